namespace Cookalot.Platform;

/// <summary>
/// A scene object: a name, a tag, an active flag, a transform and a list of components.
/// New objects belong to the scene being built or, outside a build, to the active scene.
/// </summary>
public sealed class GameObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;
    internal bool activeInHierarchy;
    internal bool destroyed;
    internal bool destroyQueued;
    internal Scene? scene;

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public World World { get; }

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => components;

    internal List<Component> MutableComponents => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    public bool IsDestroyed => destroyed;

    public Scene Scene => scene ?? throw new InvalidOperationException($"{Name} belongs to no scene");

    /// <summary>Creates an object in the current world; <paramref name="ui"/> gives it a <see cref="RectTransform"/>.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null, bool ui = false)
        : this(World.Current, name, parent, ui) { }

    public GameObject(World world, string name, Transform? parent = null, bool ui = false)
    {
        World = world;
        Name = name;
        Transform = ui ? new RectTransform() : new Transform();
        Transform.AttachTo(this);
        components.Add(Transform);
        world.Scenes.AdoptNew(this, parent);
        activeInHierarchy = parent is null ? true : parent.GameObject.activeInHierarchy;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed)
            return;
        activeSelf = value;
        World.Lifecycle.RefreshActive(this);
    }

    /// <summary>Sets <see cref="activeSelf"/> without running any callback (used while copying).</summary>
    internal void SetActiveSilently(bool value) => activeSelf = value;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (destroyed)
            throw new InvalidOperationException($"cannot add {component.GetType().Name} to destroyed {Name}");
        if (component is Transform)
            throw new InvalidOperationException("an object has exactly one transform");
        components.Add(component);
        World.ComponentVersion++;
        component.AttachTo(this);
        World.Lifecycle.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponentEntry(Component component)
    {
        if (components.Remove(component))
            World.ComponentVersion++;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed)
                found.Add(t);
        return found.ToArray();
    }

    /// <summary>The first component of type T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        // Indexed, not foreach over the read-only view, whose enumerator would be boxed on every call.
        var children = Transform.MutableChildren;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        GetComponentsInChildren(found, includeInactive);
        return found.ToArray();
    }

    /// <summary>Adds the components of type T on this object and its descendants, depth first, to a list the caller keeps.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        Collect(this, results, includeInactive);

        static void Collect(GameObject obj, List<T> into, bool inactive)
        {
            if (!inactive && !obj.activeInHierarchy)
                return;
            foreach (var c in obj.components)
                if (c is T t && !c.destroyed)
                    into.Add(t);
            var children = obj.Transform.MutableChildren;
            for (int i = 0; i < children.Count; i++)
                Collect(children[i].GameObject, into, inactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    // ---- finding objects in the loaded scenes ----

    /// <summary>The first active object with this name in the loaded scenes, or null.</summary>
    public static GameObject? Find(string name) => World.Current.Scenes.FindActive(o => o.Name == name);

    public static GameObject? FindWithTag(string tag) => World.Current.Scenes.FindActive(o => o.Tag == tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.Scenes.FindAllActive(o => o.Tag == tag);

    public override string ToString() => Name;
}
