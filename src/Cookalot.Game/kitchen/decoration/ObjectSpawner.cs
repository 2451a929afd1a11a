using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 1's plate: a press stamps the item waiting on the stage where the finger is, each stamp
/// drawn over the earlier ones. A press with nothing waiting does nothing.
/// </summary>
public sealed class ObjectSpawner : Component, IPointerPressHandler, IDemoAction
{
    public Task5Handler task5Handler = null!;

    /// <summary>The sorting order of the next stamp.</summary>
    public int spawnedCounter = 30;

    const float DropHeight = 2f;
    const float DropTime = 0.5f;

    static Mode1View Mode => ModeViews.M1;

    public void OnPointerPress()
    {
        var stage = task5Handler;
        if (stage.HasEnded || !stage.IsWaitingToStamp)
            return;
        // The pair is taken before anything else, so a second press cannot stamp it twice.
        stage.placedDic[(stage.selectedType, stage.selectedItem)] = true;
        if (Mode.PointingHand.ActiveSelf)
            Mode.PointingHand.SetActive(false);

        var stamp = new GameObject(World, stage.selectedSprite!.Id);
        var renderer = stamp.AddComponent<SpriteRenderer>();
        renderer.Sprite = stage.selectedSprite;
        renderer.SortingLayerName = SortingLayers.Game;
        renderer.SortingOrder = spawnedCounter;
        spawnedCounter++;

        Mode.PlayClip(Mode.Sound.placingSound);
        var p = World.Input.WorldPosition;
        stamp.Transform.Position = new Vector3(p.X, p.Y, 0f);
        stamp.Transform.MoveY(p.Y, DropTime).From(p.Y + DropHeight).SetEase(Ease.OutBounce);

        stage.Stamped();
    }

    /// <summary>A press on the plate while an item waits to be stamped.</summary>
    public bool TryGetDemoAction(out DemoAction action) =>
        ToolDemo.TapOn(GetComponent<Collider2D>(), !task5Handler.HasEnded && task5Handler.IsWaitingToStamp, out action);
}
