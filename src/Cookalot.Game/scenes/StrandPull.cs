using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A fresh noodle hanging from the machine's mouth. The player takes its end and draws it down
/// into the bowl: the strand stretches from the mouth to the finger all the way, never longer
/// than <see cref="MaxLength"/>. Let go short of the bowl and the end springs back to where it
/// hung; brought to the bowl it drops in, takes no more touches and raises
/// <see cref="Delivered"/>. The component sits on the end, whose collider the finger takes.
/// </summary>
public sealed class StrandPull : Component, IPointerPressHandler, IPointerDragHandler, IPointerReleaseHandler, IUpdatable, IDemoAction
{
    /// <summary>How quickly a strand let go springs back: the gap shrinks by this share every second, near enough.</summary>
    public const float SpringRate = 12f;

    /// <summary>How long the demo player follows the strand's way before it looks again.</summary>
    public const float DemoFollowSeconds = 4f;

    /// <summary>Where the strand comes out; it is always fastened there.</summary>
    public Transform Mouth = null!;

    /// <summary>The strand's picture holder: it sits on the mouth, turned toward the end and stretched to reach it.</summary>
    public Transform Strand = null!;

    /// <summary>The picture's length at scale 1, in world units; it hangs straight down at no rotation.</summary>
    public float StrandLength = 1f;

    public Transform Bowl = null!;

    /// <summary>How close to the bowl (world units) the end must come to drop in.</summary>
    public float Reach = 0.8f;

    /// <summary>The farthest a strand stretches from the mouth; past it the end stays on the finger's line.</summary>
    public float MaxLength = 8f;

    public GameObject? Hint;

    public UiEvent Delivered { get; } = new();

    public bool IsDelivered { get; private set; }

    public bool IsHeld { get; private set; }

    /// <summary>The strand's length now, mouth to end.</summary>
    public float Length => Vector2.Distance(Flat(Mouth.Position), Flat(Transform.Position));

    Vector3 rest;
    bool springing;
    bool restKnown;

    protected override void Start() => Rest();

    /// <summary>Takes where the end hangs now as its place to spring back to, and draws the strand to it.</summary>
    public void Rest()
    {
        rest = Transform.Position;
        restKnown = true;
        springing = false;
        Stretch();
    }

    public void OnPointerPress()
    {
        if (IsDelivered)
            return;
        if (!restKnown)
            Rest();
        IsHeld = true;
        springing = false;
        Hint?.Hide();
        RecipeSound.Play(SceneSlots.Pickup);
        RecipeSound.Loop(SceneSlots.Dragging);
    }

    public void OnPointerDrag()
    {
        if (!IsHeld || IsDelivered)
            return;
        var mouth = Flat(Mouth.Position);
        var to = Pointer.WorldPosition - mouth;
        if (to.Length() > MaxLength)
            to = Vector2.Normalize(to) * MaxLength;
        var end = mouth + to;
        Transform.Position = new Vector3(end, rest.Z);
        Stretch();
        if (Vector2.Distance(end, Flat(Bowl.Position)) <= Reach)
            Deliver();
    }

    public void OnPointerRelease()
    {
        if (!IsHeld)
            return;
        IsHeld = false;
        if (IsDelivered)
            return;
        RecipeSound.Stop(SceneSlots.Dragging);
        springing = true;
        Hint?.Show();
    }

    public void Update()
    {
        if (!springing)
            return;
        var at = Transform.Position;
        float share = Math.Min(1f, SpringRate * Time.DeltaTime);
        var next = Vector3.Lerp(at, rest, share);
        if (Vector3.DistanceSquared(next, rest) < 1e-4f)
        {
            next = rest;
            springing = false;
        }
        Transform.Position = next;
        Stretch();
    }

    void Deliver()
    {
        IsDelivered = true;
        IsHeld = false;
        GameObject.ColliderOff();
        RecipeSound.Stop(SceneSlots.Dragging);
        RecipeSound.Play(SceneSlots.DroppedIn);
        Delivered.Invoke();
    }

    /// <summary>The picture from the mouth to the end: turned along the way, as long as it is.</summary>
    void Stretch()
    {
        if (!Strand.Exists() || !Mouth.Exists())
            return;
        var mouth = Flat(Mouth.Position);
        var way = Flat(Transform.Position) - mouth;
        float length = way.Length();
        Strand.Position = new Vector3(mouth, Strand.Position.Z);
        // At no rotation the strand hangs down; turn it from there to the end.
        float degrees = length < 1e-4f ? 0f : MathF.Atan2(way.Y, way.X) * 180f / MathF.PI + 90f;
        Strand.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        var scale = Strand.LocalScale;
        Strand.LocalScale = new Vector3(scale.X, Math.Max(length, 0.05f) / StrandLength, scale.Z);
    }

    public bool TryGetDemoAction(out DemoAction action)
    {
        action = default;
        if (IsDelivered || GetComponent<Collider2D>() is not { IsActiveAndEnabled: true } || !Bowl.Exists())
            return false;
        action = DemoAction.Follow(Flat(Transform.Position), Flat(Bowl.Position), DemoFollowSeconds, this);
        return true;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
