namespace Cookalot.Platform;

/// <summary>What a curve of an <see cref="AnimationClip"/> drives on its target object.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,
    /// <summary>Local Euler angle about x, in degrees.</summary>
    RotationX,
    RotationY,
    /// <summary>Local Euler angle about z, in degrees: the rotation in the screen plane.</summary>
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,
    /// <summary>Alpha of the object's canvas group, sprite renderer or UI graphic (in that order of preference).</summary>
    Alpha,
    /// <summary>The object's active flag; always stepped (a value above 0.5 is active).</summary>
    Active,
    /// <summary>The sprite of the object's sprite renderer or image; always stepped.</summary>
    Sprite,
}
