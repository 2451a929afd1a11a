using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// Small builders for the world objects of a recipe scene: a picture, a group, a tappable
/// collider. Positions are local to the parent; sizes follow the sprite (100 px a unit).
/// </summary>
public static class Props
{
    /// <summary>A picture on the "Game" layer unless told otherwise.</summary>
    /// <summary>A flame that flickers on its own, each one out of step with its neighbours.</summary>
    public static SpriteRenderer Flame(World world, Transform parent, string name, Vector2 position, float scale, int order,
        float rotation = 0f)
    {
        var flame = Picture(world, parent, name, "common/flame", position, scale, order: order, rotation: rotation);
        // The phase comes from the place, so neighbouring flames never lick in step.
        ShellArt.Motion(flame.GameObject, AmbientMotionKind.Flicker, period: 0.55f + 0.07f * (name.Length % 4), amount: 0.12f,
            phase: (position.X * 0.37f + position.Y * 0.61f) % 1f);
        return flame;
    }

    public static SpriteRenderer Picture(World world, Transform? parent, string name, string sprite, Vector2 position,
        float scale = 1f, int order = 0, string layer = SortingLayers.Game, float rotation = 0f, bool active = true)
    {
        var obj = Group(world, parent, name, position, scale, rotation, active);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = ShellArt.Sprite(world, sprite);
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>An empty object: a parent for others, a place, a landing spot.</summary>
    public static GameObject Group(World world, Transform? parent, string name, Vector2 position, float scale = 1f,
        float rotation = 0f, bool active = true)
    {
        var obj = new GameObject(world, name, parent);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (rotation != 0f)
            obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        obj.SetActive(active);
        return obj;
    }

    /// <summary>An empty place in a container's own units, where something lands or a tool goes.</summary>
    public static Transform Place(World world, Transform container, string name, Vector2 local) =>
        Group(world, container, name, local).Transform;

    /// <summary>A group sorted as one unit, so a tool's parts stay together when it moves over others.</summary>
    public static GameObject SortedGroup(World world, Transform? parent, string name, Vector2 position, int order,
        float scale = 1f, bool active = true)
    {
        var obj = Group(world, parent, name, position, scale, active: active);
        var group = obj.AddComponent<SortingGroup>();
        group.SortingLayerName = SortingLayers.Game;
        group.SortingOrder = order;
        return obj;
    }

    /// <summary>A box the player taps, in the object's own units (scaled with it).</summary>
    public static BoxCollider2D Tappable(GameObject obj, Vector2 size, Vector2 offset = default)
    {
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
        return box;
    }
}
