using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// A picture the player wipes away or paints in with strokes of a brush.
///
/// The surface keeps a <see cref="WipeMask"/> over its <see cref="Picture"/>: where a texel is wiped the
/// picture is hidden, elsewhere it shows. <see cref="EraseMode"/> strokes wipe (the picture is the cover
/// that comes off, showing whatever the scene draws under it); restore strokes paint the picture back in.
/// So <see cref="FillInstantly"/> hides the whole picture (the start of a restore stage, the end of an
/// erase stage) and <see cref="ClearInstantly"/> shows it whole (the start of an erase stage, the end of
/// a restore stage).
///
/// While <see cref="InputEnabled"/>, a pointer held down over the surface strokes it, once per frame,
/// joined to the previous sample by evenly spaced stamps so a fast drag leaves no gaps. A press taken by
/// the UI does not stroke. Bounds follow the picture's world position and scale (refreshed every frame;
/// rotation is ignored, as for sprite bounds).
/// </summary>
public class MaskWipeSurface : Component, IUpdatable
{
    /// <summary>Mask texels per world unit of the picture, before the cap.</summary>
    public const float TexelsPerUnit = 64f;

    /// <summary>The mask's longer side never exceeds this, however large the picture.</summary>
    public const int MaxMaskSide = 512;

    public const int MinMaskSide = 4;

    const int MaxPrintsPerStroke = 4096;

    /// <summary>
    /// Nine tenths: a child who has gone over the picture is done; the last specks along the rim,
    /// which a finger rarely reaches, do not hold the stage up.
    /// </summary>
    public const float DefaultCompleteThreshold = 0.9f;

    SpriteRenderer? picture;
    WipeMask? mask;
    Vector2 boundsMin, boundsMax;
    Vector2 lastStrokePoint;
    bool stroking;

    /// <summary>The sprite drawn through the mask.</summary>
    public SpriteRenderer? Picture
    {
        get => picture;
        set
        {
            if (picture == value)
                return;
            if (picture is not null && picture.WipeSurface == this)
                picture.WipeSurface = null;
            picture = value;
            if (picture is not null)
                picture.WipeSurface = this;
        }
    }

    /// <summary>True: strokes wipe the picture off. False (restore): strokes paint it in.</summary>
    public bool EraseMode { get; set; } = true;

    /// <summary>A sprite whose alpha is the brush's print; null (or a sprite without a known alpha) stamps a round brush.</summary>
    public string? BrushSprite { get; set; }

    /// <summary>The brush's half size in world units at <see cref="BrushScale"/> (1, 1).</summary>
    public float BrushRadius { get; set; } = 0.35f;

    public Vector2 BrushScale { get; set; } = Vector2.One;

    /// <summary>Strokes from the pointer are taken only while true (direct stamps always work).</summary>
    public bool InputEnabled { get; set; } = true;

    /// <summary>Moved to each stroke point (its z kept), so a tool or effect can follow the brush.</summary>
    public Transform? PaintPosition { get; set; }

    /// <summary>The <see cref="Progress"/> at which the surface counts as completed.</summary>
    public float CompleteThreshold { get; set; } = DefaultCompleteThreshold;

    /// <summary>The mask, once initialised (the host uploads it from here).</summary>
    public WipeMask? Mask => mask;

    /// <summary>World bounds the mask is stretched over.</summary>
    public (Vector2 Min, Vector2 Max) Bounds => (boundsMin, boundsMax);

    /// <summary>
    /// The fraction of the picture in the wanted state: wiped in erase mode, painted in restore mode.
    /// Only the picture's opaque part counts when its alpha is known (<see cref="SpriteAlphaMaps"/>).
    /// </summary>
    public float Progress => mask is null ? 0f : EraseMode ? mask.WipedFraction : 1f - mask.WipedFraction;

    public bool IsCompleted { get; private set; }

    /// <summary>True between a press over the surface and its release.</summary>
    public bool IsStroking => stroking;

    /// <summary>Raised once when a stroke takes <see cref="Progress"/> to the threshold; again only after <see cref="ResetCompletion"/>.</summary>
    public event Action? Completed;

    /// <summary>Allows <see cref="Completed"/> to be raised again.</summary>
    public void ResetCompletion() => IsCompleted = false;

    /// <summary>A scene-specific surface reacts to its completion here (before <see cref="Completed"/> is raised).</summary>
    protected virtual void OnCompleted() { }

    protected internal override void Start()
    {
        if (mask is null)
            Initialise();
    }

    /// <summary>
    /// Rebuilds the mask for the current picture: bounds, resolution (<see cref="TexelsPerUnit"/>, capped
    /// at <see cref="MaxMaskSide"/>) and the counted area. The new mask shows the picture whole; the
    /// completion is reset and any stroke ends.
    /// </summary>
    public void Initialise()
    {
        Picture ??= GameObject.GetComponent<SpriteRenderer>();
        stroking = false;
        IsCompleted = false;
        RecomputeBounds();
        var (width, height) = MaskSizeFor(boundsMax - boundsMin);
        var maps = SpriteAlphaMaps.Of(World);
        var counted = picture?.Sprite is { } sprite && maps.TryGet(sprite.Id, out var alpha)
            ? maps.CountedTexels(sprite.Id, alpha, width, height, picture.FlipX, picture.FlipY)
            : null;
        // A stage after the first usually wipes a picture of the same size: its mask starts over in place.
        if (mask is not null && mask.Width == width && mask.Height == height)
            mask.Reset(counted);
        else
            mask = new WipeMask(width, height, counted);
    }

    /// <summary>The mask size for a picture of this world size: <see cref="TexelsPerUnit"/>, the long side capped, each side at least <see cref="MinMaskSide"/>.</summary>
    public static (int Width, int Height) MaskSizeFor(Vector2 worldSize)
    {
        float w = MathF.Max(0f, worldSize.X) * TexelsPerUnit, h = MathF.Max(0f, worldSize.Y) * TexelsPerUnit;
        float longSide = MathF.Max(w, h);
        if (longSide > MaxMaskSide)
        {
            w *= MaxMaskSide / longSide;
            h *= MaxMaskSide / longSide;
        }
        return (Math.Clamp((int)MathF.Round(w), MinMaskSide, MaxMaskSide), Math.Clamp((int)MathF.Round(h), MinMaskSide, MaxMaskSide));
    }

    internal static bool[] CountedTexels(AlphaMap alpha, int width, int height, bool flipX, bool flipY)
    {
        var counted = new bool[width * height];
        for (int y = 0; y < height; y++)
        {
            int v = Math.Min(alpha.Height - 1, (int)((y + 0.5f) * alpha.Height / height));
            if (flipY) v = alpha.Height - 1 - v;
            for (int x = 0; x < width; x++)
            {
                int u = Math.Min(alpha.Width - 1, (int)((x + 0.5f) * alpha.Width / width));
                if (flipX) u = alpha.Width - 1 - u;
                counted[y * width + x] = alpha[u, v] >= WipeMask.WipedLevel;
            }
        }
        return counted;
    }

    /// <summary>Wipes the whole picture away at once (no completion is raised).</summary>
    public void FillInstantly() => EnsureMask().Fill();

    /// <summary>Shows the whole picture at once (no completion is raised).</summary>
    public void ClearInstantly() => EnsureMask().Clear();

    /// <summary>Takes the bounds from the picture's current position and world scale; the mask keeps its texels.</summary>
    public void RecomputeBounds()
    {
        if (picture is null || picture.Sprite is null)
        {
            var p = Transform.Position;
            boundsMin = boundsMax = new Vector2(p.X, p.Y);
            return;
        }
        (boundsMin, boundsMax) = picture.Bounds;
    }

    /// <summary>Whether a world point lies over the surface.</summary>
    public bool Contains(Vector2 world) =>
        world.X >= boundsMin.X && world.X <= boundsMax.X && world.Y >= boundsMin.Y && world.Y <= boundsMax.Y;

    /// <summary>Starts a stroke with one print of the brush at a world point.</summary>
    public void StampAt(Vector2 world)
    {
        if (!float.IsFinite(world.X) || !float.IsFinite(world.Y))
            return;
        EnsureMask();
        Print(world);
        lastStrokePoint = world;
        stroking = true;
        FollowBrush(world);
        CheckCompletion();
    }

    /// <summary>Continues the stroke to a world point, printing the brush evenly along the way (a new stroke starts if none is going).</summary>
    public void StrokeTo(Vector2 world)
    {
        if (!float.IsFinite(world.X) || !float.IsFinite(world.Y))
            return;
        if (!stroking)
        {
            StampAt(world);
            return;
        }
        var from = lastStrokePoint;
        float length = Vector2.Distance(from, world);
        float spacing = StampSpacing();
        // A jump across the whole picture needs a few hundred prints; the cap only stops a runaway.
        int steps = (int)Math.Clamp(MathF.Ceiling(length / spacing), 1f, MaxPrintsPerStroke);
        for (int i = 1; i <= steps; i++)
            Print(Vector2.Lerp(from, world, (float)i / steps));
        lastStrokePoint = world;
        FollowBrush(world);
        CheckCompletion();
    }

    /// <summary>The finger lifted: the next stroke does not join this one.</summary>
    public void EndStroke() => stroking = false;

    public virtual void Update()
    {
        RecomputeBounds();
        if (!InputEnabled || mask is null)
        {
            stroking = false;
            return;
        }
        var input = World.Input;
        // A new press this frame must not join the stroke of the previous one.
        if (input.WasPressedThisFrame)
            stroking = false;
        bool down = input.IsPressed || input.WasPressedThisFrame;
        if (!down || input.PressTakenByUi)
        {
            stroking = false;
            return;
        }
        var point = input.WorldPosition;
        if (stroking)
            StrokeTo(point);
        else if (Contains(point))
            StampAt(point);
        if (!input.IsPressed)
            stroking = false;
    }

    protected internal override void OnDestroy()
    {
        if (picture is not null && picture.WipeSurface == this)
            picture.WipeSurface = null;
    }

    internal override void ResetAfterClone()
    {
        // A copy wipes its own mask (its picture reference is remapped to the copied renderer).
        mask = null;
        stroking = false;
        IsCompleted = false;
        Completed = null;
    }

    WipeMask EnsureMask()
    {
        if (mask is null)
            Initialise();
        return mask!;
    }

    // Half the smaller radius between prints: the prints overlap well, so the stroke's edge stays smooth.
    float StampSpacing()
    {
        var size = boundsMax - boundsMin;
        float texel = mask is null || size.X <= 0f ? 0.01f : size.X / mask.Width;
        float radius = BrushRadius * MathF.Min(MathF.Abs(BrushScale.X), MathF.Abs(BrushScale.Y));
        return MathF.Max(radius * 0.5f, texel * 0.5f);
    }

    void Print(Vector2 world)
    {
        if (mask is null)
            return;
        var size = boundsMax - boundsMin;
        if (size.X <= 0f || size.Y <= 0f)
            return;
        float perX = mask.Width / size.X, perY = mask.Height / size.Y;
        float cx = (world.X - boundsMin.X) * perX;
        float cy = (boundsMax.Y - world.Y) * perY;
        float rx = BrushRadius * MathF.Abs(BrushScale.X) * perX;
        float ry = BrushRadius * MathF.Abs(BrushScale.Y) * perY;
        if (BrushSprite is not null && SpriteAlphaMaps.Of(World).TryGet(BrushSprite, out var shape))
            mask.StampShape(shape, cx - rx, cy - ry, rx * 2f, ry * 2f, EraseMode);
        else
            mask.StampEllipse(cx, cy, rx, ry, EraseMode);
    }

    void FollowBrush(Vector2 world)
    {
        if (PaintPosition is { } t && t.IsAlive)
            t.Position = new Vector3(world, t.Position.Z);
    }

    void CheckCompletion()
    {
        if (IsCompleted || mask is null || Progress < CompleteThreshold)
            return;
        IsCompleted = true;
        OnCompleted();
        Completed?.Invoke();
    }
}
