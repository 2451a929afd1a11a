using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 12 (milkshake): the full design.</summary>
public sealed class ModeHandler_M12 : SquashModeSequencer<ModeHandler_M12, TaskHandler_M12, SoundManager12>
{
    /// <summary>Switched off and on by other components to hide the hand without deactivating it.</summary>
    public SpriteRenderer pointingHandRenderer = null!;

    protected override int ModeNumber => 12;
}
