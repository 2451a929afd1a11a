using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// A 2D shape on an object, for point queries (presses) and contacts. It takes part only while
/// enabled on an active object. Contacts are reported to every <see cref="IContactHandler"/> on
/// the collider's object; only pairs where at least one side has a <see cref="Rigidbody2D"/>
/// make contacts. A trigger reports contacts but never stops a body.
/// </summary>
public abstract class Collider2D : Component
{
    Vector2 offset;
    bool isTrigger;
    ColliderShape shape;
    bool shapeDirty = true;
    int shapeVersion;
    Rigidbody2D? body;
    int bodyHierarchyVersion = -1;
    int bodyPresenceVersion = -1;

    /// <summary>Pair identity in the contact table; unique within the world.</summary>
    internal int Id;

    /// <summary>Position in the physics world's live list, -1 while not live.</summary>
    internal int Slot = -1;

    /// <summary>Trigger colliders report contacts but neither push nor get pushed.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => isTrigger = value;
    }

    /// <summary>Centre of the shape in the object's local space (scaled and rotated with it).</summary>
    public Vector2 Offset
    {
        get => offset;
        set { offset = value; ShapeChanged(); }
    }

    /// <summary>World-space axis-aligned bounds of the shape.</summary>
    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            ref readonly var s = ref Shape;
            return (s.Min, s.Max);
        }
    }

    /// <summary>The nearest rigid body on this object or an ancestor, or null.</summary>
    public Rigidbody2D? AttachedBody
    {
        get
        {
            var w = World;
            if (bodyHierarchyVersion != w.HierarchyVersion || bodyPresenceVersion != w.Physics.BodyPresenceVersion)
            {
                bodyHierarchyVersion = w.HierarchyVersion;
                bodyPresenceVersion = w.Physics.BodyPresenceVersion;
                body = GameObject.GetComponentInParent<Rigidbody2D>();
            }
            return body;
        }
    }

    /// <summary>Whether the world point lies inside the shape (regardless of enabled state).</summary>
    public bool OverlapPoint(Vector2 worldPoint) => Shape.Contains(worldPoint);

    /// <summary>The world shape, rebuilt when the transform or a shape setting changed.</summary>
    internal ref readonly ColliderShape Shape
    {
        get
        {
            var t = Transform;
            if (shapeDirty || shapeVersion != t.Version)
            {
                var centre = t.TransformPoint(new Vector3(offset, 0f));
                shape = BuildShape(t, new Vector2(centre.X, centre.Y));
                shapeVersion = t.Version;
                shapeDirty = false;
            }
            return ref shape;
        }
    }

    private protected abstract ColliderShape BuildShape(Transform t, Vector2 centre);

    private protected void ShapeChanged() => shapeDirty = true;

    internal override void Attached() => Id = World.Physics.NextColliderId();

    internal override void LiveChanged(bool live)
    {
        if (live)
            World.Physics.Add(this);
        else
            World.Physics.Remove(this);
    }

    internal override void Detached() => World.Physics.Remove(this);

    internal override void ResetAfterClone()
    {
        Slot = -1;
        shapeDirty = true;
        body = null;
        bodyHierarchyVersion = bodyPresenceVersion = -1;
    }
}
