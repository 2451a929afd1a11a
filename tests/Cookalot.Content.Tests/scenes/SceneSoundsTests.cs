using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>Sounds a scene wires up itself, beyond its sound manager's roles: each is heard when its moment comes.</summary>
public sealed class SceneSoundsTests
{
    public static TheoryData<string, string?, string> Sounds() => new()
    {
        // The burger's keyframes: the mince landing and the eggs plopping play the manager's own sources,
        // the oven door creaks on its own.
        { Mode2Scene.Name, "Pouring Source", "sfx/place" },
        { Mode2Scene.Name, "Egg Source", "sfx/pop" },
        { Mode2Scene.Name, "Door", "sfx/door_creak" },
        // The fish sticks' shaker sounds through the stall's second sound manager.
        { Mode4Scene.Name, null, "sfx/salt_shake" },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void The_sound_is_heard_while_the_demo_player_cooks(string scene, string? source, string clip)
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.Load(scene);
        var run = new Autoplay(world, [scene], TextWriter.Null).Attach();

        RunUntil(world, () => world.Audio.History.Any(s => s.ClipId == clip && (source is null || s.Source == source)), 200);
        run.Detach();
    }

    [Theory]
    [MemberData(nameof(PlayableScenes.Names), MemberType = typeof(PlayableScenes))]
    public void The_kitchen_falls_quiet_under_the_finish_screen_but_the_music_plays_on(string scene)
    {
        using var game = new GameWorld();
        var world = game.World;
        DirectStart.Prepare(world, scene);
        var sound = SoundManager.instance!;
        PlayToEnd(game, scene, monkeySeed: null, ads: false);

        world.Run(1.5f);

        var looping = world.Scenes.AllObjects().SelectMany(o => o.GetComponents<AudioSource>())
            .Where(s => s.Loop && s.IsMainPlaying && s != sound.MusicSource).Select(s => $"{s.Name}: {s.Clip}").ToList();
        Assert.True(looping.Count == 0, $"{scene}: still looping under the finish: {string.Join(", ", looping)}");
        Assert.True(sound.MusicSource!.IsMainPlaying, $"{scene}: the music stopped");
    }
}
