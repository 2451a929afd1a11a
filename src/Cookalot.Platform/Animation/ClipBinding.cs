/*
 * Turns the curve paths and event names of an animation clip into direct references, then writes
 * the curves' values to those objects at a given time. Resolve does the searching: it groups
 * position, rotation and scale curves by transform, pairs the other curves with a component or
 * game object, and finds the methods for the clip's events. Apply afterwards only evaluates and
 * writes, skipping targets that are no longer alive. Event methods are found here but not called;
 * Receivers hands them out. The method cache is shared by all bindings, while the working lists
 * belong to one thread.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Cookalot.Platform;

/// <summary>
/// One clip bound to one animated hierarchy: the transforms and components its curves write and
/// the methods its events call, looked up once so that playing the clip does no lookups.
/// </summary>
internal sealed class ClipBinding
{
    const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// Search results by component type, method name and argument type. A failed search is stored
    /// too, as a null method, so a component type without the method is not searched again for
    /// later bindings.
    /// </summary>
    static readonly ConcurrentDictionary<(Type Type, string Name, Type? Argument), (MethodInfo? Method, bool PassArgument)> methods = new();

    readonly TransformTarget[] transforms;
    readonly ValueTarget[] values;

    public AnimationClip Clip { get; }

    /// <summary>Per event of the clip, in the clip's order: the components and methods it calls.</summary>
    public EventReceiver[][] Receivers { get; }

    ClipBinding(AnimationClip clip, TransformTarget[] transforms, ValueTarget[] values, EventReceiver[][] receivers)
    {
        Clip = clip;
        this.transforms = transforms;
        this.values = values;
        Receivers = receivers;
    }

    // Working lists of a binding in progress; only the finished arrays are kept.
    [ThreadStatic] static List<TransformTarget>? scratchTransforms;
    [ThreadStatic] static List<ValueTarget>? scratchValues;
    [ThreadStatic] static List<EventReceiver>? scratchReceivers;

    /// <summary>
    /// Curves whose object or component is missing are logged and left out, so a clip that fits the
    /// hierarchy only in part still plays the rest.
    /// </summary>
    public static ClipBinding Resolve(GameObject root, AnimationClip clip, Logger log)
    {
        var transforms = scratchTransforms ??= new List<TransformTarget>();
        var values = scratchValues ??= new List<ValueTarget>();
        var found = scratchReceivers ??= new List<EventReceiver>();
        // Clearing here as well as at the end drops whatever an earlier call on this thread left
        // behind if it threw midway.
        transforms.Clear();
        values.Clear();
        HashSet<string>? missing = null;
        var curves = clip.Curves;
        for (int ci = 0; ci < curves.Count; ci++)
        {
            var curve = curves[ci];
            var target = curve.Path.Length == 0 ? root.Transform : root.Transform.Find(curve.Path);
            if (target is null)
            {
                // Curves for x, y and z of one object share a path, so the set limits the warning
                // to one per path.
                if ((missing ??= new HashSet<string>(StringComparer.Ordinal)).Add(curve.Path))
                    log.Warning($"{root.Name}: clip {clip.Name} animates \"{curve.Path}\", which does not exist");
                continue;
            }
            switch (curve.Property)
            {
                case AnimatedProperty.Alpha:
                    // The first match wins, so an object with both a canvas group and a graphic
                    // fades through the group alone.
                    object? faded = target.GameObject.GetComponent<CanvasGroup>() ?? (object?)target.GameObject.GetComponent<SpriteRenderer>() ?? target.GameObject.GetComponent<Graphic>();
                    AddValue(values, root, clip, curve, faded, "nothing with an alpha", log);
                    break;
                case AnimatedProperty.Sprite:
                    object? shown = target.GameObject.GetComponent<SpriteRenderer>() ?? (object?)target.GameObject.GetComponent<Image>();
                    AddValue(values, root, clip, curve, shown, "no sprite renderer or image", log);
                    break;
                case AnimatedProperty.Active:
                    // Bound to the game object itself, so this case needs no component and has no
                    // missing-component warning.
                    values.Add(new ValueTarget(curve, target.GameObject));
                    break;
                default:
                    TransformTarget? t = null;
                    // Curves of one transform must end up in the same entry: PositionX and
                    // RotationZ on one path give one TransformTarget with two curves set.
                    for (int i = 0; i < transforms.Count && t is null; i++)
                        if (transforms[i].Target == target)
                            t = transforms[i];
                    if (t is null)
                        transforms.Add(t = new TransformTarget(target));
                    // A second curve for the same property of this transform replaces the first.
                    // Duplicates among the values are all kept instead, and the last one written
                    // stands.
                    t.Set(curve);
                    break;
            }
        }

        var events = clip.Events;
        // Slot i belongs to event i even when nothing receives it; it then holds an empty array.
        var receivers = events.Count == 0 ? Array.Empty<EventReceiver[]>() : new EventReceiver[events.Count][];
        HashSet<string>? warned = null;
        // Events reach only components on the root object, not those on its children.
        var components = root.MutableComponents;
        for (int i = 0; i < receivers.Length; i++)
        {
            var e = events[i];
            found.Clear();
            for (int k = 0; k < components.Count; k++)
            {
                var c = components[k];
                // The key carries all that the search needs, so the lambda can be static and
                // capture nothing.
                var (method, pass) = methods.GetOrAdd((c.GetType(), e.Function, e.ArgumentType), static key => Find(key.Type, key.Name, key.Argument));
                if (method is not null)
                    found.Add(new EventReceiver(c, method, pass));
            }
            if (found.Count == 0 && (warned ??= new HashSet<string>(StringComparer.Ordinal)).Add(e.Function))
                log.Warning($"{root.Name}: no component has a method {e.Function} for the event of clip {clip.Name}");
            // The list is reused for the next event, so its contents must be copied out.
            receivers[i] = found.ToArray();
        }
        var binding = new ClipBinding(clip, transforms.ToArray(), values.ToArray(), receivers);
        // The lists live on with their thread; emptying them keeps them from holding this
        // hierarchy's objects in memory.
        transforms.Clear();
        values.Clear();
        found.Clear();
        return binding;
    }

    static void AddValue(List<ValueTarget> values, GameObject root, AnimationClip clip, AnimationCurve curve, object? component, string lack, Logger log)
    {
        if (component is null)
            log.Warning($"{root.Name}: clip {clip.Name} animates {curve.Property} of \"{curve.Path}\", which has {lack}");
        else
            values.Add(new ValueTarget(curve, component));
    }

    /// <summary>A method taking the event's argument, else one taking nothing.</summary>
    static (MethodInfo?, bool) Find(Type type, string name, Type? argument)
    {
        // For an event with an int argument, a method taking an int is chosen over a parameterless
        // one of the same name. The returned flag tells the caller whether to pass the argument.
        if (argument is not null && type.GetMethod(name, InstanceMethods, new[] { argument }) is { } withArgument)
            return (withArgument, true);
        return (type.GetMethod(name, InstanceMethods, Type.EmptyTypes), false);
    }

    /// <summary>Writes every bound property at a clip time.</summary>
    public void Apply(float time)
    {
        for (int i = 0; i < transforms.Length; i++)
            transforms[i].Apply(time);
        for (int i = 0; i < values.Length; i++)
            values[i].Apply(time);
    }

    /// <summary>All curves of one transform, so that x, y and z of a vector are written together.</summary>
    sealed class TransformTarget
    {
        public readonly Transform Target;
        /// <summary>
        /// Null marks an axis without a curve, which Apply fills from the transform's current
        /// value.
        /// </summary>
        AnimationCurve? px, py, pz, rx, ry, rz, sx, sy, sz;

        public TransformTarget(Transform target) => Target = target;

        public void Set(AnimationCurve c)
        {
            switch (c.Property)
            {
                case AnimatedProperty.PositionX: px = c; break;
                case AnimatedProperty.PositionY: py = c; break;
                case AnimatedProperty.PositionZ: pz = c; break;
                case AnimatedProperty.RotationX: rx = c; break;
                case AnimatedProperty.RotationY: ry = c; break;
                case AnimatedProperty.RotationZ: rz = c; break;
                case AnimatedProperty.ScaleX: sx = c; break;
                case AnimatedProperty.ScaleY: sy = c; break;
                case AnimatedProperty.ScaleZ: sz = c; break;
            }
        }

        public void Apply(float time)
        {
            // The hierarchy can lose objects after binding, so this is checked on each write.
            if (!Target.IsAlive)
                return;
            // A vector with no curves is not assigned, which leaves it to other code. With only py
            // bound, a position of (1, 2, 3) and a curve value of 5 give (1, 5, 3).
            if (px is not null || py is not null || pz is not null)
                Target.LocalPosition = Evaluate(Target.LocalPosition, px, py, pz, time);
            if (rx is not null || ry is not null || rz is not null)
            {
                // Only read the current angles back when an axis is not animated, so a pure
                // z spin never goes through the Euler decomposition.
                var current = rx is null || ry is null || rz is null ? Target.LocalEulerAngles : Vector3.Zero;
                // With all three axes bound, Evaluate overwrites every component, so the zero
                // vector it starts from never shows.
                Target.LocalRotation = Angles.FromEuler(Evaluate(current, rx, ry, rz, time));
            }
            if (sx is not null || sy is not null || sz is not null)
                Target.LocalScale = Evaluate(Target.LocalScale, sx, sy, sz, time);
        }

        static Vector3 Evaluate(Vector3 v, AnimationCurve? x, AnimationCurve? y, AnimationCurve? z, float time)
        {
            if (x is not null) v.X = x.Evaluate(time);
            if (y is not null) v.Y = y.Evaluate(time);
            if (z is not null) v.Z = z.Evaluate(time);
            return v;
        }
    }

    readonly struct ValueTarget
    {
        readonly AnimationCurve curve;
        /// <summary>
        /// The GameObject for an Active curve, otherwise the component Resolve chose; Apply decides
        /// what to write from its runtime type.
        /// </summary>
        readonly object target;

        public ValueTarget(AnimationCurve curve, object target)
        {
            this.curve = curve;
            this.target = target;
        }

        public void Apply(float time)
        {
            // Case order matters: the check for dead components must precede the component cases,
            // and an Image animated by alpha has to fall through to the Graphic case.
            switch (target)
            {
                case GameObject obj:
                    // The curve acts as a switch: 0.5 is still off, 0.51 is on.
                    if (!obj.IsDestroyed)
                        obj.SetActive(curve.Evaluate(time) > 0.5f);
                    break;
                case Component c when !c.IsAlive:
                    break;
                case CanvasGroup group:
                    group.Alpha = curve.Evaluate(time);
                    break;
                case SpriteRenderer sprite when curve.Property == AnimatedProperty.Alpha:
                    sprite.Alpha = curve.Evaluate(time);
                    break;
                case SpriteRenderer sprite:
                    sprite.Sprite = curve.EvaluateSprite(time);
                    break;
                case Image image when curve.Property == AnimatedProperty.Sprite:
                    image.Sprite = curve.EvaluateSprite(time);
                    break;
                case Graphic graphic:
                    // Only alpha is replaced; the colour channels keep what other code set.
                    graphic.Color = graphic.Color with { A = curve.Evaluate(time) };
                    break;
            }
        }
    }
}
