/*
 * Loads each scene that has a builder with LoadNow, takes no world step, and inspects the object
 * tree exactly as it then stands. The theories take their scene names from BuiltScenes and open a
 * fresh GameWorld per scene, so no state passes between cases. Faults are gathered in a list and
 * asserted once at the end. For validation, Check looks at pictures and sounds by component type,
 * then hands the game's own components to Walk, which reads their public fields by reflection;
 * Walk and CheckValue call each other to reach the records nested inside.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>
/// Every built scene of the catalogue, as its builder leaves it: the game's components have
/// every reference they cannot do without, every picture and sound is a real asset, and every
/// step of every task has targets.
/// </summary>
public sealed class SceneValidationTests
{
    /// <summary>
    /// Registers the catalogue in a throwaway world and keeps only the names that world then knows,
    /// so a name listed without a registered scene yields no test case rather than a failing one.
    /// </summary>
    public static TheoryData<string> BuiltScenes()
    {
        using var world = new World();
        SceneCatalog.Register(world);
        var data = new TheoryData<string>();
        foreach (var name in SceneCatalog.Names.Where(world.Scenes.Contains))
            data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(BuiltScenes))]
    public void The_scene_validates(string scene)
    {
        using var game = new GameWorld();
        game.World.Scenes.LoadNow(scene);

        // Collected rather than asserted on the spot, so one run names all the faults of a scene
        // together.
        var problems = new List<string>();
        foreach (var obj in game.World.Scenes.AllObjects())
            foreach (var component in obj.Components)
                Check(component, problems);
        Assert.True(problems.Count == 0, $"{scene}:\n" + string.Join("\n", problems));
        Assert.Empty(game.Problems);
    }

    [Theory]
    [MemberData(nameof(BuiltScenes))]
    public void Every_flame_of_the_scene_flickers(string scene)
    {
        using var game = new GameWorld();
        game.World.Scenes.LoadNow(scene);

        // A flame is known by its sprite id, on a SpriteRenderer or an Image. The motion must sit
        // on the same object: an Animator on a parent does not count here.
        var still = game.World.Scenes.AllObjects()
            .Where(o => o.GetComponent<SpriteRenderer>()?.Sprite?.Id == "common/flame" || o.GetComponent<Image>()?.Sprite?.Id == "common/flame")
            .Where(o => o.GetComponent<AmbientMotion>() is null && o.GetComponent<Animator>() is null)
            .Select(o => $"{o.Transform.Parent?.Name}/{o.Name}").ToList();
        Assert.True(still.Count == 0, $"{scene}: flames standing still: {string.Join(", ", still)}");
    }

    /// <summary>About 60 px at 720p: a finger's width.</summary>
    const float SmallestTouch = 0.8f;

    [Theory]
    [MemberData(nameof(BuiltScenes))]
    public void Everything_the_player_touches_is_big_enough_for_a_finger(string scene)
    {
        using var game = new GameWorld();
        game.World.Scenes.LoadNow(scene);

        var small = new List<string>();
        var corners = new Vector3[4];
        foreach (var obj in game.World.Scenes.AllObjects())
        {
            if (obj.GetComponent<Button>() is { Transform: RectTransform rect })
            {
                rect.GetWorldCorners(corners);
                // Corners 0 and 2 lie diagonally opposite, so their difference is width and height
                // in world units. The shorter side decides: 1.20 x 0.70 is reported although it is
                // wide enough.
                var size = corners[2] - corners[0];
                if (Math.Min(size.X, size.Y) < SmallestTouch)
                    small.Add($"button {Path(obj.Transform)}: {size.X:0.00} x {size.Y:0.00}");
            }
            foreach (var component in obj.Components)
            {
                // Found by field name, so a component of any type with a public taskclass array is
                // covered without a shared base class; components lacking one are passed over.
                if (component.GetType().GetField("taskclass")?.GetValue(component) is not Array steps)
                    continue;
                foreach (var step in steps.OfType<TaskStep>())
                    foreach (var target in step.stepColliders)
                    {
                        var (min, max) = target.Bounds;
                        if (Math.Min(max.X - min.X, max.Y - min.Y) < SmallestTouch)
                            small.Add($"target {Path(target.Transform)}: {max.X - min.X:0.00} x {max.Y - min.Y:0.00}");
                    }
            }
        }
        Assert.True(small.Count == 0, $"{scene}:\n" + string.Join("\n", small));
    }

    static void Check(Component c, List<string> problems)
    {
        string where = $"{Path(c.Transform)} ({c.GetType().Name})";
        switch (c)
        {
            // A SpriteRenderer must have a picture, so null is a problem too. The Image and
            // AudioSource cases match only an asset that is set but missing; an Image without a
            // sprite passes.
            case SpriteRenderer r when r.Sprite is null or { IsMissing: true }:
                problems.Add($"{where}: no picture ({r.Sprite?.Id ?? "none"})");
                break;
            case Image { Sprite.IsMissing: true } image:
                problems.Add($"{where}: missing picture {image.Sprite!.Id}");
                break;
            case AudioSource { Clip.IsMissing: true } source:
                problems.Add($"{where}: missing sound {source.Clip!.Id}");
                break;
        }
        var type = c.GetType();
        // Reflection is kept to types from the two assemblies that hold ModeSequencer and
        // SceneCatalog. Other components have had their whole check in the switch above.
        if (type.Assembly != typeof(ModeSequencer).Assembly && type.Assembly != typeof(SceneCatalog).Assembly)
            return;
        Walk(c, type, where, problems, depth: 0);
        // A null taskclass is no Array and skips this block; Walk has already reported it if the
        // field is declared non-nullable.
        if (type.GetField("taskclass") is { } steps && steps.GetValue(c) is Array list)
        {
            if (list.Length == 0)
                problems.Add($"{where}: a task without steps");
            foreach (var step in list)
            {
                // A null step, an absent field and a null array all come out as null here, so they
                // are reported the same way as an empty target list.
                var targets = step?.GetType().GetField("stepColliders")?.GetValue(step) as Array;
                if (targets is null || targets.Length == 0)
                    problems.Add($"{where}: step '{step?.GetType().GetField("name")?.GetValue(step)}' has no targets");
            }
        }
    }

    /// <summary>
    /// Reads nullable annotations back at run time and caches them. The context is not made for
    /// concurrent use; xUnit runs the tests of one class one after another, which respects that.
    /// </summary>
    static readonly NullabilityInfoContext Nullability = new();

    /// <summary>The public fields of a component and of the plain records it holds (steps, categories).</summary>
    static void Walk(object owner, Type type, string where, List<string> problems, int depth)
    {
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // A value type cannot be null, so it is skipped whole; references held inside a struct
            // field are therefore not looked at.
            if (field.FieldType.IsValueType)
                continue;
            var info = Nullability.Create(field);
            var value = field.GetValue(owner);
            string name = $"{where}.{field.Name}";
            if (value is null)
            {
                // A tool finds its own collider and sorting group when it wakes; the scene need not set them.
                bool cachedFromOwnObject = owner is Component self
                    && (field.FieldType == typeof(Collider2D) || field.FieldType == typeof(SortingGroup))
                    && self.GameObject.Components.Any(field.FieldType.IsInstanceOfType);
                // A null in a field declared "Foo bar" is reported, while "Foo? bar" may stay
                // empty. Fields without annotations read as Unknown and pass as well.
                if (info.ReadState == NullabilityState.NotNull && !cachedFromOwnObject)
                    problems.Add($"{name} is not set");
                continue;
            }
            if (value is IList items && value is not string)
            {
                // Arrays give their element type, generic lists their first type argument. If
                // neither is known the state is null, and null items are then accepted.
                var elementState = info.ElementType?.ReadState ?? info.GenericTypeArguments.FirstOrDefault()?.ReadState;
                for (int i = 0; i < items.Count; i++)
                    CheckValue(items[i], $"{name}[{i}]", elementState == NullabilityState.NotNull, problems, depth);
                continue;
            }
            // Not required, because a null value has already been dealt with above.
            CheckValue(value, name, required: false, problems, depth);
        }
    }

    static void CheckValue(object? value, string name, bool required, List<string> problems, int depth)
    {
        switch (value)
        {
            case null when required:
                problems.Add($"{name} is not set");
                break;
            // A destroyed object is still a non-null reference, so it has to be asked whether it
            // exists.
            case Component c when !c.Exists():
            case GameObject g when !g.Exists():
                problems.Add($"{name} refers to something destroyed");
                break;
            case Sprite { IsMissing: true } sprite:
                problems.Add($"{name}: missing picture {sprite.Id}");
                break;
            case AudioClip { IsMissing: true } clip:
                problems.Add($"{name}: missing sound {clip.Id}");
                break;
            // Goes down only into serializable types of the game's namespaces, and at most two
            // levels: a component is walked at depth 0, its step at 1, a record in that step at 2,
            // and there it stops. The limit also ends the walk when records refer to each other in
            // a circle.
            case not null when depth < 2 && value.GetType().IsDefined(typeof(SerializableAttribute), inherit: false)
                && value.GetType().Namespace?.StartsWith("Cookalot", StringComparison.Ordinal) == true:
                Walk(value, value.GetType(), name, problems, depth + 1);
                break;
        }
    }

    /// <summary>
    /// Climbs to the root and joins the names from there down, as in "Canvas/Panel/Next", so that
    /// objects of equal name can be told apart in a report.
    /// </summary>
    static string Path(Transform t) => t.Parent is null ? t.GameObject.Name : $"{Path(t.Parent)}/{t.GameObject.Name}";
}
