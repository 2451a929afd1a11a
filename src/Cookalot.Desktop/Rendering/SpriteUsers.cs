using System.Collections;
using System.Reflection;
using Cookalot.Platform;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// Which sprites (and so which atlas groups) a loaded world draws: one walk over every object when a scene has been
/// built, through what draws a sprite (sprite renderers, masks, images, particles, the sprite
/// keys of animators) and the sprites components keep in fields to swap in later (an oven's
/// lit door, a panel's item pictures), and the services' overlays (<see cref="OverlayArt"/>). A
/// sprite it misses is still loaded at its first draw.
/// </summary>
public static class SpriteUsers
{
    static readonly Dictionary<Type, FieldInfo[]> spriteFields = new();
    static readonly object fieldsLock = new();

    /// <summary>The groups of every sprite in use, in the order the walk first meets them.</summary>
    public static List<string> Groups(World world) => Sprites(world).Select(AtlasGroups.Of).Distinct().ToList();

    /// <summary>Every sprite in use (its id), in the order the walk first meets them.</summary>
    public static List<string> Sprites(World world)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var order = new List<string>();
        void Add(Sprite? sprite)
        {
            if (sprite is null || sprite.IsMissing)
                return;
            if (seen.Add(sprite.Id))
                order.Add(sprite.Id);
        }
        foreach (var obj in world.Scenes.AllObjects())
            foreach (var component in obj.Components)
                Visit(component, Add);
        // An ad card or the consent form may open over any scene.
        foreach (var id in OverlayArt.Sprites)
            if (world.Rendering.Sprites.TryGet(id, out var overlay))
                Add(overlay);
        return order;
    }

    static void Visit(Component component, Action<Sprite?> add)
    {
        switch (component)
        {
            case SpriteRenderer r: add(r.Sprite); break;
            case SpriteMask m: add(m.Sprite); break;
            case Image i: add(i.Sprite); break;
            case ParticleSystem p: add(p.Sprite); break;
            case UiParticlePlayer u: add(u.Sprite); break;
            case Animator a when a.Controller is { } controller:
                foreach (var state in controller.States)
                    foreach (var curve in state.Clip.Curves)
                        if (curve.Property == AnimatedProperty.Sprite)
                            foreach (var key in curve.Keys)
                                add(curve.EvaluateSprite(key.Time));
                break;
        }
        foreach (var field in FieldsOf(component.GetType()))
            AddValue(field.GetValue(component), add, depth: 0);
    }

    /// <summary>A sprite, a collection of sprites, or a serialisable record holding them (one level down).</summary>
    static void AddValue(object? value, Action<Sprite?> add, int depth)
    {
        switch (value)
        {
            case null:
                return;
            case Sprite sprite:
                add(sprite);
                return;
            case string:
                return;
            case IEnumerable items:
                foreach (var item in items)
                    AddValue(item, add, depth);
                return;
        }
        if (depth > 0 || value is Component)
            return;
        foreach (var field in FieldsOf(value.GetType()))
            AddValue(field.GetValue(value), add, depth + 1);
    }

    static FieldInfo[] FieldsOf(Type type)
    {
        lock (fieldsLock)
        {
            if (spriteFields.TryGetValue(type, out var known))
                return known;
            var fields = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (MayHoldSprites(f.FieldType, 0))
                        fields.Add(f);
            return spriteFields[type] = fields.ToArray();
        }
    }

    static bool MayHoldSprites(Type type, int depth)
    {
        if (type == typeof(Sprite))
            return true;
        if (type.IsArray)
            return MayHoldSprites(type.GetElementType()!, depth);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return MayHoldSprites(type.GetGenericArguments()[0], depth);
        // The game's serialisable records (a task's item pictures) hold sprites one level down.
        return depth == 0 && type.IsClass && type.IsDefined(typeof(SerializableAttribute), false) && !typeof(Component).IsAssignableFrom(type)
            && type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Any(f => MayHoldSprites(f.FieldType, 1));
    }
}
