using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// Shows the finished dish off: when its decoration stage ends (and the panel leaves), the dish
/// moves to the middle of the counter and grows a little, so the reward is seen large and centred.
/// </summary>
public sealed class DishPresenter : Component, IUpdatable
{
    public DecorationStage stage = null!;
    public Transform dish = null!;
    public float grow = 1.25f;
    public float centreY;

    const float MoveTime = 1f;

    public void Update()
    {
        if (!stage.HasEnded)
            return;
        dish.Move(new Vector3(0f, centreY, dish.Position.Z), MoveTime).SetEase(Ease.InOutQuad);
        var scale = dish.LocalScale;
        dish.Scale(new Vector3(scale.X * grow, scale.Y * grow, scale.Z), MoveTime).SetEase(Ease.InOutQuad);
        Enabled = false;
    }

    /// <summary>Watches <paramref name="stage"/> from its own object and presents <paramref name="dish"/> at height <paramref name="y"/>.</summary>
    public static DishPresenter Add(DecorationStage stage, Transform dish, float y)
    {
        var presenter = stage.GameObject.AddComponent<DishPresenter>();
        presenter.stage = stage;
        presenter.dish = dish;
        presenter.centreY = y;
        return presenter;
    }
}
