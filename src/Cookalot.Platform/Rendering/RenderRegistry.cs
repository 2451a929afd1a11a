namespace Cookalot.Platform;

/// <summary>
/// Every renderer and camera of the world, and the sorted draw list the host walks each frame.
/// Sorting reuses its lists and comparer, so collecting the draw list allocates nothing.
/// </summary>
public sealed class RenderRegistry
{
    readonly World world;
    readonly List<Renderer> renderers = new();
    readonly List<Camera> cameras = new();
    int orderedVersion = -1;
    int hierarchyCounter;
    static readonly Comparison<Renderer> compare = Compare;

    internal RenderRegistry(World world)
    {
        this.world = world;
        Sprites = new SpriteLibrary(world.Log);
    }

    public SpriteLibrary Sprites { get; }

    public IReadOnlyList<Renderer> All => renderers;

    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var c in cameras)
            {
                if (!c.IsActiveAndEnabled)
                    continue;
                if (c.GameObject.Tag == "MainCamera")
                    return c;
                first ??= c;
            }
            return first;
        }
    }

    internal void Add(Renderer r) => renderers.Add(r);

    internal void Remove(Renderer r) => renderers.Remove(r);

    internal void AddCamera(Camera c) => cameras.Add(c);

    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    /// <summary>Fills <paramref name="into"/> with the live renderers, back to front.</summary>
    public void CollectSorted(List<Renderer> into)
    {
        into.Clear();
        RefreshHierarchyOrder();
        foreach (var r in renderers)
        {
            if (!r.IsActiveAndEnabled)
                continue;
            var group = FindGroup(r.Transform);
            if (group is not null)
            {
                r.SortKeyGroupLayer = group.SortingLayerIndex;
                r.SortKeyGroupOrder = group.SortingOrder;
            }
            else
            {
                r.SortKeyGroupLayer = r.SortingLayerIndex;
                r.SortKeyGroupOrder = r.SortingOrder;
            }
            r.SortKeyHierarchy = r.Transform.HierarchyOrder;
            into.Add(r);
        }
        into.Sort(compare);
    }

    static int Compare(Renderer a, Renderer b)
    {
        int c = a.SortKeyGroupLayer.CompareTo(b.SortKeyGroupLayer);
        if (c != 0) return c;
        c = a.SortKeyGroupOrder.CompareTo(b.SortKeyGroupOrder);
        if (c != 0) return c;
        c = a.SortingLayerIndex.CompareTo(b.SortingLayerIndex);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        return a.SortKeyHierarchy.CompareTo(b.SortKeyHierarchy);
    }

    /// <summary>
    /// Where a transform falls in the draw order, as <see cref="Compare"/> orders renderers: the first
    /// renderer on it or its nearest ancestor decides (a sorting group above that renderer first);
    /// a transform nothing draws sorts in the Default layer at order 0. Compare keys with CompareTo;
    /// hierarchy numbers must be fresh (<see cref="RefreshHierarchyOrder"/>).
    /// </summary>
    internal static (int GroupLayer, int GroupOrder, int Layer, int Order, int Hierarchy) SortKeyOf(Transform t)
    {
        Renderer? renderer = null;
        for (var p = t; p is not null && renderer is null; p = p.Parent)
        {
            var comps = p.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Renderer r && r.IsAlive)
                {
                    renderer = r;
                    break;
                }
        }
        var owner = renderer?.Transform ?? t;
        int layer = renderer?.SortingLayerIndex ?? 0;
        int order = renderer?.SortingOrder ?? 0;
        var group = FindGroup(owner);
        return group is null
            ? (layer, order, layer, order, owner.HierarchyOrder)
            : (group.SortingLayerIndex, group.SortingOrder, layer, order, owner.HierarchyOrder);
    }

    static SortingGroup? FindGroup(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            var comps = p.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is SortingGroup g && g.IsActiveAndEnabled)
                    return g;
        }
        return null;
    }

    /// <summary>Numbers every transform depth first (kept scene last) when the hierarchy changed.</summary>
    internal void RefreshHierarchyOrder()
    {
        if (orderedVersion == world.HierarchyVersion)
            return;
        orderedVersion = world.HierarchyVersion;
        hierarchyCounter = 0;
        Number(world.Scenes.Active.roots);
        Number(world.Scenes.Kept.roots);
    }

    void Number(List<Transform> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            t.HierarchyOrder = hierarchyCounter++;
            Number(t.MutableChildren);
        }
    }
}
