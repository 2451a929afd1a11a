using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 6 (poke bowl): every clip is played at an explicit full volume.</summary>
public sealed class Mode6Kitchen : SquashKitchen<Mode6Handler, TaskHandler_M6, SoundManager6, TaskHandler_M6.TaskClass>
{
    public override void PlayClip(AudioClip? clip) => Bank.PlayClip(clip, SoundManager6.FullVolume);
}
