using Cookalot.Platform;

namespace Cookalot.Game;

// Scenes refer to the class by this name.
#pragma warning disable CS8981

/// <summary>Gives each sprite renderer the picture of the image at the same place in the other list.</summary>
public sealed class setSprites : Component
{
    public List<SpriteRenderer> SetBurgerSprite = new();
    public List<Image> ImgSprite = new();

    protected override void Start()
    {
        for (int i = 0; i < SetBurgerSprite.Count && i < ImgSprite.Count; i++)
            SetBurgerSprite[i].Sprite = ImgSprite[i].Sprite;
    }
}
