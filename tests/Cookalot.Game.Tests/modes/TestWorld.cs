using Cookalot.Platform;

namespace Cookalot.Game.Tests.Modes;

/// <summary>A fresh headless world for one test; fails the test when any component callback threw.</summary>
public sealed class TestWorld : IDisposable
{
    public World World { get; } = new();

    public VibrationService Vibrations => (VibrationService)Vibration.For(World);

    /// <summary>Builds a fixture scene under a build index (so it can be reloaded) and makes it active.</summary>
    public void Scene(Action<World> build, string name = "Fixture", int buildIndex = 3)
    {
        World.Scenes.Register(name, buildIndex, build);
        World.Scenes.LoadNow(name);
    }

    public void Run(float seconds) => World.Run(seconds);

    public void Step() => World.Step();

    public IEnumerable<string> LogTexts => World.Log.Lines.Select(l => l.Text);

    public IEnumerable<string> Warnings => World.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);

    public void Dispose()
    {
        var failures = World.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        int thrown = World.Log.CallbackExceptions;
        World.Dispose();
        Assert.True(thrown == 0 && failures.Count == 0, string.Join("\n", failures));
    }
}
