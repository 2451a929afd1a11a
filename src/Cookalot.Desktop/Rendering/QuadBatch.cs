using System.Numerics;
using Raylib_cs;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// Textured quads and triangles straight into the drawing library's batch. Consecutive draws
/// from one texture share a draw call; <see cref="DrawCalls"/> counts the switches (and the
/// flushes that state changes force), which is what the frame statistics report.
/// </summary>
public sealed class QuadBatch
{
    uint currentTexture = uint.MaxValue;

    public int DrawCalls { get; private set; }

    public int Quads { get; private set; }

    /// <summary>
    /// Following quads are drawn in greyscale (disabled buttons). Carried in each vertex's normal,
    /// which the renderer's shader reads, so greying costs no shader switch and no draw call.
    /// </summary>
    public bool Grey { get; set; }

    public void BeginFrame()
    {
        DrawCalls = 0;
        Quads = 0;
        Grey = false;
        currentTexture = uint.MaxValue;
    }

    /// <summary>Something else (text, a state change) is about to draw: the next quad starts a new call.</summary>
    public void Use(uint texture)
    {
        if (texture == currentTexture)
            return;
        currentTexture = texture;
        DrawCalls++;
    }

    /// <summary>Ends the current batch now (before GL state changes).</summary>
    public void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        currentTexture = uint.MaxValue;
    }

    public static Raylib_cs.Color Premultiplied(float r, float g, float b, float a)
    {
        a = Math.Clamp(a, 0f, 1f);
        return new Raylib_cs.Color(
            (byte)(Math.Clamp(r, 0f, 1f) * a * 255f + 0.5f),
            (byte)(Math.Clamp(g, 0f, 1f) * a * 255f + 0.5f),
            (byte)(Math.Clamp(b, 0f, 1f) * a * 255f + 0.5f),
            (byte)(a * 255f + 0.5f));
    }

    /// <summary>A quad given by its corners (top-left, bottom-left, bottom-right, top-right) and the matching UVs.</summary>
    public void Quad(uint texture, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Vector2 uv0, Vector2 uv1, Raylib_cs.Color tint)
    {
        Use(texture);
        Quads++;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(Grey ? 1f : 0f, 0, 1);
        Rlgl.TexCoord2f(uv0.X, uv0.Y); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(uv0.X, uv1.Y); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(uv1.X, uv1.Y); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(uv1.X, uv0.Y); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A fan of triangles around <paramref name="centre"/> through <paramref name="rim"/> (for radial fills).</summary>
    public void Fan(uint texture, Vector2 centre, Vector2 centreUv, ReadOnlySpan<Vector2> rim, ReadOnlySpan<Vector2> rimUv, Raylib_cs.Color tint)
    {
        Use(texture);
        Rlgl.SetTexture(texture);
        // Quads with a repeated vertex: the batch's quad mode keeps one texture per call.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(Grey ? 1f : 0f, 0, 1);
        for (int i = 0; i + 1 < rim.Length; i++)
        {
            Quads++;
            Rlgl.TexCoord2f(centreUv.X, centreUv.Y); Rlgl.Vertex2f(centre.X, centre.Y);
            Rlgl.TexCoord2f(rimUv[i].X, rimUv[i].Y); Rlgl.Vertex2f(rim[i].X, rim[i].Y);
            Rlgl.TexCoord2f(rimUv[i + 1].X, rimUv[i + 1].Y); Rlgl.Vertex2f(rim[i + 1].X, rim[i + 1].Y);
            Rlgl.TexCoord2f(rimUv[i + 1].X, rimUv[i + 1].Y); Rlgl.Vertex2f(rim[i + 1].X, rim[i + 1].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
