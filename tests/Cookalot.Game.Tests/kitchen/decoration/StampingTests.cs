/*
 * Plays a two-category decoration stage in a mode 1 scene and checks what a press on the plate
 * does with the item chosen from the list. Every test starts from Stage, which lays the bars with
 * TwoBarFixture and links the stage, the plate's ObjectSpawner and the slot lockers to one
 * another. Two tests wait for the list, click slots and tap the plate themselves; the third
 * performs whatever actions the stage and the plate offer. Results are read from the stamped
 * objects, found by name, and from the stage's statusDic and HasEnded.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Kitchen;

public sealed class StampingTests
{
    /// <summary>Mode 1's stage: category 0 is stamped on the plate, category 1 has a fixed dish picture.</summary>
    static KitchenScene Stage(out TwoBarFixture<Task5Handler> f, out ObjectSpawner plate)
    {
        // A lambda cannot capture out parameters, so the callback fills these locals and they are
        // copied out once M1 has returned.
        TwoBarFixture<Task5Handler> made = null!;
        ObjectSpawner spawner = null!;
        var scene = KitchenScene.M1(s =>
        {
            // Lay makes one category button per entry of [3, 2]; the pictures of the items
            // themselves are given in itemClass below.
            made = TwoBarFixture<Task5Handler>.Lay(s, [3, 2], 3);
            var plateObject = s.Object("Plate", at: new Vector3(-1f, -1f, 0f));
            plateObject.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 3f);
            spawner = plateObject.AddComponent<ObjectSpawner>();
            spawner.task5Handler = made.Stage;
            made.Stage.plate = plateObject.Transform;
            made.Stage.itemClass =
            [
                new() { itemSprite = TwoBarFixture<Task5Handler>.Pictures("herb", 3) },
                new() { itemSprite = TwoBarFixture<Task5Handler>.Pictures("sauce", 2), targetImage = UiFactory.Image(s.Canvas.Transform, "Sauce", null, Vector2.Zero, new Vector2(50f, 50f)) },
            ];
            foreach (var slot in made.Slots)
            {
                var locker = slot.GameObject.AddComponent<ItemLocker>();
                locker.task5Handler = made.Stage;
                locker.isUnLocked = true;
            }
        });
        f = made;
        plate = spawner;
        return scene;
    }

    /// <summary>
    /// Stamps are told apart by the picture prefix in their names; Slot, Item, Sauce and the other
    /// objects laid here do not begin with it.
    /// </summary>
    static GameObject[] Stamps(KitchenScene scene) =>
        scene.World.Scenes.AllObjects().Where(o => o.Name.StartsWith("herb", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void A_chosen_item_is_stamped_where_the_plate_is_pressed_each_over_the_last_and_leaves_the_list()
    {
        using var scene = Stage(out var f, out var plate);
        var plateCollider = plate.GetComponent<Collider2D>()!;
        f.RunUntilListed(scene, 3);

        scene.Tap(plateCollider);
        Assert.Empty(Stamps(scene));

        scene.Click(f.SlotButton(1));
        Assert.True(scene.Hand.ActiveSelf);
        Assert.Equal(plate.Transform.Position.Y + 0.8f, scene.Hand.Transform.Position.Y, 3);
        // The plate spans x -3 to 1 and y -2.5 to 0.5, so this point is on it but off its centre,
        // which shows that the stamp follows the press. The tap after it must add no second stamp.
        scene.World.Input.TapWorld(new Vector2(0.5f, -1.5f));
        scene.World.Step();
        scene.Tap(plateCollider);
        scene.Run(0.6f);

        var first = Assert.Single(Stamps(scene));
        Assert.Equal("herb1", first.GetComponent<SpriteRenderer>()!.Sprite!.Id);
        Assert.Equal(30, first.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(new Vector3(0.5f, -1.5f, 0f), first.Transform.Position);
        Assert.False(scene.Hand.ActiveSelf);
        Assert.False(f.Shown(1));
        Assert.True(f.Stage.statusDic.ContainsKey(0));

        scene.Click(f.SlotButton(2));
        scene.Tap(plateCollider);
        scene.Run(0.6f);
        // Sorted first, so the order in which the objects are found does not matter.
        Assert.Equal([30, 31], Stamps(scene).Select(o => o.GetComponent<SpriteRenderer>()!.SortingOrder).Order());
        Assert.False(f.Stage.HasEnded);
    }

    [Fact]
    public void An_item_waiting_to_be_stamped_is_not_stamped_again_under_another_category()
    {
        using var scene = Stage(out var f, out var plate);
        var plateCollider = plate.GetComponent<Collider2D>()!;
        f.RunUntilListed(scene, 3);
        scene.Click(f.SlotButton(0));
        scene.Tap(plateCollider);

        scene.Click(f.Categories[1]);
        f.RunUntilListed(scene, 2);
        // No slot was clicked since the category changed, so this press must neither repeat the
        // herb nor count for category 1.
        scene.Tap(plateCollider);

        Assert.Single(Stamps(scene));
        Assert.False(f.Stage.statusDic.ContainsKey(1));
    }

    [Fact]
    public void The_demo_plays_the_stage_to_its_end_through_the_pointer()
    {
        using var scene = Stage(out var f, out var plate);
        var actors = new IDemoAction[] { f.Stage, plate };
        scene.World.Step();

        // At most 40 passes, each one action or a 0.1 s wait, so a stuck stage fails the assertion
        // below instead of looping forever.
        for (int guard = 0; guard < 40 && !f.Stage.HasEnded; guard++)
        {
            var actor = actors.FirstOrDefault(a => a.TryGetDemoAction(out _));
            if (actor is null)
            {
                scene.Run(0.1f);
                continue;
            }
            actor.TryGetDemoAction(out var action);
            scene.Perform(action);
        }

        Assert.True(f.Stage.HasEnded);
        Assert.Single(Stamps(scene));
        Assert.NotNull(f.Stage.itemClass[1].targetImage!.Sprite);
        scene.RunUntil(() => scene.Celebrations == 1, 3f, "the celebration");
    }
}
