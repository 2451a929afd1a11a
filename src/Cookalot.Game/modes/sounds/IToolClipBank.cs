using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A bank with the egg and hand-grater clips the tools play (mode 3's and the kitchen banks).</summary>
public interface IToolClipBank
{
    AudioClip? EggBreak { get; }

    AudioClip? HandSharader { get; }
}
