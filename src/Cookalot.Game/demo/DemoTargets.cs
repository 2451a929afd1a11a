using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// What the demo player looks at, in hierarchy order: the components that ask for input, the
/// objects that block it (ad cards, dialogs) and the scene-end markers. The lists are rebuilt by
/// one walk over the loaded scenes when the hierarchy or some object's components have changed;
/// every other frame a look is a pass over a short list. Whether an entry is active, enabled or
/// still asking is checked where it is used, since that changes without a rebuild.
/// </summary>
internal sealed class DemoTargets
{
    readonly World world;
    readonly List<Component> askers = new();
    readonly List<GameObject> blockers = new();
    readonly List<DemoSceneEnd> ends = new();
    int hierarchyVersion;
    int componentVersion;
    bool built;

    public DemoTargets(World world) => this.world = world;

    /// <summary>Every component that implements <see cref="IDemoAction"/>, in hierarchy order and then component order.</summary>
    public IReadOnlyList<Component> Askers
    {
        get
        {
            Refresh();
            return askers;
        }
    }

    /// <summary>Objects carrying an <see cref="InputBlocker"/>.</summary>
    public IReadOnlyList<GameObject> Blockers
    {
        get
        {
            Refresh();
            return blockers;
        }
    }

    public IReadOnlyList<DemoSceneEnd> Ends
    {
        get
        {
            Refresh();
            return ends;
        }
    }

    void Refresh()
    {
        if (built && hierarchyVersion == world.HierarchyVersion && componentVersion == world.ComponentVersion)
            return;
        built = true;
        hierarchyVersion = world.HierarchyVersion;
        componentVersion = world.ComponentVersion;
        askers.Clear();
        blockers.Clear();
        ends.Clear();
        foreach (var obj in world.Scenes.AllObjects())
        {
            var components = obj.Components;
            bool blocks = false;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.Exists())
                    continue;
                if (c is IDemoAction)
                    askers.Add(c);
                if (c is DemoSceneEnd end)
                    ends.Add(end);
                blocks |= c is InputBlocker;
            }
            if (blocks)
                blockers.Add(obj);
        }
    }
}
