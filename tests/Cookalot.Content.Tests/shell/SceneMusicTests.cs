/*
 * Checks which tune goes with which scene, first in ClipCatalog's table and then in running
 * worlds. The running tests bring up the sound service in one of two ways, by loading the splash
 * and waiting for the main menu or by calling DirectStart.Prepare before the load. They then read
 * SoundManager.instance.MusicSource, which lives on across scene loads, to see whether a tune
 * carries on, changes or starts anew.
 */
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Tests.Shell;

public sealed class SceneMusicTests
{
    [Fact]
    public void Every_kind_of_scene_has_a_tune_of_its_own_and_every_planned_scene_has_a_kind()
    {
        using var world = new World();
        ClipCatalog.Register(world);
        // Menu, counter, grill, sweets and the festive table.
        string[] oneOfEachKind = ["MainMenu", "Mode9", "Mode11", "Mode13", "Mode8"];

        // Two kinds sharing a tune would leave fewer than five distinct ids.
        Assert.Equal(oneOfEachKind.Length, oneOfEachKind.Select(ClipCatalog.MusicFor).Distinct().Count());
        Assert.All(SceneCatalog.Names, name => Assert.True(ClipCatalog.SceneMusic.ContainsKey(name), $"{name} has no tune"));
        // Scenes of one kind share an id, so each tune is looked at once. It must be registered
        // and last at least 30 s.
        Assert.All(ClipCatalog.SceneMusic.Values.Distinct(), id =>
        {
            Assert.True(world.Audio.Clips.Contains(id), id);
            Assert.True(world.Audio.Clips.Get(id).Length >= 30f, id);
        });
    }

    [Theory]
    [InlineData("Splash", "Selection")]
    [InlineData("Mode10", "Mode2")]     // breakfast and cheeseburger at the counter
    [InlineData("Mode14", "Noodle")]    // soup and noodles on the stove
    [InlineData("Mode3", "Mode7")]      // teriyaki and paella
    [InlineData("01Cake", "Mode15")]    // cake and waffles
    [InlineData("ApplePie", "Mode12")]  // pie and milkshake
    public void Scenes_of_one_kind_share_their_tune(string scene, string sameKind) =>
        Assert.Equal(ClipCatalog.MusicFor(sameKind), ClipCatalog.MusicFor(scene));

    [Fact]
    public void Each_built_scene_plays_its_own_tune_through_the_sound_service_and_its_mode_bank_holds_the_same()
    {
        using var game = new GameWorld();
        var world = game.World;
        // The splash comes first because it wakes the sound service that the later scenes play
        // through; it moves on to the main menu by itself.
        world.Scenes.LoadNow(SplashScene.Name);
        Assert.True(world.RunUntil(() => world.Scenes.Active.Name == MainMenuScene.Name, 8f));
        var registered = SceneCatalog.Names.Where(world.Scenes.Contains).ToList();
        // Guards the loop below against passing on a list that lacks the built scenes.
        Assert.Contains("Mode9", registered);

        foreach (string name in registered.Append(MainMenuScene.Name))
        {
            world.Scenes.Load(name);
            // Gives the load and the change of tune time to happen before the source is read.
            world.Run(0.5f);

            var music = SoundManager.instance!.MusicSource!;
            Assert.True(music.IsPlaying, name);
            Assert.Equal(ClipCatalog.MusicFor(name), music.Clip!.Id);
            Assert.False(music.Clip.IsMissing, name);
            // A scene may keep a second mode's bank for a tool that sounds through it; every bank holds the tune.
            foreach (var bank in world.Scenes.AllObjects().Select(o => o.GetComponent<ModeSoundManager>()).OfType<ModeSoundManager>())
                Assert.Equal(music.Clip, Assert.Single(bank.bgSound));
        }
    }

    [Fact]
    public void A_tune_plays_on_into_a_scene_of_its_kind_and_starts_afresh_in_another()
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.LoadNow(SplashScene.Name);
        Assert.True(world.RunUntil(() => world.Scenes.Active.Name == MainMenuScene.Name, 8f));
        // The same source is kept in hand over both loads, so its Time tells a tune that carries
        // on from one that began again.
        var music = SoundManager.instance!.MusicSource!;
        world.Run(3f);

        world.Scenes.Load(SelectionScene.Name);
        world.Step();
        // The tune had 3 s behind it before the load; a restart would show a Time of about one
        // frame. Tunes last 30 s or more, so it cannot have wrapped round yet.
        Assert.True(music.Time > 3f, $"the menu tune restarted at {music.Time:0.00} s");

        world.Scenes.Load(Mode11Scene.Name);
        world.Step();
        Assert.Equal(ClipCatalog.GrillMusic, music.Clip!.Id);
        // Only one step has passed since the load, so a fresh start must still be close to zero.
        Assert.InRange(music.Time, 0f, 0.1f);
    }

    [Theory]
    [InlineData("Mode4")]
    [InlineData("01Cake")]
    [InlineData("Selection")]
    public void A_scene_started_directly_has_the_sound_service_and_plays_its_tune(string scene)
    {
        using var game = new GameWorld();
        var world = game.World;

        // Has to run before the load: without the splash, this is what provides the sound service
        // the scene plays through.
        DirectStart.Prepare(world, scene);
        world.Scenes.LoadNow(scene);
        world.Run(0.5f);

        var music = SoundManager.instance!.MusicSource!;
        Assert.True(music.IsPlaying);
        Assert.Equal(ClipCatalog.MusicFor(scene), music.Clip!.Id);
        // Kept across loads, as the splash's service is: the next scene changes its tune.
        world.Scenes.Load(Mode11Scene.Name);
        world.Step();
        // The very same source, not merely an equal one, shows that the service survived the load.
        Assert.Same(music, SoundManager.instance!.MusicSource);
        Assert.Equal(ClipCatalog.GrillMusic, music.Clip!.Id);
    }

    [Fact]
    public void The_splash_started_directly_wakes_its_own_sound_service_and_no_second_one()
    {
        using var game = new GameWorld();
        var world = game.World;

        // Same order of calls as for other scenes, but the splash brings a service of its own, so
        // Prepare must not add another.
        DirectStart.Prepare(world, SplashScene.Name);
        world.Scenes.LoadNow(SplashScene.Name);
        Assert.True(world.RunUntil(() => world.Scenes.Active.Name == MainMenuScene.Name, 8f));

        // Counted once the menu is active, so a duplicate carried over from the splash would show
        // up here.
        Assert.Single(world.Scenes.AllObjects(), o => o.GetComponent<SoundManager>() is not null);
    }

    [Fact]
    public void A_mode_bank_built_outside_its_scene_takes_the_tune_its_type_is_numbered_for()
    {
        // No scene is loaded and no handler is present, so the bank has only its type to go by:
        // SoundManager11 leads to the tune of Mode11, the grill's.
        using var world = new World();
        var bank = Pieces.ModeSoundBank.Build<SoundManager11>(world);

        Assert.Equal(ClipCatalog.GrillMusic, Assert.Single(bank.bgSound).Id);
    }
}
