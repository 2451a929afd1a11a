using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>One scene the demo played to its end, with the game time it took.</summary>
public readonly record struct AutoplayResult(string Scene, double Seconds);

/// <summary>
/// Plays a list of scenes, in order, with the demo player, and says how each went: one line
/// "autoplay: SCENE completed in T s" per scene (game time from its load), or one line on the
/// error stream when nothing has moved for <see cref="StallSeconds"/> of game time.
///
/// A scene has ended once an object marked <see cref="DemoSceneEnd"/> shows (a mode's next
/// button). A scene without such a button (splash, menu, selection)
/// ends when it gives way to the next scene. Between scenes the player is sent towards the
/// next one: it clicks the next button, and on the selection screen the next scene's card.
/// </summary>
public sealed class Autoplay
{
    public const float StallSeconds = 60f;

    public const int StalledExitCode = 1;

    readonly World world;
    readonly IReadOnlyList<string> plan;
    readonly TextWriter output;
    readonly TextWriter errors;
    readonly List<AutoplayResult> results = new();
    Scene? scene;
    double sceneStart;
    bool sceneCounted;
    bool sceneHasEndButton;
    double lastMove;

    public Autoplay(World world, IReadOnlyList<string> plan, TextWriter output, TextWriter? errors = null, int? monkeySeed = null)
    {
        if (plan.Count == 0)
            throw new ArgumentException("nothing to play", nameof(plan));
        this.world = world;
        this.plan = plan;
        this.output = output;
        this.errors = errors ?? output;
        Player = new DemoPlayer(world, monkeySeed);
        lastMove = world.Clock.Time;
    }

    public DemoPlayer Player { get; }

    public IReadOnlyList<AutoplayResult> Results => results;

    public bool IsFinished { get; private set; }

    /// <summary>0 once every scene has ended, <see cref="StalledExitCode"/> after a stall; -1 while playing.</summary>
    public int ExitCode { get; private set; } = -1;

    /// <summary>The stall report, if there was one.</summary>
    public string? Failure { get; private set; }

    int Next => results.Count;

    /// <summary>Starts listening to the world's frames.</summary>
    public Autoplay Attach()
    {
        world.FrameEnded += Tick;
        return this;
    }

    public void Detach() => world.FrameEnded -= Tick;

    /// <summary>Steps the world until the plan is done or stalls; for headless runs and tests.</summary>
    public int RunToEnd(double maxSeconds = double.PositiveInfinity)
    {
        Attach();
        double until = world.Clock.Time + maxSeconds;
        while (!IsFinished && world.Clock.Time < until)
            world.Step(World.FixedStep);
        if (!IsFinished)
            Stall("the time given to the run");
        return ExitCode;
    }

    /// <summary>Once after every frame: the scene's progress first, then the player's move.</summary>
    public void Tick()
    {
        if (IsFinished)
            return;
        var active = world.Scenes.Active;
        if (active != scene)
        {
            // Leaving a scene that has no end button of its own is how such a scene ends.
            if (scene is not null && IsCurrent(scene) && !sceneCounted && !sceneHasEndButton)
                Count(scene.Name);
            if (IsFinished)
                return;
            scene = active;
            sceneStart = world.Clock.Time;
            sceneCounted = false;
            sceneHasEndButton = HasEndButton(active);
            lastMove = sceneStart;
        }
        if (IsCurrent(active) && !sceneCounted && EndButtonShown())
            Count(active.Name);
        if (IsFinished)
            return;

        // The player may use the end button only once its scene has been counted, and it heads
        // for the scene after the one being played.
        bool playing = IsCurrent(active) && !sceneCounted;
        Player.ClicksCompletionButtons = !playing;
        Player.WantedScene = playing ? PlanEntry(Next + 1) : PlanEntry(Next);
        Player.Tick();
        double moved = Math.Max(lastMove, Player.LastProgressTime);
        if (world.Clock.Time - moved >= StallSeconds)
            Stall(Player.Waiting);
    }

    bool IsCurrent(Scene s) => Next < plan.Count && s.Name == plan[Next];

    string? PlanEntry(int i) => i < plan.Count ? plan[i] : null;

    void Count(string name)
    {
        double seconds = world.Clock.Time - sceneStart;
        results.Add(new AutoplayResult(name, seconds));
        output.WriteLine($"autoplay: {name} completed in {seconds:0.0} s");
        sceneCounted = true;
        lastMove = world.Clock.Time;
        if (Next == plan.Count)
            Finish(0);
    }

    void Stall(string waiting)
    {
        string name = scene?.Name ?? "(no scene)";
        double seconds = world.Clock.Time - sceneStart;
        Failure = $"autoplay: {name} stalled at {seconds:0.0} s: waiting for {waiting}";
        errors.WriteLine(Failure);
        Finish(StalledExitCode);
    }

    void Finish(int code)
    {
        ExitCode = code;
        IsFinished = true;
        Detach();
    }

    bool EndButtonShown()
    {
        var ends = Player.Targets.Ends;
        for (int i = 0; i < ends.Count; i++)
            if (ends[i].Exists() && ends[i].GameObject.ActiveInHierarchy && ends[i].IsShown)
                return true;
        return false;
    }

    /// <summary>Looked up as the scene opens, hidden buttons included.</summary>
    bool HasEndButton(Scene s)
    {
        var ends = Player.Targets.Ends;
        for (int i = 0; i < ends.Count; i++)
            if (ends[i].Exists() && ends[i].GameObject.Scene == s)
                return true;
        return false;
    }
}
