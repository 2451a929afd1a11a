/*
 * Checks that instantiating a component copies the whole hierarchy of its GameObject and rewires
 * the references held in its fields. The template holds references to its own child and to an
 * outsider, both directly and inside an array and a nested object. After the copy, each is
 * compared by identity with the template's.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Core;

public class InstantiateTests
{
    [Serializable]
    public sealed class Step
    {
        public string name = "";
        public GameObject? item;
    }

    public sealed class Holder : Component
    {
        public GameObject? inside;
        public GameObject? outside;
        public GameObject[] items = Array.Empty<GameObject>();
        public Step[] steps = Array.Empty<Step>();
        /// <summary>
        /// Copied like the other fields: the template awoke once and holds 1, so the copy starts
        /// from 1 and its own Awake makes it 2.
        /// </summary>
        public int awakeCount;
        protected internal override void Awake() => awakeCount++;
    }

    [Fact]
    public void A_copy_redirects_references_into_its_own_hierarchy_and_keeps_outside_ones()
    {
        using var t = new TestWorld();
        Holder? template = null;
        GameObject? outsider = null;
        t.Scene(w =>
        {
            outsider = new GameObject("outsider");
            var root = new GameObject("tool");
            root.Transform.Position = new Vector3(3, 0, 0);
            var child = new GameObject("child", root.Transform);
            template = root.AddComponent<Holder>();
            template.inside = child;
            template.outside = outsider;
            // Mixes an inside and an outside reference, so the array needs a new instance and a
            // decision for each element.
            template.items = new[] { child, outsider };
            template.steps = new[] { new Step { name = "s", item = child } };
        });

        var copy = Component.Instantiate(template!);
        var copiedChild = copy.Transform.Find("child")!.GameObject;
        Assert.NotSame(template!.inside, copy.inside);
        Assert.Same(copiedChild, copy.inside);
        Assert.Same(outsider, copy.outside);
        Assert.Same(copiedChild, copy.items[0]);
        Assert.NotSame(template.items, copy.items);
        Assert.NotSame(template.steps[0], copy.steps[0]);
        Assert.Same(copiedChild, copy.steps[0].item);
        // Copying must not write back: the template's step still points at the template's own
        // child.
        Assert.Same(template.inside, template.steps[0].item);
        Assert.Equal(template.awakeCount + 1, copy.awakeCount); // fields are copied, then the copy awakens once
        Assert.Equal(3f, copy.Transform.Position.X, 4);
        Assert.Equal("tool(Clone)", copy.GameObject.Name);
    }
}
