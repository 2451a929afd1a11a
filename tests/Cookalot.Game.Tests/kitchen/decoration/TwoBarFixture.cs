using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Kitchen;

/// <summary>
/// A two-bar decoration stage on the canvas: a category bar whose buttons are its children, and
/// an item panel holding the scrolling list of slots, each slot an image with a button, a lock
/// and a padlock child. Category c has <c>items[c]</c> items.
/// </summary>
internal sealed class TwoBarFixture<TStage> where TStage : TwoBarStage, new()
{
    public TStage Stage = null!;
    public Button[] Categories = null!;
    public Image[] Slots = null!;

    public static TwoBarFixture<TStage> Lay(KitchenScene s, int[] items, int slots)
    {
        var f = new TwoBarFixture<TStage>();
        var stage = s.Object("Stage").AddComponent<TStage>();
        f.Stage = stage;

        var left = UiFactory.Rect(s.Canvas.Transform, "CategoryBar", new Vector2(-700f, 0f), new Vector2(200f, 1000f));
        f.Categories = items.Select((_, c) => s.Button(left, $"Category{c}", new Vector2(0f, 450f - 70f * c), stage.SelectItemType)).ToArray();
        stage.leftBar = left;

        var right = UiFactory.Rect(s.Canvas.Transform, "ItemBar", new Vector2(600f, 0f), new Vector2(400f, 1000f));
        var panel = UiFactory.Rect(right, "ItemPanel", Vector2.Zero, new Vector2(400f, 1000f));
        var list = UiFactory.ScrollView(panel, "Items", Vector2.Zero, new Vector2(400f, 1000f), new Vector2(400f, 1000f));
        stage.rightBar = right;
        stage.rightScrollRect = list;

        f.Slots = new Image[slots];
        for (int i = 0; i < slots; i++)
        {
            var slot = UiFactory.Rect(list.Content!, $"Slot{i}", new Vector2(100f, -40f - 75f * i), new Vector2(70f, 70f), UiAnchor.TopLeft);
            var image = UiFactory.Image(slot, "Item", null, Vector2.Zero, new Vector2(70f, 70f));
            image.GameObject.AddComponent<Button>();
            UiFactory.Image(image.Transform, "Padlock", null, Vector2.Zero, new Vector2(30f, 30f), raycastTarget: false);
            f.Slots[i] = image;
        }
        stage.itemImages = f.Slots;
        return f;
    }

    public static Sprite[] Pictures(string category, int count) =>
        Enumerable.Range(0, count).Select(i => new Sprite($"{category}{i}", 70f, 70f)).ToArray();

    public Button SlotButton(int i) => Slots[i].GetComponent<Button>()!;

    public bool Padlocked(int i) => Slots[i].Transform.GetChild(0).GameObject.ActiveSelf;

    public bool Shown(int i) => Slots[i].Transform.Parent!.GameObject.ActiveInHierarchy;

    /// <summary>Steps until the list shows the category's first <paramref name="count"/> slots at full size.</summary>
    public void RunUntilListed(KitchenScene scene, int count)
    {
        // The stage builds its list from its first frame on.
        scene.World.Step();
        scene.RunUntil(() => Enumerable.Range(0, count).All(i => Shown(i) && Slots[i].Transform.Parent!.LocalScale.X >= 1f), 5f, "the list");
    }
}
