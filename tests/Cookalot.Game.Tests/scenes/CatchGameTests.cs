/*
 * Tests the catching game in three parts: InstantiateVegatable spawning items, BasketObjectCollide
 * accepting them, and ObjectDown removing those that were missed. The spawner's IsCollide flag
 * links the first two, as the basket clears it on a catch and ignores further items while it is
 * false. Contacts are built by hand and passed to the basket, so the catch test does not depend on
 * physics or timing.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.RecipeScenes;

public class CatchGameTests
{
    [Theory]
    [InlineData(ResType.iphone6, 7.5f)]
    [InlineData(ResType.iphonex, 7.5f)]
    [InlineData(ResType.tab, 4.7f)]
    [InlineData(ResType.ipad, 4.7f)]
    public void Vegetables_fall_every_interval_from_across_the_screens_width(ResType shape, float halfWidth)
    {
        InstantiateVegatable? game = null;
        using var rig = new RecipeRig(r =>
        {
            new GameObject("ResCheck").AddComponent<ResCheck>().resType = shape;
            // The screen size is the same in all four rows, so the different widths have to come
            // from resType.
            r.World.Device.ScreenWidth = 2160;
            r.World.Device.ScreenHeight = 1200;
            game = r.Add<InstantiateVegatable>();
            game.instanobj.Transform.Position = new Vector3(0f, 6f, 0f);
            game.Obj = new GameObject("Carrot");
        });
        rig.Step();

        // The extra 0.05 s lets the twentieth spawn happen despite rounding, without reaching a
        // twenty-first.
        rig.Run(InstantiateVegatable.SpawnInterval * 20 + 0.05f);

        // Clones keep the source object's name at the front, so a prefix match finds them among
        // the parent's other children.
        var items = game!.Parent.Children.Where(c => c.GameObject.Name.StartsWith("Carrot", StringComparison.Ordinal)).ToList();
        Assert.Equal(20, items.Count);
        Assert.All(items, i => Assert.InRange(i.Position.X, -halfWidth, halfWidth));
        Assert.All(items, i => Assert.Equal(6f, i.Position.Y));
        // Being in range alone would also hold for items stacked on one spot, so the spread must
        // exceed half of the full width.
        Assert.True(items.Max(i => i.Position.X) - items.Min(i => i.Position.X) > halfWidth);
    }

    [Fact]
    public void The_basket_takes_one_vegetable_at_a_time()
    {
        BasketObjectCollide? basket = null;
        InstantiateVegatable? game = null;
        using var rig = new RecipeRig(r =>
        {
            game = r.Add<InstantiateVegatable>();
            // Keeps the spawner from adding items, while its IsCollide flag can still be used by
            // the basket.
            game.Enabled = false;
            basket = r.Add<BasketObjectCollide>();
            RecipeRig.States(basket.AnimObj, "idle", BasketObjectCollide.InBasketState);
        });
        rig.Step();
        GameObject Item(string name)
        {
            // Two children are required because the basket shows the sprite of the item's child at
            // index 1.
            var item = RecipeRig.Prop(name, children: 2);
            item.Tag = BasketObjectCollide.ItemTag;
            return item;
        }
        var first = Item("Tomato");
        var second = Item("Onion");
        var stray = RecipeRig.Prop("Spoon", children: 0);
        Contact2D Touch(GameObject other) => new(basket!.GetComponent<Collider2D>()!, other.GetComponent<Collider2D>()!, Vector2.Zero, true);

        // The spoon lacks ItemTag, so it must not use up the catch: IsCollide stays true for the
        // tomato.
        basket!.OnContactBegin(Touch(stray));
        Assert.True(game!.IsCollide);
        basket.OnContactBegin(Touch(first));
        basket.OnContactBegin(Touch(second));

        Assert.False(first.ActiveSelf);
        Assert.True(second.ActiveSelf);
        Assert.False(game.IsCollide);
        Assert.Same(first.Child(1).GetComponent<Image>()!.Sprite, basket.AnimObj.GetComponent<Image>()!.Sprite);
        Assert.True(basket.AnimObj.GetComponent<Animator>()!.IsInState(BasketObjectCollide.InBasketState));
        Assert.Equal(1, rig.Played(SceneSlots.OptionButton));
    }

    [Fact]
    public void A_missed_vegetable_is_removed_once_far_below_the_view()
    {
        using var rig = new RecipeRig(_ => { });
        var item = new GameObject("Pepper");
        // At -14 the item is still kept after one step, and it must be gone after 0.6 s at speed
        // 2.
        item.Transform.Position = new Vector3(0f, -14f, 0f);
        item.AddComponent<ObjectDown>().speed = 2f;
        rig.Step();
        Assert.True(item.Exists());

        rig.Run(0.6f);

        Assert.False(item.Exists());
    }
}
