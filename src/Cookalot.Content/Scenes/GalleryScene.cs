using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes;

/// <summary>
/// The art review tool: every registered sprite on a grid, each scaled to fit its cell, with its
/// id written below it in the game's font. Dragging scrolls the grid.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    /// <summary>Width and height of one cell in world units (the sprite gets the top part, the label the rest).</summary>
    public const float CellSize = 2.5f;
    public const float LabelBand = 0.45f;
    const float CellPadding = 0.2f;
    const float TopMargin = 0.35f;
    const float CanvasPixelsPerUnit = Canvas.ReferenceHeight / 10f;

    /// <summary>Long ids get a smaller font so neighbouring labels never run into each other.</summary>
    static float LabelSize(string id)
    {
        const float size = 22f, averageGlyphWidth = 0.56f;
        float room = (CellSize - CellPadding) * CanvasPixelsPerUnit;
        return Math.Min(size, room / (averageGlyphWidth * Math.Max(1, id.Length)));
    }

    public static void Build(World world)
    {
        if (world.Rendering.Sprites.Count == 0)
            SpriteCatalog.Register(world);
        var sprites = world.Rendering.Sprites.All.Where(s => !s.IsMissing).OrderBy(s => s.Id, StringComparer.Ordinal).ToList();

        var cameraObject = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#EAF6F1");

        float viewWidth = 10f * Canvas.ReferenceWidth / Canvas.ReferenceHeight;
        int columns = Math.Max(1, (int)(viewWidth / CellSize));
        float left = -columns * CellSize / 2f;
        float top = 5f - TopMargin;

        var grid = new GameObject(world, "Grid");
        var canvas = UiFactory.Canvas(world);
        var labels = UiFactory.Rect(canvas.Transform, "Labels", Vector2.Zero, Vector2.Zero);
        var ink = Color.FromHex("#5B3A29");

        for (int i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            int row = i / columns, column = i % columns;
            float cx = left + (column + 0.5f) * CellSize;
            float cellTop = top - row * CellSize;
            float spriteBox = CellSize - LabelBand - CellPadding * 2f;
            var spriteCentre = new Vector2(cx, cellTop - CellPadding - spriteBox / 2f);

            var cell = new GameObject(world, sprite.Id, grid.Transform);
            var size = sprite.WorldSize;
            float fit = Math.Min(spriteBox / size.X, spriteBox / size.Y);
            // Place the sprite's bounds (not its pivot) in the middle of the box.
            var pivotOffset = (sprite.Pivot - new Vector2(0.5f)) * size * fit;
            cell.Transform.LocalPosition = new Vector3(spriteCentre + pivotOffset, 0);
            cell.Transform.LocalScale = new Vector3(fit, fit, 1);
            cell.AddComponent<SpriteRenderer>().Sprite = sprite;

            var labelCentre = new Vector2(cx, cellTop - CellSize + LabelBand / 2f) * CanvasPixelsPerUnit;
            UiFactory.Text(labels, "Label " + sprite.Id, sprite.Id, labelCentre,
                new Vector2(CellSize, LabelBand) * CanvasPixelsPerUnit, fontSize: LabelSize(sprite.Id), color: ink);
        }

        int rows = (sprites.Count + columns - 1) / columns;
        var view = grid.AddComponent<GalleryView>();
        view.Labels = labels;
        // Scrolls until the last row reaches the top, so every sprite can be seen up close to the top edge.
        view.MaxScroll = Math.Max(0, rows - 1) * CellSize;
    }
}
