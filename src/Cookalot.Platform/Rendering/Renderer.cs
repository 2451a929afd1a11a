namespace Cookalot.Platform;

/// <summary>
/// Anything the host draws: sprites, particle systems, sprite masks and UI canvases. Drawing
/// order is sorting layer, then order in layer, then hierarchy order (later objects on top);
/// a <see cref="SortingGroup"/> above a renderer sorts its whole subtree as one unit.
/// </summary>
public abstract class Renderer : Component
{
    string sortingLayerName = SortingLayers.Default;

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            if (!SortingLayers.Exists(value))
                World.CurrentOrNull?.Log.Warning($"unknown sorting layer \"{value}\" on {Name}");
            sortingLayerName = value;
            SortingLayerIndex = SortingLayers.IndexOf(value);
        }
    }

    public int SortingLayerIndex { get; private set; }

    public int SortingOrder { get; set; }

    internal int SortKeyGroupLayer;
    internal int SortKeyGroupOrder;
    internal int SortKeyHierarchy;

    internal override void Attached() => World.Rendering.Add(this);

    internal override void Detached() => World.Rendering.Remove(this);
}
