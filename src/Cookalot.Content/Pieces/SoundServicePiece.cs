using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// The global sound service object: the service on the root, the music on its first child (the
/// screens fade that source), and one effect source per slot on the second child. The music
/// follows the scenes: each scene plays its kind's tune.
/// </summary>
public static class SoundServicePiece
{
    public const string Name = "SoundManager";

    /// <param name="active">False on the splash screen, which wakes the service itself.</param>
    public static SoundManager Build(World world, bool active = true)
    {
        ClipCatalog.EnsureRegistered(world);
        var clips = world.Audio.Clips;
        var root = new GameObject(world, Name);
        // Inactive before anything is attached, so nothing of it wakes up before it is asked to.
        root.SetActive(active);
        var service = root.AddComponent<SoundManager>();

        var music = new GameObject(world, "Music", root.Transform).AddComponent<AudioSource>();
        music.Clip = ClipCatalog.MusicClipFor(world, world.Scenes.Active.Name);
        // Nothing asks the service to start the music: the source starts itself, looping.
        music.Loop = true;
        music.PlayOnAwake = true;
        music.Volume = SoundManager.MusicAudibleVolume;
        service.MusicSource = music;
        service.musicClip = music.Clip;

        var effects = new GameObject(world, "Effects", root.Transform);
        for (int slot = 0; slot < ClipCatalog.SoundServiceSlots.Count; slot++)
        {
            var source = effects.AddComponent<AudioSource>();
            var clip = ClipCatalog.SlotClip(world, slot);
            // Looping slots play their source's own clip, so every source carries its slot's clip.
            source.Clip = clip;
            source.Volume = SoundManager.EffectsAudibleVolume;
            service.EffectsSource.Add(source);
            service.audioClips.Add(clip);
        }
        // The service outlives every scene, so it is the one to change tune as scenes change.
        world.Scenes.Loaded += scene => PlaySceneMusic(world, scene);
        return service;
    }

    /// <summary>
    /// Switches the live service to the loaded scene's tune. A scene of the same kind lets the
    /// tune play on (menu to selection does not restart it); another kind starts its own from the top.
    /// </summary>
    static void PlaySceneMusic(World world, Scene scene)
    {
        // Only the live service plays: a copy that removed itself, or one still asleep on the splash, stays quiet.
        var service = world.Services.Get<SoundManager>();
        if (!service.Exists() || !service!.MusicSource.Exists())
            return;
        var tune = ClipCatalog.MusicClipFor(world, scene.Name);
        if (service.musicClip == tune && service.MusicSource!.IsPlaying)
            return;
        service.musicClip = tune;
        service.PlayMusic();
    }
}
