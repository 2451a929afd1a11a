using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent. World values are
/// derived and cached; a change marks the subtree dirty.
/// </summary>
public class Transform : Component
{
    // Most objects are leaves: their list is made with their first child, and until then they share an empty one.
    static readonly List<Transform> NoChildren = new();
    List<Transform>? children;
    Transform? parent;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 worldMatrix = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    bool worldDirty = true;

    /// <summary>Counts changes of this transform or an ancestor; renderers use it to skip unchanged work.</summary>
    public int Version { get; private set; }

    public Transform? Parent => parent;

    public IReadOnlyList<Transform> Children => MutableChildren;

    public int ChildCount => children?.Count ?? 0;

    public Transform GetChild(int index) => MutableChildren[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(localRotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    public Vector3 Position
    {
        get { UpdateWorld(); return worldMatrix.Translation; }
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { UpdateWorld(); return worldRotation; }
        set => LocalRotation = parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(parent.Rotation));
    }

    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    /// <summary>The scale this object has in the world (product of the scales up the hierarchy, rotation ignored).</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Matrix4x4 LocalToWorld
    {
        get { UpdateWorld(); return worldMatrix; }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        return Matrix4x4.Invert(LocalToWorld, out var inverse)
            ? Vector3.Transform(world, inverse)
            : world - Position;
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public void Translate(Vector3 delta) => Position += delta;

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
            return;
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this)
                throw new InvalidOperationException($"{Name} cannot be parented under its own descendant");
        Vector3 worldPos = Position;
        Quaternion worldRot = Rotation;
        Vector3 worldScale = LossyScale;
        World.Scenes.Reparent(this, newParent);
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Safe(worldScale.X, parentScale.X), Safe(worldScale.Y, parentScale.Y), Safe(worldScale.Z, parentScale.Z));
        }
        MarkDirty();
        World.Lifecycle.RefreshActive(GameObject);

        static float Safe(float a, float b) => b == 0f ? a : a / b;
    }

    /// <summary>Index among the parent's children (or among the scene's roots); setting it reorders drawing.</summary>
    public int SiblingIndex
    {
        get => parent is null ? World.Scenes.RootIndex(this) : parent.MutableChildren.IndexOf(this);
        set
        {
            if (parent is null)
            {
                World.Scenes.SetRootIndex(this, value);
                return;
            }
            var siblings = parent.MutableChildren;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            parent.BumpOrder();
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Walked a name at a time over the path itself: animation bindings look paths up as clips start.
        Transform current = this;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            var kids = current.MutableChildren;
            for (int i = 0; i < kids.Count; i++)
                if (kids[i].Name is { } name && part.SequenceEqual(name)) { next = kids[i]; break; }
            if (next is null)
                return null;
            current = next;
            if (slash < 0)
                return current;
            rest = rest[(slash + 1)..];
        }
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
            if (t == other)
                return true;
        return false;
    }

    /// <summary>The children, for reading and removing (a leaf's is the shared empty list).</summary>
    internal List<Transform> MutableChildren => children ?? NoChildren;

    /// <summary>The children, for adding one.</summary>
    internal List<Transform> ChildrenToAddTo => children ??= new List<Transform>();

    /// <summary>Depth-first position in the loaded scenes, refreshed by the renderer when the hierarchy changes.</summary>
    public int HierarchyOrder { get; internal set; }

    internal void SetParentRaw(Transform? newParent) => parent = newParent;

    /// <summary>Drawing order changed below this transform.</summary>
    internal void BumpOrder()
    {
        World.HierarchyVersion++;
    }

    internal void CopyLocalFrom(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        MarkDirty();
    }

    protected void MarkDirty()
    {
        if (worldDirty)
        {
            Version++;
            return;
        }
        MarkSubtreeDirty(this);
    }

    static void MarkSubtreeDirty(Transform t)
    {
        t.worldDirty = true;
        t.Version++;
        foreach (var c in t.MutableChildren)
            if (!c.worldDirty)
                MarkSubtreeDirty(c);
            else
                c.Version++;
    }

    void UpdateWorld()
    {
        if (!worldDirty)
            return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent is null)
        {
            worldMatrix = local;
            worldRotation = localRotation;
        }
        else
        {
            worldMatrix = local * parent.LocalToWorld;
            worldRotation = Quaternion.Concatenate(localRotation, parent.Rotation);
        }
        worldDirty = false;
    }

    internal override void ResetAfterClone()
    {
        throw new InvalidOperationException("transforms are copied with their object, not on their own");
    }
}
