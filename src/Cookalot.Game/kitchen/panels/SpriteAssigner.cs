using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Scene set-up: child k of this object shows sprite k (on its sprite renderer or its UI image).</summary>
public sealed class SpriteAssigner : Component
{
    public Sprite[] sprites = [];

    protected override void Awake()
    {
        int count = Math.Min(sprites.Length, Transform.ChildCount);
        for (int k = 0; k < count; k++)
        {
            var child = Transform.GetChild(k);
            if (child.GetComponent<SpriteRenderer>() is { } renderer)
                renderer.Sprite = sprites[k];
            else if (child.GetComponent<Image>() is { } image)
                image.Sprite = sprites[k];
        }
    }
}
