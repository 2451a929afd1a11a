using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>An image drawn only outside the mask that encloses it: a hole cut into a panel.</summary>
public sealed class CutoutMaskUI : Component
{
    protected override void Awake()
    {
        if (GetComponent<Image>() is { } image)
            image.CutoutOfMask = true;
    }
}
