using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 14 (soup): the full design.</summary>
public sealed class ModeHandler_M14 : SquashModeSequencer<ModeHandler_M14, TaskHandler_M14, SoundManager14>
{
    /// <summary>Switched off and on by other components to hide the hand without deactivating it.</summary>
    public SpriteRenderer pointingHandRenderer = null!;

    protected override int ModeNumber => 14;
}
