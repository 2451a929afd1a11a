using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The demo player: plays a scene through the pointer alone, like a person, and never calls a
/// component's method. Whenever it is free to choose, it asks the live components that take
/// input (<see cref="IDemoAction"/>: tools, appliances, panels, and the buttons scenes marked
/// with a <see cref="DemoButton"/>) for the action they wait for and performs the first one
/// whose target the pointer can reach. When none asks, it clicks the close button of an ad card
/// or the accept button of a dialog; otherwise it waits. On a selection screen it only takes
/// the card of <see cref="WantedScene"/>.
///
/// Call <see cref="Tick"/> once after every frame (from <see cref="World.FrameEnded"/>): the
/// pointer events it queues are handled at the start of the next frame.
/// </summary>
public sealed class DemoPlayer
{
    /// <summary>After an action the game gets this long to react before the player chooses again.</summary>
    public const float SettleSeconds = 0.25f;

    /// <summary>A new target is looked at this long before it is touched, as a person would (and so the hand is seen).</summary>
    public const float ReactionSeconds = 0.5f;

    const float DragSeconds = 0.4f;

    /// <summary>A scrub gives up after this many passes over its area; the asker is then asked afresh.</summary>
    const int MaxScrubPasses = 4;

    const float ScrubApproachSeconds = 0.3f;

    /// <summary>World units per second a following hand moves.</summary>
    const float FollowSpeed = 9f;

    /// <summary>The buttons of ad cards and dialogs that let the game go on.</summary>
    static readonly string[] OverlayButtons = { "Close", "Accept" };

    readonly World world;
    readonly DemoMonkey? monkey;
    Gesture? gesture;
    double nextChoiceAt;
    Choice? unconfirmed;
    Choice? seen;
    double seenAt;
    Vector2 pointerAt;

    // What the player waits for, kept as parts: the words are only put together when asked for.
    WaitReason waitReason = WaitReason.FirstFrame;
    Choice waitChoice;
    GameObject? waitCover;

    /// <param name="monkeySeed">With a seed, random taps and drags go in between the player's own actions.</param>
    public DemoPlayer(World world, int? monkeySeed = null)
    {
        this.world = world;
        if (monkeySeed is { } seed)
            monkey = new DemoMonkey(seed);
        LastProgressTime = world.Clock.Time;
        Targets = new DemoTargets(world);
    }

    /// <summary>The askers, overlays and scene ends of the loaded scenes, kept between hierarchy changes.</summary>
    internal DemoTargets Targets { get; }

    /// <summary>The scene whose recipe card the player picks on a selection screen.</summary>
    public string? WantedScene { get; set; }

    /// <summary>False while the runner has not yet counted the scene's end: the next button is then left alone.</summary>
    public bool ClicksCompletionButtons { get; set; } = true;

    /// <summary>Game time of the last action seen to change something.</summary>
    public double LastProgressTime { get; private set; }

    /// <summary>What the player is waiting for, in words, for a stall report.</summary>
    public string Waiting => waitReason switch
    {
        WaitReason.FirstFrame => "the first frame",
        WaitReason.Covered => $"{waitChoice.Who}, whose {Describe(waitChoice.Action)} is covered by '{waitCover!.Name}'",
        WaitReason.Reaction => $"{waitChoice.Who} to react to a {Describe(waitChoice.Action)}",
        WaitReason.NoChange => $"{waitChoice.Who}, which keeps asking for a {Describe(waitChoice.Action)} that changes nothing",
        _ => "a component to ask for input or a button to click",
    };

    public int ActionCount { get; private set; }

    /// <summary>Raised as the player starts one of its own actions (never a monkey's), with the component that asked for it, if any.</summary>
    public event Action<DemoAction, Component?>? Acting;

    public int MonkeyCount { get; private set; }

    /// <summary>When set, the kind of each action the player gives a component is added to it (ad and dialog buttons and monkey pokes are not).</summary>
    public List<DemoActionKind>? Performed { get; set; }

    PointerInput Input => world.Input;

    /// <summary>Where the player's presses, moves and releases go: the world's input queue unless the host says otherwise.</summary>
    public IPointerOutput? Output { get; set; }

    IPointerOutput Pointer => Output ?? world.Input;

    double Now => world.Clock.Time;

    /// <summary>Continues a gesture in progress, or chooses and starts the next one.</summary>
    public void Tick()
    {
        if (gesture is { } running)
        {
            Continue(running);
            return;
        }
        if (Now < nextChoiceAt)
        {
            PokeIfIdle();
            return;
        }
        var choice = Choose();
        Confirm(choice);
        if (choice is null)
        {
            PokeIfIdle();
            return;
        }
        waitReason = unconfirmed is null ? WaitReason.Reaction : WaitReason.NoChange;
        waitChoice = choice.Value;
        if (seen is not { } looked || !Same(looked.Action, choice.Value.Action))
        {
            seen = choice;
            seenAt = Now;
        }
        if (Now - seenAt < ReactionSeconds - 1e-6)
        {
            PokeIfIdle();
            return;
        }
        seen = null;
        unconfirmed ??= choice;
        ActionCount++;
        if (choice.Value.Asker is not null)
            Performed?.Add(choice.Value.Action.Kind);
        Acting?.Invoke(choice.Value.Action, choice.Value.Asker);
        Begin(choice.Value.Action, isMonkey: false);
    }

    /// <summary>An action counts as progress once the player no longer gets the same one straight back.</summary>
    void Confirm(Choice? next)
    {
        if (unconfirmed is not { } last)
            return;
        if (next is { } n && Same(n.Action, last.Action))
            return;
        unconfirmed = null;
        LastProgressTime = Now;
    }

    /// <summary>The first live asker in hierarchy order whose point is free, else an overlay's button; also notes what is waited for.</summary>
    Choice? Choose()
    {
        bool blocked = false;
        var askers = Targets.Askers;
        for (int i = 0; i < askers.Count; i++)
        {
            var c = askers[i];
            if (!c.IsActiveAndEnabled || !c.GameObject.ActiveInHierarchy || !Wanted(c) || !((IDemoAction)c).TryGetDemoAction(out var action))
                continue;
            if (CoveredBy(action.From) is { } cover)
            {
                if (!blocked)
                {
                    blocked = true;
                    waitReason = WaitReason.Covered;
                    waitChoice = new Choice(action, c, null);
                    waitCover = cover;
                }
                continue;
            }
            return new Choice(action, c, null);
        }
        if (OverlayButton() is { } button)
            return new Choice(DemoAction.Tap(Centre(button)), null, button);
        if (!blocked)
            waitReason = WaitReason.Nothing;
        return null;
    }

    /// <summary>A close or accept button of an ad card or dialog, once it can be clicked.</summary>
    Button? OverlayButton()
    {
        var blockers = Targets.Blockers;
        for (int i = 0; i < blockers.Count; i++)
        {
            var obj = blockers[i];
            if (!obj.ActiveInHierarchy || obj.GetComponent<InputBlocker>() is null)
                continue;
            if (OverlayButtonIn(obj.Transform) is { } button)
                return button;
        }
        return null;
    }

    /// <summary>The first reachable close or accept button at or below an overlay, depth first.</summary>
    Button? OverlayButtonIn(Transform t)
    {
        if (!t.GameObject.ActiveInHierarchy)
            return null;
        var components = t.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Button button && button.Exists() && Array.IndexOf(OverlayButtons, button.Name) >= 0 && Reaches(button))
                return button;
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            if (OverlayButtonIn(children[i]) is { } found)
                return found;
        return null;
    }

    /// <summary>Recipe cards other than the wanted one, and a scene's end before the runner has counted it, are left alone.</summary>
    bool Wanted(Component c)
    {
        if (c is RecipeButton card)
            return WantedScene is null || card.sceneName == WantedScene;
        return ClicksCompletionButtons || c.GetComponent<DemoSceneEnd>() is null;
    }

    /// <summary>True when a press at the button's centre lands on the button itself.</summary>
    bool Reaches(Button button)
    {
        var hit = Input.RaycastUi(Input.WorldToScreen(Centre(button)));
        return hit is not null && hit.Transform.IsChildOf(button.Transform);
    }

    /// <summary>The ad or dialog backdrop lying over a point, if any: a press there cannot reach what is beneath.</summary>
    GameObject? CoveredBy(Vector2 worldPoint)
    {
        var hit = Input.RaycastUi(Input.WorldToScreen(worldPoint));
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<InputBlocker>() is not null)
                return t.GameObject;
        return null;
    }

    void PokeIfIdle()
    {
        if (monkey is not null && monkey.TryPoke(world, out var poke))
        {
            MonkeyCount++;
            Begin(poke, isMonkey: true);
        }
    }

    void Begin(DemoAction action, bool isMonkey)
    {
        switch (action.Kind)
        {
            case DemoActionKind.Tap:
                Pointer.Press(Input.WorldToScreen(action.From));
                Pointer.Release(Input.WorldToScreen(action.From));
                Settle(isMonkey);
                break;
            case DemoActionKind.Drag:
                Pointer.Press(Input.WorldToScreen(action.From));
                gesture = new Gesture(action, Now, DragSeconds, isMonkey);
                break;
            case DemoActionKind.Hold:
                Pointer.Press(Input.WorldToScreen(action.From));
                gesture = new Gesture(action, Now, action.Seconds, isMonkey);
                break;
            case DemoActionKind.Scrub:
            case DemoActionKind.Follow:
                Pointer.Press(Input.WorldToScreen(action.From));
                pointerAt = action.From;
                gesture = new Gesture(action, Now, action.Seconds, isMonkey);
                break;
        }
    }

    void Continue(Gesture g)
    {
        if (g.Action.Kind == DemoActionKind.Scrub)
        {
            ContinueScrub(g);
            return;
        }
        if (g.Action.Kind == DemoActionKind.Follow)
        {
            ContinueFollow(g);
            return;
        }
        float t = g.Seconds <= 0f ? 1f : (float)Math.Clamp((Now - g.Start) / g.Seconds, 0.0, 1.0);
        var at = Vector2.Lerp(g.Action.From, g.Action.To, t);
        Pointer.Move(Input.WorldToScreen(at));
        if (t < 1f)
            return;
        Pointer.Release(Input.WorldToScreen(g.Action.To));
        gesture = null;
        Settle(g.IsMonkey);
    }

    /// <summary>Sweeps the tool over its area until the area's owner is satisfied (or after a few passes).</summary>
    void ContinueScrub(Gesture g)
    {
        float elapsed = (float)(Now - g.Start);
        if (elapsed < g.Seconds * MaxScrubPasses + ScrubApproachSeconds && StillAsks(g.Action, out _))
        {
            pointerAt = ScrubPoint(g.Action, elapsed);
            Pointer.Move(Input.WorldToScreen(pointerAt));
            return;
        }
        EndGesture(g, pointerAt);
    }

    /// <summary>Heads for the asker's newest point at a hand's speed.</summary>
    void ContinueFollow(Gesture g)
    {
        if (Now - g.Start >= g.Seconds || !StillAsks(g.Action, out var now))
        {
            EndGesture(g, pointerAt);
            return;
        }
        var towards = now.To - pointerAt;
        float step = FollowSpeed * world.Clock.DeltaTime;
        pointerAt = towards.LengthSquared() <= step * step ? now.To : pointerAt + Vector2.Normalize(towards) * step;
        Pointer.Move(Input.WorldToScreen(pointerAt));
    }

    void EndGesture(Gesture g, Vector2 at)
    {
        Pointer.Release(Input.WorldToScreen(at));
        gesture = null;
        Settle(g.IsMonkey);
    }

    /// <summary>True while the component behind a gesture still asks for the same kind of action.</summary>
    static bool StillAsks(DemoAction action, out DemoAction now)
    {
        now = default;
        return action.Source is Component { IsActiveAndEnabled: true } and IDemoAction source
            && source.TryGetDemoAction(out now) && now.Kind == action.Kind;
    }

    /// <summary>
    /// Where a scrub is after some time: first from the grab to the area's top-left corner, then
    /// along its rows, left to right and back, top to bottom, and the same way back up.
    /// </summary>
    public static Vector2 ScrubPoint(DemoAction a, float elapsed)
    {
        var start = new Vector2(a.AreaMin.X, a.AreaMax.Y - (a.AreaMax.Y - a.AreaMin.Y) / (2f * a.Rows));
        if (elapsed < ScrubApproachSeconds)
            return Vector2.Lerp(a.From, start, elapsed / ScrubApproachSeconds);
        float phase = (elapsed - ScrubApproachSeconds) / Math.Max(a.Seconds, 0.01f);
        int pass = (int)phase;
        float t = phase - pass;
        if (pass % 2 == 1)
            t = 1f - t;
        float along = t * a.Rows;
        int row = Math.Min((int)along, a.Rows - 1);
        float u = along - row;
        float height = (a.AreaMax.Y - a.AreaMin.Y) / a.Rows;
        float y = a.AreaMax.Y - (row + 0.5f) * height;
        float x = row % 2 == 0 ? a.AreaMin.X + (a.AreaMax.X - a.AreaMin.X) * u : a.AreaMax.X - (a.AreaMax.X - a.AreaMin.X) * u;
        return new Vector2(x, y);
    }

    // A monkey poke leaves the player's own timing alone.
    void Settle(bool isMonkey)
    {
        if (!isMonkey)
            nextChoiceAt = Now + SettleSeconds;
    }

    // A followed point moves all the time: the same hand on the same thing is the same action.
    static bool Same(DemoAction a, DemoAction b) =>
        a.Kind == b.Kind && Vector2.DistanceSquared(a.From, b.From) < 1e-4f
        && (a.Kind == DemoActionKind.Follow ? a.Source == b.Source : Vector2.DistanceSquared(a.To, b.To) < 1e-4f);

    static string Who(Component c) => $"{c.GetType().Name} on '{c.Name}'";

    static string Describe(DemoAction a) => a.Kind switch
    {
        DemoActionKind.Drag => $"drag from ({a.From.X:0.0}, {a.From.Y:0.0}) to ({a.To.X:0.0}, {a.To.Y:0.0})",
        DemoActionKind.Hold => $"hold of {a.Seconds:0.0} s at ({a.From.X:0.0}, {a.From.Y:0.0})",
        DemoActionKind.Scrub => $"scrub over ({a.AreaMin.X:0.0}, {a.AreaMin.Y:0.0})-({a.AreaMax.X:0.0}, {a.AreaMax.Y:0.0})",
        DemoActionKind.Follow => $"follow from ({a.From.X:0.0}, {a.From.Y:0.0})",
        _ => $"tap at ({a.From.X:0.0}, {a.From.Y:0.0})",
    };

    static Vector2 Centre(Button button)
    {
        var p = button.Transform is RectTransform rect ? rect.WorldCenter : button.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>An action and who asked for it: a component, or an overlay's button.</summary>
    readonly record struct Choice(DemoAction Action, Component? Asker, Button? Overlay)
    {
        public string Who => Asker is not null ? DemoPlayer.Who(Asker) : $"button '{Overlay!.Name}'";
    }

    enum WaitReason { FirstFrame, Nothing, Covered, Reaction, NoChange }

    readonly record struct Gesture(DemoAction Action, double Start, float Seconds, bool IsMonkey);
}
