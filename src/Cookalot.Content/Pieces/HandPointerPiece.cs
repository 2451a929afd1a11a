using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>The pointing hand and the renderer some kitchen objects switch off to hide it.</summary>
public sealed record HandPointer(GameObject Hand, SpriteRenderer Renderer);

/// <summary>
/// The hand that shows the player what to touch. Its object is placed at the target; the
/// picture sits on a child, moved so that the fingertip (not the picture's centre) is on the
/// target, and that child bobs while the hand is shown. It draws over the scene's UI.
/// </summary>
public static class HandPointerPiece
{
    public const string Name = "Pointing Hand";

    /// <summary>Above the scene's own canvas (order 0), below the fader and confetti.</summary>
    public const int SortingOrder = 100;

    // The fingertip is at (40, 146) of the 120×150 picture: 0.2 left of and 0.71 below its centre.
    static readonly Vector2 FingertipToCentre = new(0.2f, 0.71f);

    public static HandPointer Build(World world)
    {
        var hand = new GameObject(world, Name);
        var picture = Props.Picture(world, hand.Transform, "Hand", "common/hand_pointer", FingertipToCentre,
            order: SortingOrder, layer: SortingLayers.UI);
        picture.GameObject.AddComponent<HandIdle>();
        hand.SetActive(false);
        return new HandPointer(hand, picture);
    }
}
