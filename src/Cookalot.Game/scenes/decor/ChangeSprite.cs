using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Copies one picture (and optionally a second, onto the first children) to a set of objects when the scene starts.</summary>
public sealed class ChangeSprite : Component
{
    public List<GameObject> SetSprites = new();
    public Image ImgSprite = null!;
    public Image? ImgSprite2;
    public bool IsTwo;

    protected override void Start()
    {
        foreach (var obj in SetSprites)
        {
            obj.ShowSprite(ImgSprite.Sprite);
            if (IsTwo && ImgSprite2 is not null)
                obj.Child(0).ShowSprite(ImgSprite2.Sprite);
        }
    }
}
