using SkiaSharp;
using Svg.Skia;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// Turns SVG files and the host's own built-in shapes into premultiplied RGBA rasters with
/// Skia. Safe to call from several threads at once (each call owns its objects).
/// </summary>
public static class SvgRasterizer
{
    /// <summary>
    /// Rasterises an SVG to exactly <paramref name="width"/>×<paramref name="height"/> pixels; null with a reason if it cannot.
    /// External references are stripped first (see <see cref="SvgSanitizer"/>); <paramref name="warning"/> names them.
    /// </summary>
    public static byte[]? Rasterize(string path, int width, int height, out string? problem, out string? warning)
    {
        problem = null;
        warning = null;
        try
        {
            string clean = SvgSanitizer.Clean(File.ReadAllText(path), out var removed);
            if (removed.Count > 0)
                warning = $"sprite file {path}: ignored external reference(s) {string.Join(", ", removed.Select(r => $"\"{r}\""))}; sprites must be self-contained";
            using var svg = new SKSvg();
            svg.Settings.EnableJavaScript = false;
            svg.Settings.EnableExternalJavaScript = false;
            var picture = svg.FromSvg(clean);
            if (picture is null)
            {
                problem = "the SVG has no drawable content";
                return null;
            }
            var cull = picture.CullRect;
            if (cull.Width <= 0 || cull.Height <= 0)
            {
                problem = "the SVG has an empty canvas";
                return null;
            }
            return Draw(width, height, canvas =>
            {
                canvas.Scale(width / cull.Width, height / cull.Height);
                canvas.Translate(-cull.Left, -cull.Top);
                canvas.DrawPicture(picture);
            });
        }
        catch (Exception e)
        {
            // Svg parsing throws a wide range of exception types on bad input; any of them means "broken file".
            problem = e.GetType().Name + ": " + e.Message;
            return null;
        }
    }

    const string TinySvg = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 4 4\"><rect width=\"2\" height=\"2\" rx=\"1\" fill=\"#F79D4A\" stroke=\"#5B3A29\"/><path d=\"M0 4 Q2 0 4 4\" fill=\"#FFF\"/></svg>";

    /// <summary>
    /// Parses and draws a tiny SVG: the SVG library's first use costs far more than any one
    /// sprite (its element tables, the native library), so a start that has sprites to rasterise
    /// pays it on a spare thread while other work goes on. Returns how long it took.
    /// </summary>
    public static long WarmUp() => warmUp.Value.GetAwaiter().GetResult();

    /// <summary>Starts <see cref="WarmUp"/> on a spare thread (once per process).</summary>
    public static void StartWarmUp() => _ = warmUp.Value;

    static readonly Lazy<Task<long>> warmUp = new(() => Task.Run(WarmUpNow));

    static long WarmUpNow()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            using var svg = new SKSvg();
            svg.Settings.EnableJavaScript = false;
            svg.Settings.EnableExternalJavaScript = false;
            if (svg.FromSvg(SvgSanitizer.Clean(TinySvg, out _)) is { } picture)
                Draw(8, 8, canvas => canvas.DrawPicture(picture));
        }
        catch (Exception)
        {
            // A failing warm-up only means the first real sprite pays the cost (and reports any fault).
        }
        return clock.ElapsedMilliseconds;
    }

    /// <summary>A magenta and white checker with a question mark: impossible to miss on screen.</summary>
    public static byte[] Placeholder(int size) => Draw(size, size, canvas =>
    {
        int cells = 4;
        float cell = size / (float)cells;
        using var magenta = new SKPaint { Color = new SKColor(0xFF, 0x00, 0xFF), IsAntialias = false };
        canvas.Clear(SKColors.White);
        for (int y = 0; y < cells; y++)
            for (int x = 0; x < cells; x++)
                if ((x + y) % 2 == 0)
                    canvas.DrawRect(x * cell, y * cell, cell, cell, magenta);
        using var ink = new SKPaint
        {
            Color = new SKColor(0x30, 0x10, 0x30), IsAntialias = true, Style = SKPaintStyle.Stroke,
            StrokeWidth = size * 0.11f, StrokeCap = SKStrokeCap.Round,
        };
        float s = size;
        canvas.DrawArc(new SKRect(s * 0.32f, s * 0.16f, s * 0.68f, s * 0.5f), 180, 240, false, ink);
        canvas.DrawLine(s * 0.5f + s * 0.18f * MathF.Cos(60f * MathF.PI / 180f), s * 0.33f + s * 0.17f * MathF.Sin(60f * MathF.PI / 180f), s * 0.5f, s * 0.62f, ink);
        ink.Style = SKPaintStyle.Fill;
        canvas.DrawCircle(s * 0.5f, s * 0.8f, s * 0.07f, ink);
    });

    /// <summary>A soft round dot for particles: opaque centre, smooth falloff to the edge.</summary>
    public static byte[] RoundParticle(int size) => Draw(size, size, canvas =>
    {
        float r = size / 2f;
        using var shader = SKShader.CreateRadialGradient(new SKPoint(r, r), r,
            new[] { SKColors.White, SKColors.White, SKColors.White.WithAlpha(0) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawCircle(r, r, r, paint);
    });

    /// <summary>A rounded white square for confetti-like particles.</summary>
    public static byte[] SquareParticle(int size) => Draw(size, size, canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawRoundRect(1, 1, size - 2, size - 2, size * 0.15f, size * 0.15f, paint);
    });

    public static byte[] Solid(int size) => Draw(size, size, canvas => canvas.Clear(SKColors.White));

    static byte[] Draw(int width, int height, Action<SKCanvas> paint)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
            canvas.Flush();
        }
        return bitmap.Bytes;
    }
}
