namespace Cookalot.Platform;

/// <summary>A loaded scene: its name, build index and root objects, in drawing order.</summary>
public sealed class Scene
{
    internal readonly List<Transform> roots = new();

    public string Name { get; }

    /// <summary>The scene's build index, or -1 for the scene of kept objects and for ad-hoc scenes.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<Transform> Roots => roots;

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
