using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The catch game's basket: a falling vegetable that touches it goes into the basket with a
/// little animation, one at a time. The demo player moves the basket under the lowest item.
/// </summary>
public sealed class BasketObjectCollide : Component, IContactHandler, IDemoAction
{
    public const string ItemTag = "BasketVegatble";
    public const string InBasketState = "InBasket";

    /// <summary>How long the demo player follows the items before it looks again.</summary>
    public const float DemoFollowSeconds = 3f;

    public GameObject AnimObj = null!;

    public void OnContactBegin(Contact2D contact)
    {
        var item = contact.Other.GameObject;
        if (!item.CompareTag(ItemTag) || PerWorld.Get<InstantiateVegatable>() is not { } game || !game.IsCollide)
            return;
        RecipeSound.Play(SceneSlots.OptionButton);
        game.IsCollide = false;
        item.Hide();
        AnimObj.ShowSprite(SpriteOf(item), nativeSize: true);
        AnimObj.Show();
        AnimObj.Plays(InBasketState);
    }

    public void OnContactEnd(Contact2D contact) { }

    // The falling item shows its vegetable on its child 1.
    static Sprite? SpriteOf(GameObject item)
    {
        if (item.Transform.ChildCount > 1 && item.Child(1).GetComponent<Image>() is { } shown)
            return shown.Sprite;
        return item.GetComponent<Image>()?.Sprite;
    }

    public bool TryGetDemoAction(out DemoAction action)
    {
        action = default;
        if (PerWorld.Get<InstantiateVegatable>() is not { } game || !game.IsActiveAndEnabled || !game.Parent.Exists())
            return false;
        var basket = CanvasDrag.Centre(Transform);
        if (LowestItem(game.Parent, basket.Y) is not { } item)
            return false;
        action = DemoAction.Follow(basket, new Vector2(item.X, basket.Y), DemoFollowSeconds, this);
        return true;
    }

    static Vector3? LowestItem(Transform parent, float aboveY)
    {
        Vector3? lowest = null;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (!child.GameObject.ActiveInHierarchy || child.GameObject.GetComponent<ObjectDown>() is null)
                continue;
            var p = child.Position;
            if (p.Y > aboveY && (lowest is null || p.Y < lowest.Value.Y))
                lowest = p;
        }
        return lowest;
    }
}
