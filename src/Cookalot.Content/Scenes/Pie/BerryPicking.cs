using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pie;

/// <summary>
/// The berry bush in its pot at the left of the bench: the player picks its berries one at a
/// time and carries each into the wicker basket. The last one in, the bush goes back to the
/// glasshouse and the basket carries its harvest to the mixing bowl.
/// </summary>
static class BerryPicking
{
    static readonly Vector2 BushPlace = new(-430f, 10f);
    const float BushScale = 1.25f;
    public static readonly Vector2 BasketPlace = new(380f, -290f);
    const float BasketScale = 1.15f;

    /// <summary>Where each berry hangs on the bush, and where it lies once in the basket (basket pixels).</summary>
    static readonly (Vector2 OnBush, Vector2 InBasket, bool Blue)[] Berries =
    [
        (new(-455f, -50f), new(-70f, 92f), true),
        (new(-310f, 35f), new(60f, 96f), false),
        (new(-560f, 45f), new(-10f, 100f), false),
        (new(-430f, 130f), new(75f, 118f), true),
        (new(-340f, -70f), new(-60f, 118f), false),
        (new(-540f, -60f), new(10f, 126f), true),
    ];

    public sealed record Parts(RectTransform Basket, List<GameObject> Picked);

    /// <param name="picked">Runs when the last berry lies in the basket.</param>
    public static Parts Build(BerryPieKit kit, Action picked)
    {
        var top = kit.Top.Transform;
        var bush = kit.Picture(top, "Berry Bush", "pie/berry_bush", BushPlace, BushScale);
        var basket = RecipeKit.Group(top, "Berry Basket", BasketPlace);
        kit.Picture(basket, "Basket", "pie/wicker_basket", Vector2.Zero, BasketScale);

        var drops = new List<DropOnTarget>();
        var picture = new List<GameObject>();
        for (int i = 0; i < Berries.Length; i++)
        {
            var (onBush, inBasket, blue) = Berries[i];
            float scale = blue ? 0.85f : 0.8f;
            var berry = kit.Picture(top, $"Berry {i + 1}", blue ? "food/blueberries" : "food/strawberry", onBush, scale, raycast: true);
            var hint = kit.Hint(berry.Transform, "Hint", new Vector2(8f, -6f), active: i == 0);
            hint.Transform.LocalScale = new Vector3(1f / scale, 1f / scale, 1f);
            var spot = RecipeKit.Group(basket, $"Spot {i + 1}", inBasket - new Vector2(0f, 60f));
            var drop = berry.GameObject.AddComponent<DropOnTarget>();
            drop.canvas = kit.Top;
            drop.Target = spot;
            drop.Reach = 2.2f;
            drop.Hint = hint.GameObject;
            drop.Enabled = i == 0;
            drops.Add(drop);
            picture.Add(berry.GameObject);
        }
        for (int i = 0; i < drops.Count; i++)
        {
            int n = i;
            var berry = drops[n];
            berry.Delivered.AddListener(() =>
            {
                // In the basket it travels with the basket.
                berry.Transform.SetParent(basket, worldPositionStays: true);
                ParticlesObj.ins.CutParticlesAt(berry.Target.Position);
                if (n + 1 < drops.Count)
                {
                    drops[n + 1].Enabled = true;
                    drops[n + 1].Hint!.Show();
                    return;
                }
                BerryPieKit.StageDone(basket.Position);
                kit.Pie.ObjectInsound();
                bush.GameObject.SlideX(-1500f, 0.7f, Ease.InBack, delay: 0.4f).OnComplete(() =>
                {
                    bush.GameObject.Hide();
                    picked();
                });
            });
        }
        return new Parts(basket, picture);
    }
}
