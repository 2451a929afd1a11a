using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>One wipe stage of a scene's surface: what to reveal or paint, how big the brush gets, and where the paint comes from.</summary>
[Serializable]
public sealed class MultipleTexuterWorking
{
    /// <summary>Carries the sprite renderer that becomes the surface's picture for this stage.</summary>
    public GameObject SourceCard = null!;

    /// <summary>Multiplies the surface's brush scale when the stage starts; the factors of a scene's stages add up.</summary>
    public float brushScale = 1f;

    /// <summary>True: the stage wipes a cover off. False: it paints the picture in.</summary>
    public bool isEraseMode = true;

    /// <summary>The tool's tip: the surface paints where it is while the player drags the tool.</summary>
    public Transform PaintedPos = null!;
}
