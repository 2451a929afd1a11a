using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 7 (paella): the full design.</summary>
public sealed class Mode7Handler : SquashModeSequencer<Mode7Handler, TaskHandler_M7, SoundManager7>
{
    /// <summary>Switched off and on by other components to hide the hand without deactivating it.</summary>
    public SpriteRenderer handRenderer = null!;

    protected override int ModeNumber => 7;
}
