namespace Cookalot.Platform;

/// <summary>
/// Registered scenes and the loaded ones. A load asked for during a frame happens at the end of
/// that frame: every object of the old scene is destroyed (its routines, delayed calls and
/// tweens go with it), kept objects survive, and the new scene's builder runs as one batch.
/// </summary>
public sealed class SceneManager
{
    public const string KeptSceneName = "DontDestroyOnLoad";

    readonly World world;
    readonly Dictionary<string, SceneDefinition> byName = new(StringComparer.Ordinal);
    readonly Dictionary<int, SceneDefinition> byIndex = new();
    SceneDefinition? pending;
    Scene? building;

    public Scene Active { get; private set; }

    /// <summary>Objects marked to survive scene loads live here.</summary>
    public Scene Kept { get; }

    /// <summary>Raised after a scene has been built and awakened.</summary>
    public event Action<Scene>? Loaded;

    internal SceneManager(World world)
    {
        this.world = world;
        Active = new Scene("Untitled", -1);
        Kept = new Scene(KeptSceneName, -1);
    }

    public IEnumerable<SceneDefinition> Definitions => byIndex.Values.OrderBy(d => d.BuildIndex).Concat(byName.Values.Where(d => d.BuildIndex < 0));

    public void Register(SceneDefinition definition)
    {
        byName[definition.Name] = definition;
        if (definition.BuildIndex >= 0)
            byIndex[definition.BuildIndex] = definition;
    }

    public void Register(string name, int buildIndex, Action<World> build) => Register(new SceneDefinition(name, buildIndex, build));

    public bool Contains(string name) => byName.ContainsKey(name);

    public SceneDefinition? Find(string name) => byName.GetValueOrDefault(name);

    public int Count => byIndex.Count;

    /// <summary>True while a load has been asked for and not yet carried out.</summary>
    public bool IsLoadPending => pending is not null;

    /// <summary>Loads a scene by name at the end of the frame; an unknown name is logged and ignored.</summary>
    public void Load(string name)
    {
        if (!byName.TryGetValue(name, out var definition))
        {
            world.Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build settings.");
            return;
        }
        pending = definition;
    }

    public void Load(int buildIndex)
    {
        if (!byIndex.TryGetValue(buildIndex, out var definition))
        {
            world.Log.Error($"Scene with build index {buildIndex} couldn't be loaded because it has not been added to the build settings.");
            return;
        }
        pending = definition;
    }

    /// <summary>Loads a scene at once (tests, the host's first scene). Not for use inside a frame.</summary>
    public Scene LoadNow(string name)
    {
        Load(name);
        if (pending is null)
            throw new ArgumentException($"unknown scene {name}", nameof(name));
        ProcessPendingLoad();
        return Active;
    }

    /// <summary>Builds an unregistered scene at once: the fixture of a test.</summary>
    public Scene LoadNow(SceneDefinition definition)
    {
        pending = definition;
        ProcessPendingLoad();
        return Active;
    }

    internal void ProcessPendingLoad()
    {
        var definition = pending;
        if (definition is null)
            return;
        pending = null;
        Unload(Active);
        var scene = new Scene(definition.Name, definition.BuildIndex);
        Active = scene;
        world.Tweens.SceneChanged();
        building = scene;
        world.Lifecycle.BeginBuild();
        try
        {
            definition.Build(world);
        }
        catch (Exception e)
        {
            world.Log.CallbackFailed(e, $"build of scene {definition.Name}", null);
        }
        finally
        {
            building = null;
            world.Lifecycle.EndBuild();
        }
        world.Log.Info($"scene loaded: {scene.Name}");
        try { Loaded?.Invoke(scene); }
        catch (Exception e) { world.Log.CallbackFailed(e, "scene loaded handler", null); }
    }

    void Unload(Scene scene)
    {
        scene.IsLoaded = false;
        foreach (var root in scene.roots.ToArray())
            world.Lifecycle.DestroyNow(root.GameObject);
        scene.roots.Clear();
    }

    public void KeepAcrossLoads(GameObject obj)
    {
        var root = obj.Transform.Root;
        if (root.GameObject.scene == Kept)
            return;
        root.GameObject.scene?.roots.Remove(root);
        Kept.roots.Add(root);
        SetScene(root, Kept);
    }

    // ---- hierarchy bookkeeping used by GameObject and Transform ----

    internal void AdoptNew(GameObject obj, Transform? parent)
    {
        if (parent is not null)
        {
            parent.ChildrenToAddTo.Add(obj.Transform);
            obj.Transform.SetParentRaw(parent);
            obj.scene = parent.GameObject.scene;
        }
        else
        {
            var scene = building ?? Active;
            scene.roots.Add(obj.Transform);
            obj.scene = scene;
        }
        world.HierarchyVersion++;
    }

    internal void Reparent(Transform t, Transform? newParent)
    {
        Detach(t);
        if (newParent is null)
        {
            var scene = t.GameObject.scene == Kept ? Kept : building ?? Active;
            scene.roots.Add(t);
            SetScene(t, scene);
        }
        else
        {
            newParent.ChildrenToAddTo.Add(t);
            t.SetParentRaw(newParent);
            SetScene(t, newParent.GameObject.scene!);
        }
        world.HierarchyVersion++;
    }

    internal void Remove(Transform t)
    {
        Detach(t);
        world.HierarchyVersion++;
    }

    void Detach(Transform t)
    {
        if (t.Parent is { } p)
        {
            p.MutableChildren.Remove(t);
            t.SetParentRaw(null);
        }
        else
        {
            t.GameObject.scene?.roots.Remove(t);
        }
    }

    static void SetScene(Transform t, Scene scene)
    {
        t.GameObject.scene = scene;
        foreach (var c in t.Children)
            SetScene(c, scene);
    }

    internal int RootIndex(Transform t) => t.GameObject.scene?.roots.IndexOf(t) ?? -1;

    internal void SetRootIndex(Transform t, int index)
    {
        var roots = t.GameObject.scene?.roots;
        if (roots is null)
            return;
        roots.Remove(t);
        roots.Insert(Math.Clamp(index, 0, roots.Count), t);
        world.HierarchyVersion++;
    }

    // ---- finding ----

    internal GameObject? FindActive(Func<GameObject, bool> match)
    {
        for (int i = 0; i < LoadedSceneSlots; i++)
        {
            if (LoadedScene(i) is not { } scene)
                continue;
            foreach (var root in scene.roots)
            {
                var found = FindIn(root, match);
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    internal GameObject[] FindAllActive(Func<GameObject, bool> match)
    {
        var all = new List<GameObject>();
        for (int i = 0; i < LoadedSceneSlots; i++)
            if (LoadedScene(i) is { } scene)
                foreach (var root in scene.roots)
                    CollectIn(root, match, all);
        return all.ToArray();
    }

    /// <summary>
    /// Every object of the loaded scenes, active or not, depth first in drawing order. A foreach
    /// over it allocates nothing: the demo player walks the whole scene several times a frame.
    /// </summary>
    public SceneObjects AllObjects() => new(this);

    /// <summary>The scene being built (while it is not yet the active one), the active one, the kept one.</summary>
    internal Scene? LoadedScene(int i) => i switch
    {
        0 => building is not null && building != Active ? building : null,
        1 => Active,
        2 => Kept,
        _ => null,
    };

    internal const int LoadedSceneSlots = 3;

    // Walk stacks are reused; a walk inside a walk simply takes a second one.
    readonly Stack<List<SceneObjects.Level>> walkStacks = new();

    internal List<SceneObjects.Level> RentWalkStack() => walkStacks.Count > 0 ? walkStacks.Pop() : new List<SceneObjects.Level>(16);

    internal void ReturnWalkStack(List<SceneObjects.Level> stack)
    {
        stack.Clear();
        walkStacks.Push(stack);
    }

    static GameObject? FindIn(Transform t, Func<GameObject, bool> match)
    {
        if (!t.GameObject.ActiveInHierarchy)
            return null;
        if (match(t.GameObject))
            return t.GameObject;
        foreach (var c in t.Children)
        {
            var found = FindIn(c, match);
            if (found is not null)
                return found;
        }
        return null;
    }

    static void CollectIn(Transform t, Func<GameObject, bool> match, List<GameObject> into)
    {
        if (!t.GameObject.ActiveInHierarchy)
            return;
        if (match(t.GameObject))
            into.Add(t.GameObject);
        foreach (var c in t.Children)
            CollectIn(c, match, into);
    }
}
