using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 11 (barbecue): the full design.</summary>
public sealed class ModeHandler_M11 : SquashModeSequencer<ModeHandler_M11, TaskHandler_M11, SoundManager11>
{
    /// <summary>Switched off and on by other components to hide the hand without deactivating it.</summary>
    public SpriteRenderer pointingHandRenderer = null!;

    protected override int ModeNumber => 11;
}
