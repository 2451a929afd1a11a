using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 15 (waffles): the full design.</summary>
public sealed class ModeHandler_M15 : SquashModeSequencer<ModeHandler_M15, TaskHandler_M15, SoundManager15>
{
    /// <summary>Switched off and on by other components to hide the hand without deactivating it.</summary>
    public SpriteRenderer pointingHandRenderer = null!;

    protected override int ModeNumber => 15;
}
