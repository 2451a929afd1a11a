using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cookalot.Platform;

namespace Cookalot.Bench;

/// <summary>
/// A wipe surface's work per frame. One brush print plus a progress read on a small (1×1 unit,
/// 64×64 mask) and a large (8×8 units, 512×512 mask) picture: the same brush covers the same
/// texels on both, so the cost must not grow with the surface.
/// </summary>
[MemoryDiagnoser]
public class WipeStampBenchmarks
{
    World world = null!;
    MaskWipeSurface surface = null!;
    Vector2[] points = null!;
    int next;

    [Params(1f, 8f)]
    public float PictureUnits { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        world.Scenes.LoadNow(new SceneDefinition("Bench", -1, _ =>
        {
            var card = new GameObject("card");
            card.AddComponent<SpriteRenderer>().Sprite = new Sprite("bench/card", PictureUnits * 100f, PictureUnits * 100f);
            surface = card.AddComponent<MaskWipeSurface>();
            surface.BrushRadius = 0.2f;
        }));
        world.Step();
        var random = new Random(3);
        points = new Vector2[256];
        float half = PictureUnits * 0.5f - 0.2f;
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector2(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f) * half;
    }

    [Benchmark]
    public float StampAndReadProgress()
    {
        int i = next++ & 255;
        // Alternate wiping and painting so every print really changes texels.
        surface.EraseMode = (i & 1) == 0;
        surface.StampAt(points[i]);
        surface.EndStroke();
        return surface.Progress;
    }
}

/// <summary>
/// The bytes the host hands to the GPU for one frame of a 512×512 mask: the dirty region a fast
/// stroke leaves in a frame (two prints a brush width apart) against the whole mask.
/// The texture call itself needs a window, so this measures the copy that feeds it.
/// </summary>
[MemoryDiagnoser]
public class WipeUploadBenchmarks
{
    WipeMask mask = null!;
    MaskRegion frameRegion;
    byte[] buffer = null!;

    [GlobalSetup]
    public void Setup()
    {
        mask = new WipeMask(512, 512);
        mask.TakeDirty();
        mask.StampEllipse(200f, 240f, 22f, 22f, erase: true);
        mask.StampEllipse(244f, 250f, 22f, 22f, erase: true);
        frameRegion = mask.TakeDirty();
        buffer = new byte[512 * 512];
    }

    [Benchmark]
    public int CopyFramesDirtyRegion() => mask.CopyRegion(frameRegion, buffer);

    [Benchmark(Baseline = true)]
    public int CopyWholeMask() => mask.CopyRegion(new MaskRegion(0, 0, mask.Width, mask.Height), buffer);
}
