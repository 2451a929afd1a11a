/*
 * Checks how decoration items are locked, unlocked and remembered in modes 1 and 2. Mode1 and
 * Mode2 lay out a stage with a locker on each slot and can take a store, which is how a test
 * plants keys beforehand or carries them into a second game. The rest covers the rewarded video:
 * VideoAskedForSlot1 brings it up and Press works its buttons, so a test can watch it to the end
 * or leave early. Most checks compare the padlock on a slot with the number stored under the
 * item's key.
 */
using System.Numerics;
using Cookalot.Game.Tests.ads;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Kitchen;

public sealed class ItemLockTests
{
    /// <summary>Mode 1's stage: two categories of three items, each shown on a fixed dish picture; slot 0 of each is free.</summary>
    static KitchenScene Mode1(out TwoBarFixture<Task5Handler> f, IKeyValueStore? store = null, int categories = 2, int slots = 3)
    {
        // A lambda can't use an out parameter, so the fixture is kept in a local and copied to f
        // once the scene is built.
        TwoBarFixture<Task5Handler> made = null!;
        var scene = KitchenScene.M1(s =>
        {
            // Each category has three items however many slots are asked for, so slots beyond the
            // third have no item to list.
            made = TwoBarFixture<Task5Handler>.Lay(s, Enumerable.Repeat(3, categories).ToArray(), slots);
            made.Stage.itemClass = Enumerable.Range(0, categories).Select(c => new Task5Handler.ItemClass
            {
                itemSprite = TwoBarFixture<Task5Handler>.Pictures($"c{c}_", 3),
                targetImage = UiFactory.Image(s.Canvas.Transform, $"Dish{c}", null, new Vector2(0f, 100f * c), new Vector2(50f, 50f)),
            }).ToArray();
            made.Stage.plate = s.Object("Plate").Transform;
            foreach (var slot in made.Slots)
            {
                var locker = slot.GameObject.AddComponent<ItemLocker>();
                locker.task5Handler = made.Stage;
                // The locker sits one level below the slot's place in the list, so the parent's
                // sibling index is the slot number. Only number 0 starts free.
                locker.isUnLocked = slot.Transform.Parent!.SiblingIndex == 0;
            }
        }, store);
        f = made;
        return scene;
    }

    /// <summary>Mode 2's stage, laid out the same way, its dish pictures one renderer per item.</summary>
    static KitchenScene Mode2(out TwoBarFixture<Docoration_M2> f, IKeyValueStore? store = null)
    {
        TwoBarFixture<Docoration_M2> made = null!;
        var scene = KitchenScene.M2(s =>
        {
            made = TwoBarFixture<Docoration_M2>.Lay(s, [3, 3], 3);
            var stage = made.Stage;
            stage.itemClass = Enumerable.Range(0, 2).Select(c => new Docoration_M2.ItemClass
            {
                itemSprite = TwoBarFixture<Docoration_M2>.Pictures($"c{c}_", 3),
                gameSprites = TwoBarFixture<Docoration_M2>.Pictures($"dish{c}_", 3),
                targetRederer = Enumerable.Range(0, 3).Select(i => s.Renderer($"Dish{c}.{i}", active: false)).ToArray(),
            }).ToArray();
            // This stage is handed its tab images and item buttons directly, and they must be in
            // the same order as the categories and slots.
            stage.typeImageHolder = made.Categories.Select(b => b.GetComponent<Image>()!).ToArray();
            stage.itemBtns = made.Slots.Select(i => i.GetComponent<Button>()!).ToArray();
            foreach (var slot in made.Slots)
            {
                var locker = slot.GameObject.AddComponent<ItemLock4>();
                locker.task5Handler = stage;
                locker.isUnLocked = slot.Transform.Parent!.SiblingIndex == 0;
            }
        }, store);
        f = made;
        return scene;
    }

    [Fact]
    public void Mode_1_checks_every_padlock_again_with_the_new_categorys_keys()
    {
        var store = new MemoryStore();
        // The key is item_ followed by the category and the slot, so this unlocks slot 1 of
        // category 1 only.
        store.SetInt("item_11", 1);
        using var scene = Mode1(out var f, store);
        f.RunUntilListed(scene, 3);
        Assert.False(f.Padlocked(0));
        // Slot 1 now stands for item_01, which isn't stored, so the planted key must not open it
        // yet.
        Assert.True(f.Padlocked(1));
        // The store began with item_11 alone, so the free slot has written its own key.
        Assert.Equal(1, store.GetInt("item_00"));

        scene.Click(f.Categories[1]);
        f.RunUntilListed(scene, 3);

        // The same slot now looks up item_11 and opens, while slot 2 looks up item_12 and stays
        // shut.
        Assert.False(f.Padlocked(1));
        Assert.True(f.Padlocked(2));
        Assert.Equal("item_11", f.Slots[1].GetComponent<ItemLocker>()!.name);
        scene.Click(f.SlotButton(1));
        // Picking the item shows picture 1 of category 1, which proves that the slot is usable and
        // not merely missing its padlock.
        Assert.Equal("c1_1", f.Stage.itemClass[1].targetImage!.Sprite?.Id);
    }

    [Fact]
    public void Mode_2_keeps_the_padlocks_it_found_when_the_slots_first_showed()
    {
        var store = new MemoryStore();
        // Mode 2 keys start with itemNew_, so this is slot 1 of category 1 again.
        store.SetInt("itemNew_11", 1);
        using var scene = Mode2(out var f, store);
        f.RunUntilListed(scene, 3);
        scene.Run(0.1f);
        Assert.True(f.Padlocked(1));

        scene.Click(f.Categories[1]);
        f.RunUntilListed(scene, 3);

        // Although itemNew_11 is stored, the slot keeps the key itemNew_01 and the padlock from
        // the first category. The tab picture below shows that the category itself did change.
        Assert.True(f.Padlocked(1));
        Assert.Equal("itemNew_01", f.Slots[1].GetComponent<ItemLock4>()!.name);
        Assert.Same(f.Stage.selectedSprite, f.Stage.typeImageHolder[1].Sprite);
    }

    [Fact]
    public void A_locked_item_asks_for_a_video_and_once_the_reward_is_earned_it_stays_unlocked_in_a_new_game()
    {
        var store = new MemoryStore();
        // The first game is disposed before the second is built, so the store is the only thing
        // they share.
        using (var scene = Mode1(out var f, store))
        {
            f.RunUntilListed(scene, 3);
            var dish = f.Stage.itemClass[0].targetImage!;

            // No video to watch here: the click changes nothing and the item stays locked.
            scene.Click(f.SlotButton(1));
            Assert.True(f.Padlocked(1));
            Assert.Null(dish.Sprite);

            // Calls the reward's completion directly, which removes the padlock and stores 1 under
            // item_01 without any video.
            f.Slots[1].GetComponent<ItemLocker>()!.OnUnLockComplete();
            Assert.False(f.Padlocked(1));
            Assert.Equal(1, store.GetInt("item_01"));
            scene.Click(f.SlotButton(1));
            Assert.Equal("c0_1", dish.Sprite?.Id);
        }

        using var again = Mode1(out var g, store);
        g.RunUntilListed(again, 3);
        Assert.False(g.Padlocked(1));
        // Slot 2 was never unlocked, so the second game must open only what was earned.
        Assert.True(g.Padlocked(2));
    }

    /// <summary>
    /// Mode 1's stage with the splash's ad service on the simulated SDK (every load fills after a
    /// short, fixed wait; nothing fails), and the player's click on locked slot 1 bringing up the video.
    /// </summary>
    static KitchenScene VideoAskedForSlot1(MemoryStore store, out TwoBarFixture<Task5Handler> f)
    {
        var scene = Mode1(out f, store);
        // The settings go onto the world before the manager is added, so they are in place when it
        // starts.
        AdsConfiguration.Use(scene.World, AdsRig.Config());
        var ads = scene.Object("AdsManager").AddComponent<AdsManager>();
        // The click must wait for a loaded ad; with none to show it would change nothing.
        scene.RunUntil(() => ads.rewardedVideoAd?.CanShowAd() == true, 5f, "the rewarded ad loading");
        f.RunUntilListed(scene, 3);

        scene.Click(f.SlotButton(1));
        Assert.NotNull(AdsSdk.For(scene.World).Showing);
        // Showing the video isn't enough: the item stays locked until the reward is earned.
        Assert.True(f.Padlocked(1));
        return scene;
    }

    /// <summary>Presses an overlay button as the player would, once it is up.</summary>
    static void Press(KitchenScene scene, string button, float withinSeconds)
    {
        // The button must appear within the given time or the wait fails; it is then looked up
        // again for the click.
        scene.RunUntil(() => AdsRig.FindButton(scene.World, button) is not null, withinSeconds, $"the '{button}' button");
        scene.Click(AdsRig.FindButton(scene.World, button)!);
    }

    [Fact]
    public void Watching_the_video_to_its_end_and_closing_it_unlocks_the_item_through_the_ad_service()
    {
        var store = new MemoryStore();
        using var scene = VideoAskedForSlot1(store, out var f);

        // The limit is the simulator's own reward time plus one second, so it follows a change of
        // that setting.
        Press(scene, "Close", withinSeconds: AdsConfiguration.For(scene.World).Simulator.RewardAfterSeconds + 1f);
        // One more step lets the closing take effect before the results are read.
        scene.World.Step();

        Assert.Null(AdsSdk.For(scene.World).Showing);
        Assert.Equal(1, store.GetInt("item_01"));
        Assert.False(f.Padlocked(1));
        scene.Click(f.SlotButton(1));
        Assert.Equal("c0_1", f.Stage.itemClass[0].targetImage!.Sprite?.Id);
    }

    [Fact]
    public void Closing_the_video_before_its_countdown_ends_earns_nothing()
    {
        var store = new MemoryStore();
        using var scene = VideoAskedForSlot1(store, out var f);

        // Two seconds in, the countdown is still running, so the video offers Skip and then asks
        // for confirmation with Close video.
        scene.Run(2f);
        Press(scene, "Skip", withinSeconds: 0.1f);
        Press(scene, "Close video", withinSeconds: 0.1f);
        // Six more seconds would reveal a reward that arrives after the video has been closed.
        scene.Run(6f);

        Assert.Null(AdsSdk.For(scene.World).Showing);
        Assert.Equal(0, store.GetInt("item_01"));
        Assert.True(f.Padlocked(1));
    }

    /// <summary>
    /// Category and slot are joined without a separator, so 1 with 12 and 11 with 2 both give
    /// item_112. A change to the key format would alter this result and also lose sight of keys
    /// already stored.
    /// </summary>
    [Fact]
    public void Category_1_slot_12_and_category_11_slot_2_share_one_stored_key()
    {
        // Twelve categories and thirteen slots are the fewest that contain category 11 and slot
        // 12, as both count from 0.
        using var scene = Mode1(out var f, categories: 12, slots: 13);
        scene.Run(0.2f);
        var slot12 = f.Slots[12].GetComponent<ItemLocker>()!;
        var slot2 = f.Slots[2].GetComponent<ItemLocker>()!;

        // The category is set by hand and the locker checked before unlocking, so that it holds
        // the key for category 1 when the reward is stored.
        f.Stage.selectedType = 1;
        slot12.CheckForUnLocked();
        slot12.OnUnLockComplete();
        f.Stage.selectedType = 11;
        slot2.CheckForUnLocked();

        Assert.Equal("item_112", slot12.name);
        Assert.Equal("item_112", slot2.name);
        // Slot 2 was never unlocked itself; it opens because the other item stored the same key.
        Assert.False(f.Padlocked(2));
    }
}
