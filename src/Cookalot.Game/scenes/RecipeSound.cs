using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The recipe scenes' road to the global sound service: effects by slot number. A scene started
/// on its own (without the splash that creates the service) plays silently.
/// </summary>
public static class RecipeSound
{
    /// <summary>Once, over whatever the slot already plays.</summary>
    public static void Play(int slot) => SoundManager.instance?.PlayEffect_Instance(slot);

    /// <summary>Once, unless the slot is still sounding.</summary>
    public static void PlayUnlessPlaying(int slot) => SoundManager.instance?.PlayEffect_Complete(slot);

    /// <summary>The slot's own clip, looping, unless it already sounds.</summary>
    public static void Loop(int slot) => SoundManager.instance?.PlayEffect_Loop(slot);

    public static void Stop(int slot) => SoundManager.instance?.StopEffect(slot);

    /// <summary>Starts the slot's source on its own clip (not the slot's one-shot clip).</summary>
    public static void StartSource(int slot)
    {
        if (SoundManager.instance is { } sound && slot >= 0 && slot < sound.EffectsSource.Count && sound.EffectsSource[slot].Exists())
            sound.EffectsSource[slot].Play();
    }
}
