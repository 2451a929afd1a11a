namespace Cookalot.Platform;

/// <summary>Sorts an object and all renderers below it as one unit at this layer and order.</summary>
public sealed class SortingGroup : Component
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
}
