using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 10 (breakfast): the full design.</summary>
public sealed class ModeHandler_M10 : SquashModeSequencer<ModeHandler_M10, TaskHandler_M10, SoundManager10>
{
    /// <summary>Switched off and on by other components to hide the hand without deactivating it.</summary>
    public SpriteRenderer pointingHandRenderer = null!;

    protected override int ModeNumber => 10;
}
