using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// Keeps the garnish stamped on a plate with the plate. The plate makes each stamp a picture of
/// its own, loose in the scene; this gathers every new one under the plate, each sorted as one,
/// so the finished dish carries its garnish wherever it is shown.
/// </summary>
public sealed class StampsKept : Component, IUpdatable
{
    public ObjectSpawner spawner = null!;

    int kept = -1;

    public void Update()
    {
        if (kept < 0)
            kept = spawner.spawnedCounter;
        if (spawner.spawnedCounter == kept)
            return;
        foreach (var obj in World.Scenes.AllObjects())
        {
            if (obj.Transform.Parent is not null || obj.GetComponent<SpriteRenderer>() is not { } picture
                || picture.SortingOrder < kept || picture.SortingOrder >= spawner.spawnedCounter || obj.GetComponent<SortingGroup>() is not null)
                continue;
            var group = obj.AddComponent<SortingGroup>();
            group.SortingLayerName = picture.SortingLayerName;
            group.SortingOrder = picture.SortingOrder;
            obj.Transform.SetParent(Transform, worldPositionStays: true);
        }
        kept = spawner.spawnedCounter;
    }
}
