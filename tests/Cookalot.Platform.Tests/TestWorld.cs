using Cookalot.Platform;

namespace Cookalot.Platform.Tests;

/// <summary>A fresh headless world for one test; fails the test on any exception inside a callback.</summary>
public sealed class TestWorld : IDisposable
{
    public World World { get; } = new();

    public static implicit operator World(TestWorld t) => t.World;

    /// <summary>Builds a fixture scene and makes it the active scene.</summary>
    public TestWorld Scene(Action<World> build, string name = "Fixture")
    {
        World.Scenes.LoadNow(new SceneDefinition(name, -1, build));
        return this;
    }

    public void Dispose()
    {
        var failures = World.Log.Lines.Where(l => l.Level == LogLevel.Error && l.Text.StartsWith("exception in", StringComparison.Ordinal)).ToList();
        World.Dispose();
        Assert.True(failures.Count == 0, string.Join("\n", failures.Select(f => f.Text)));
    }
}
