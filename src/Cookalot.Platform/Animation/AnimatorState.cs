namespace Cookalot.Platform;

/// <summary>A named state of a controller: the clip it plays, at what speed, looping or not.</summary>
public sealed class AnimatorState
{
    internal AnimatorTransition[] Transitions = Array.Empty<AnimatorTransition>();

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Multiplies the animator's own speed.</summary>
    public float Speed { get; }

    /// <summary>The clip's loop flag unless the state overrides it.</summary>
    public bool Loops { get; }

    internal int Index { get; }

    internal AnimatorState(string name, AnimationClip clip, float speed, bool? loop, int index)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        Loops = loop ?? clip.Loop;
        Index = index;
    }

    public override string ToString() => Name;
}
