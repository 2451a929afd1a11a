using Cookalot.Platform;
using static Cookalot.Game.Decorating;

namespace Cookalot.Game;

/// <summary>A tabbed panel whose dish targets are sprite renderers.</summary>
public abstract class SpriteRendererPanel : RendererPanel<SpriteRenderer>
{
    protected override void Show(SpriteRenderer target, Sprite? sprite) => Place(target, sprite);
}
