using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 13 (pancake): the full design.</summary>
public sealed class ModeHandler_M13 : SquashModeSequencer<ModeHandler_M13, TaskHandler_M13, SoundManager13>
{
    /// <summary>Switched off and on by other components to hide the hand without deactivating it.</summary>
    public SpriteRenderer pointingHandRenderer = null!;

    protected override int ModeNumber => 13;
}
