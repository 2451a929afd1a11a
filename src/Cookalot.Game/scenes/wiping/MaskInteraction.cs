using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A layout aid: every frame it logs how much of a sprite the mask sprites (objects tagged
/// <see cref="maskTag"/>) cover. Overlapping masks count twice, so inside may pass 100 %.
/// It changes nothing in the scene.
/// </summary>
public sealed class MaskInteraction : Component, IUpdatable
{
    public SpriteRenderer spriteRenderer = null!;
    public string maskTag = "MaskObj";

    public void Update()
    {
        var sprite = spriteRenderer.Bounds;
        Log.Info($"Sprite Bounds: {Describe(sprite)}");
        var masks = new List<(Vector2 Min, Vector2 Max)>();
        foreach (var obj in GameObject.FindGameObjectsWithTag(maskTag))
        {
            if (obj.GetComponent<SpriteRenderer>() is not { } mask)
                continue;
            Log.Info($"Mask Bounds: {Describe(mask.Bounds)}");
            masks.Add(mask.Bounds);
        }
        var (inside, outside) = Coverage(sprite, masks, static (min, max, extent) =>
            Log.Info($"Intersection Calculation: min={min}, max={max}, intersection={extent}"));
        Log.Info($"Inside: {inside:F2}% | Outside: {outside:F2}%");
    }

    /// <summary>
    /// The percentage of the sprite's area inside the masks (summed over masks) and the rest
    /// (100 minus it). Each axis of each intersection is reported to <paramref name="axis"/>.
    /// </summary>
    public static (float Inside, float Outside) Coverage((Vector2 Min, Vector2 Max) sprite, IEnumerable<(Vector2 Min, Vector2 Max)> masks,
        Action<float, float, float>? axis = null)
    {
        float area = 0f;
        foreach (var mask in masks)
        {
            float x = Overlap(sprite.Min.X, sprite.Max.X, mask.Min.X, mask.Max.X, axis);
            float y = Overlap(sprite.Min.Y, sprite.Max.Y, mask.Min.Y, mask.Max.Y, axis);
            if (x > 0f && y > 0f)
                area += x * y;
        }
        float whole = (sprite.Max.X - sprite.Min.X) * (sprite.Max.Y - sprite.Min.Y);
        float inside = whole > 0f ? area / whole * 100f : 0f;
        return (inside, 100f - inside);
    }

    static float Overlap(float aMin, float aMax, float bMin, float bMax, Action<float, float, float>? report)
    {
        float min = Math.Max(aMin, bMin);
        float max = Math.Min(aMax, bMax);
        float extent = max - min;
        report?.Invoke(min, max, extent);
        return extent;
    }

    static string Describe((Vector2 Min, Vector2 Max) b) => $"min {b.Min}, max {b.Max}";
}
