using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// The live colliders and rigid bodies of a world. Each step moves the bodies, finds touching
/// pairs by sort-and-sweep on x, pushes dynamic bodies out of solid colliders, then delivers
/// contact ends and begins (in the order they happened).
///
/// A collider that leaves the simulation (disabled, its object deactivated or destroyed, or its
/// body no longer simulated) ends its contacts in the next contact phase. The surviving side
/// always hears the end; the leaving side hears it only through handlers still enabled on an
/// active object, so a disabled collider's object is told and a deactivated or destroyed one is not.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Shapes this close still count as touching, so rounding in a push-out never breaks a resting contact.</summary>
    internal const float ContactSkin = 1e-3f;

    /// <summary>Slower bounces than this (units per second) stop dead, so a bouncing body comes to rest.</summary>
    internal const float RestSpeed = 0.5f;

    readonly World world;
    readonly List<Collider2D> colliders = new();
    readonly List<Collider2D> sorted = new();
    readonly List<Rigidbody2D> bodies = new();
    readonly List<(Collider2D Mover, Collider2D Solid)> pushes = new();
    readonly ContactTable contacts = new();
    bool membershipChanged;
    int nextColliderId;
    int frame;

    internal PhysicsWorld(World world) => this.world = world;

    /// <summary>Acceleration of dynamic bodies, world units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Colliders taking part right now.</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Ongoing contacts.</summary>
    public int ContactCount => contacts.Count;

    /// <summary>Whether the two colliders are in contact now.</summary>
    public bool AreTouching(Collider2D a, Collider2D b) => contacts.Contains(a, b);

    /// <summary>Bumped when a rigid body is added or removed, so colliders look up their body again.</summary>
    internal int BodyPresenceVersion { get; private set; }

    internal void BodyPresenceChanged() => BodyPresenceVersion++;

    internal int NextColliderId() => ++nextColliderId;

    internal void Add(Collider2D c)
    {
        if (c.Slot >= 0)
            return;
        c.Slot = colliders.Count;
        colliders.Add(c);
        membershipChanged = true;
    }

    internal void Remove(Collider2D c)
    {
        if (c.Slot < 0)
            return;
        int last = colliders.Count - 1;
        var moved = colliders[last];
        colliders[c.Slot] = moved;
        moved.Slot = c.Slot;
        colliders.RemoveAt(last);
        c.Slot = -1;
        membershipChanged = true;
        contacts.EndAll(c);
    }

    internal void Add(Rigidbody2D b)
    {
        if (b.Slot >= 0)
            return;
        b.Slot = bodies.Count;
        bodies.Add(b);
    }

    internal void Remove(Rigidbody2D b)
    {
        if (b.Slot < 0)
            return;
        int last = bodies.Count - 1;
        var moved = bodies[last];
        bodies[b.Slot] = moved;
        moved.Slot = b.Slot;
        bodies.RemoveAt(last);
        b.Slot = -1;
    }

    internal void Step(float dt)
    {
        frame++;
        MoveBodies(dt);
        SortByMinX();
        FindTouchingPairs();
        PushOut();
        contacts.EndUntouched(frame);
        contacts.Dispatch(world.Log);
    }

    void MoveBodies(float dt)
    {
        if (dt <= 0f)
            return;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!b.Simulated || b.BodyType == RigidbodyType2D.Static)
                continue;
            if (b.BodyType == RigidbodyType2D.Dynamic)
                b.Velocity += Gravity * (b.GravityScale * dt);
            var v = b.Velocity;
            if (v == Vector2.Zero)
                continue;
            var t = b.Transform;
            t.Position += new Vector3(v * dt, 0f);
        }
    }

    void SortByMinX()
    {
        // Refresh every shape first: sorting reads the bounds.
        for (int i = 0; i < colliders.Count; i++)
            _ = colliders[i].Shape;
        if (membershipChanged)
        {
            sorted.Clear();
            sorted.AddRange(colliders);
            membershipChanged = false;
        }
        // Insertion sort: bounds change little between frames, so this is close to linear.
        for (int i = 1; i < sorted.Count; i++)
        {
            var c = sorted[i];
            float key = c.Shape.Min.X;
            int j = i - 1;
            while (j >= 0 && sorted[j].Shape.Min.X > key)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = c;
        }
    }

    void FindTouchingPairs()
    {
        pushes.Clear();
        for (int i = 0; i < sorted.Count; i++)
        {
            var a = sorted[i];
            ref readonly var sa = ref a.Shape;
            float maxX = sa.Max.X + ContactSkin;
            var bodyA = a.AttachedBody;
            for (int j = i + 1; j < sorted.Count; j++)
            {
                var b = sorted[j];
                ref readonly var sb = ref b.Shape;
                if (sb.Min.X > maxX)
                    break;
                if (!sa.BoundsOverlap(sb, ContactSkin))
                    continue;
                var bodyB = b.AttachedBody;
                if (!MakesContacts(bodyA, bodyB))
                    continue;
                if (!Overlap2D.Touching(sa, sb, ContactSkin, out var point))
                    continue;
                bool trigger = a.IsTrigger || b.IsTrigger;
                contacts.Touch(a, b, point, trigger, frame);
                if (trigger)
                    continue;
                if (bodyA is not null && bodyA.IsMovingDynamic && bodyB?.BodyType is not RigidbodyType2D.Dynamic)
                    pushes.Add((a, b));
                else if (bodyB is not null && bodyB.IsMovingDynamic && bodyA?.BodyType is not RigidbodyType2D.Dynamic)
                    pushes.Add((b, a));
            }
        }
    }

    static bool MakesContacts(Rigidbody2D? a, Rigidbody2D? b)
    {
        if (a is null && b is null)
            return false;
        if (a == b)
            return false; // two colliders of one body
        return (a is null || a.TakesPart) && (b is null || b.TakesPart);
    }

    void PushOut()
    {
        for (int i = 0; i < pushes.Count; i++)
        {
            var (mover, solid) = pushes[i];
            // The shape is read again: an earlier push may already have moved this body.
            if (!Overlap2D.Penetration(mover.Shape, solid.Shape, out var push))
                continue;
            var body = mover.AttachedBody!;
            var t = body.Transform;
            t.Position += new Vector3(push, 0f);
            var normal = Vector2.Normalize(push);
            var v = body.Velocity;
            float into = Vector2.Dot(v, normal);
            if (into >= 0f)
                continue;
            float bounce = -into * body.Bounciness;
            body.Velocity = v - normal * into + (bounce < RestSpeed ? Vector2.Zero : normal * bounce);
        }
    }

    // ---- point queries ----

    /// <summary>
    /// The live collider containing the point that is drawn on top: the draw order of the first
    /// renderer on its object or nearest ancestor decides (a sorting group above it first), then
    /// the collider's own place in the hierarchy. A collider nothing draws sorts in the Default
    /// layer at order 0. Triggers count.
    /// </summary>
    public Collider2D? PickTopmost(Vector2 worldPoint)
    {
        world.Rendering.RefreshHierarchyOrder();
        Collider2D? best = null;
        (int, int, int, int, int) bestKey = default;
        int bestOwnOrder = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.OverlapPoint(worldPoint))
                continue;
            var key = RenderRegistry.SortKeyOf(c.Transform);
            int ownOrder = c.Transform.HierarchyOrder;
            if (best is not null)
            {
                int cmp = key.CompareTo(bestKey);
                if (cmp < 0 || (cmp == 0 && ownOrder <= bestOwnOrder))
                    continue;
            }
            best = c;
            bestKey = key;
            bestOwnOrder = ownOrder;
        }
        return best;
    }

    /// <summary>A live collider containing the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 worldPoint)
    {
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].OverlapPoint(worldPoint))
                return colliders[i];
        return null;
    }

    /// <summary>Fills <paramref name="results"/> with every live collider containing the point; returns how many.</summary>
    public int OverlapPointAll(Vector2 worldPoint, List<Collider2D> results)
    {
        results.Clear();
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].OverlapPoint(worldPoint))
                results.Add(colliders[i]);
        return results.Count;
    }
}
