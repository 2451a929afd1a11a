using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Cookalot.Platform;

/// <summary>
/// Copies of objects (instantiate). The copy is a deep copy of the hierarchy; fields of the
/// copied components that point into the copied hierarchy are redirected to the copies, and
/// arrays, lists and <see cref="SerializableAttribute"/> records are copied by value, the way
/// a level editor would duplicate an object.
/// </summary>
internal static class GameObjects
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();
    static readonly MethodInfo memberwiseClone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    // Maps of copies in progress, kept for the next instantiate (a spawner copies a template
    // every few seconds); a stack in case an instantiate ever happens inside another.
    [ThreadStatic] static Stack<Dictionary<object, object>>? spareMaps;

    public static GameObject Instantiate(GameObject template, Transform? parent, bool worldPositionStays)
    {
        var world = template.World;
        var maps = spareMaps ??= new Stack<Dictionary<object, object>>();
        var map = maps.Count > 0 ? maps.Pop() : new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        world.Lifecycle.BeginBuild();
        try
        {
            var copy = CopyTree(template, parent, map);
            copy.Name = template.Name + "(Clone)";
            if (worldPositionStays && parent is null)
            {
                copy.Transform.LocalPosition = template.Transform.Position;
                copy.Transform.LocalRotation = template.Transform.Rotation;
                copy.Transform.LocalScale = template.Transform.LossyScale;
            }
            foreach (var pair in map)
                if (pair.Value is Component c and not Transform)
                    Remap(c, map);
            return copy;
        }
        finally
        {
            map.Clear();
            maps.Push(map);
            world.Lifecycle.EndBuild();
        }
    }

    static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.World, source.Name, parent, source.Transform is RectTransform) { Tag = source.Tag };
        copy.SetActiveSilently(source.ActiveSelf);
        if (parent is not null || !source.ActiveSelf)
            copy.activeInHierarchy = copy.ActiveSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        copy.Transform.CopyLocalFrom(source.Transform);
        if (source.Transform is RectTransform src && copy.Transform is RectTransform dst)
            dst.CopyLayoutFrom(src);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        var components = source.MutableComponents;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Transform || c.destroyed)
                continue;
            var clone = c.CloneUnattached();
            map[c] = clone;
            copy.AddComponent(clone);
        }
        var children = source.Transform.MutableChildren;
        for (int i = 0; i < children.Count; i++)
            CopyTree(children[i].GameObject, copy.Transform, map);
        return copy;
    }

    static void Remap(object target, Dictionary<object, object> map)
    {
        foreach (var field in Fields(target.GetType()))
        {
            var value = field.GetValue(target);
            if (value is null)
                continue;
            var remapped = RemapValue(value, map, field.FieldType);
            if (!ReferenceEquals(remapped, value))
                field.SetValue(target, remapped);
        }
    }

    static object? RemapValue(object value, Dictionary<object, object> map, Type declared)
    {
        if (value is GameObject or Component)
            return map.TryGetValue(value, out var copy) ? copy : value;
        if (value is string || value.GetType().IsPrimitive || value.GetType().IsEnum)
            return value;
        if (value is Array array)
        {
            var copyArray = (Array)array.Clone();
            var elementType = array.GetType().GetElementType()!;
            // Elements of a value type or strings are copied as they are (and need no boxing to look at).
            if (CannotPointIntoTree(elementType))
                return copyArray;
            for (int i = 0; i < copyArray.Length; i++)
            {
                var element = copyArray.GetValue(i);
                if (element is not null)
                    copyArray.SetValue(RemapValue(element, map, elementType), i);
            }
            return copyArray;
        }
        if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
        {
            var copyList = (IList)Activator.CreateInstance(value.GetType())!;
            var elementType = value.GetType().GetGenericArguments()[0];
            for (int i = 0; i < list.Count; i++)
            {
                var element = list[i];
                copyList.Add(element is null ? null : RemapValue(element, map, elementType));
            }
            return copyList;
        }
        var type = value.GetType();
        if (type.IsClass && type.IsDefined(typeof(SerializableAttribute), false) && !typeof(Delegate).IsAssignableFrom(type))
        {
            var clone = memberwiseClone.Invoke(value, null)!;
            Remap(clone, map);
            return clone;
        }
        return value;
    }

    /// <summary>
    /// The instance fields below <see cref="Component"/> (its own bookkeeping is reset by the copy)
    /// that may need a copy or a redirect: a field of a value type or a string is left as the
    /// memberwise copy made it, so it is not read (boxed) at all.
    /// </summary>
    static FieldInfo[] Fields(Type type) => fieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var k = t; k is not null && k != typeof(Component) && k != typeof(object); k = k.BaseType)
            foreach (var field in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!CannotPointIntoTree(field.FieldType))
                    fields.Add(field);
        return fields.ToArray();
    });

    // Boxed structs, strings, primitives and enums all come back from RemapValue unchanged.
    static bool CannotPointIntoTree(Type type) => type.IsValueType || type == typeof(string);
}
