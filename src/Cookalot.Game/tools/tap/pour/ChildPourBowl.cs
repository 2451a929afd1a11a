using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A pour bowl that can send only its first child to the target; the emptied bowl then slides off to the left.</summary>
public abstract class ChildPourBowl : PourBowl
{
    public bool moveChildOnly;

    protected override Transform Hopper => moveChildOnly ? FirstChild.Transform : Transform;

    protected override bool SlidesAway => moveChildOnly;
}
