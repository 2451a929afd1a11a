using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 9 (sandwich): the full design.</summary>
public sealed class ModeHandler_M9 : SquashModeSequencer<ModeHandler_M9, TaskHandler_M9, SoundManager9>
{
    /// <summary>Switched off and on by other components to hide the hand without deactivating it.</summary>
    public SpriteRenderer pointingHandRenderer = null!;

    protected override int ModeNumber => 9;
}
