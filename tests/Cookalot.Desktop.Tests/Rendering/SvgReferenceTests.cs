/*
 * Proves that an SVG sprite is drawn from its own bytes. Most tests write an SVG into a temporary
 * SpriteFolder, pass it to SvgRasterizer or through SpriteCatalog and AtlasBuilder, and then look
 * at pixels, warnings or a connection count. The constructor puts red decoy files beside the
 * sprite and starts a loopback listener, whose accept loop runs in the background until Dispose
 * stops it. One test instead runs SvgSanitizer over the game's own sprites.
 */
using System.Net;
using System.Net.Sockets;
using Cookalot.Content;
using Cookalot.Desktop.Rendering;
using Cookalot.Platform;

namespace Cookalot.Desktop.Tests.Rendering;

/// <summary>
/// Sprites must draw from their own bytes only. Each hostile file below points at a red
/// picture outside itself (a file next to it, an absolute path, a file: URI, a web address on
/// a local listener); the sprite must come out without the red and without a connection.
/// </summary>
public sealed class SvgReferenceTests : IDisposable
{
    /// <summary>
    /// Declares the xlink prefix as well, because the bodies use both href and xlink:href and an
    /// undeclared prefix would make the XML malformed.
    /// </summary>
    const string Ns = """xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" """;

    readonly SpriteFolder folder = new();
    /// <summary>
    /// Port 0 lets the system pick a free port, so Port gives a usable number only after Start has
    /// run.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Raised by the accept loop and read by the tests. xUnit builds a new instance for each case,
    /// so the count starts at zero for each row.
    /// </summary>
    int connections;

    public SvgReferenceTests()
    {
        File.WriteAllBytes(Path.Combine(folder.Sprites, "red.png"), RedPng);
        File.WriteAllText(Path.Combine(folder.Sprites, "red.css"), "rect { fill: #FF0000 }");
        File.WriteAllText(Path.Combine(folder.Sprites, "outside.svg"), $"""<svg {Ns} viewBox="0 0 10 10"><rect id="r" width="10" height="10" fill="#FF0000"/></svg>""");
        listener.Start();
        _ = AcceptAll();
    }

    /// <summary>
    /// Nobody awaits this task, so it has to handle its own end: stopping the listener makes the
    /// pending accept throw, and the filter turns that into a normal return.
    /// </summary>
    async Task AcceptAll()
    {
        try
        {
            while (true)
            {
                using var client = await listener.AcceptTcpClientAsync();
                Interlocked.Increment(ref connections);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
    }

    int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>An 8×8 opaque red PNG.</summary>
    static readonly byte[] RedPng = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAgAAAAIAQMAAAD+wSzIAAAABlBMVEX/AAD///9BHTQRAAAAC0lEQVQI12NgQAcAABAAAUw1vUAAAAAASUVORK5CYII=");

    public static TheoryData<string, string> Hostile => new()
    {
        { "image next to it", """<image href="red.png" width="10" height="10"/>""" },
        { "image by absolute path", """<image href="{dir}/red.png" width="10" height="10"/>""" },
        { "image by file uri", """<image xlink:href="file://{dir}/red.png" width="10" height="10"/>""" },
        { "image on the web", """<image href="http://127.0.0.1:{port}/red.png" width="10" height="10"/>""" },
        { "use of another file", """<use href="outside.svg#r"/>""" },
        { "use of a file uri", """<use xlink:href="file://{dir}/outside.svg#r"/>""" },
        { "use of a remote file", """<use href="http://127.0.0.1:{port}/outside.svg#r"/>""" },
        { "style import of a file", """<style>@import url(file://{dir}/red.css);</style><rect width="10" height="10" fill="#0000FF"/>""" },
        { "style import from the web", """<style>@import "http://127.0.0.1:{port}/red.css";</style><rect width="10" height="10" fill="#0000FF"/>""" },
        { "fill from the web", """<rect width="10" height="10" style="fill:url(http://127.0.0.1:{port}/g.svg#g)"/>""" },
        { "escaped url in a style", """<style>rect { fill: u\72l(http://127.0.0.1:{port}/g.svg#g) }</style><rect width="10" height="10" fill="#0000FF"/>""" },
    };

    /// <summary>
    /// Fills the placeholders here because the Hostile rows are static while the folder and port
    /// belong to the instance. {port} becomes this listener's port, so a followed link would be
    /// counted by AcceptAll.
    /// </summary>
    string Write(string body) => folder.Add("hostile", $"""<svg {Ns} viewBox="0 0 10 10">{body.Replace("{dir}", folder.Sprites).Replace("{port}", Port.ToString())}</svg>""");

    /// <summary>
    /// Reads the middle pixel as one number, at 4 bytes per pixel: for size 16 the offset is (8 *
    /// 16 + 8) * 4 = 544. On a little-endian machine the bytes FF 00 00 FF read as 0xFF0000FF,
    /// which is opaque red in RGBA order.
    /// </summary>
    static uint Centre(byte[] pixels, int size) => BitConverter.ToUInt32(pixels, ((size / 2) * size + size / 2) * 4);

    [Theory]
    [MemberData(nameof(Hostile))]
    public async Task An_external_reference_is_never_followed_and_is_named_in_one_warning(string what, string body)
    {
        string path = Write(body);

        var pixels = SvgRasterizer.Rasterize(path, 16, 16, out var problem, out var warning);
        await Task.Delay(200); // a connection attempt, if any, has landed by now

        Assert.True(pixels is not null, $"{what}: {problem}");
        // Rules out opaque red only, because the rows differ in what else they hold: some have a
        // blue rectangle of their own, others nothing but the reference.
        Assert.NotEqual(0xFF0000FFu, Centre(pixels!, 16));
        Assert.Equal(0, connections);
        Assert.NotNull(warning);
        Assert.Contains(path, warning);
    }

    [Fact]
    public void The_atlas_logs_one_warning_per_file_naming_the_reference()
    {
        // Puts two references in one file, so a warning per reference would give two lines and
        // fail the Single check below.
        Write($"""<image href="http://127.0.0.1:{Port}/a.png" width="5" height="5"/><use href="http://127.0.0.1:{Port}/b.svg#r"/>""");
        var log = new Logger(() => 0);
        // Keeps only the file under test, since the constructor also wrote outside.svg to this
        // folder.
        var assets = SpriteCatalog.Scan(folder.Sprites, log).Where(a => a.Id == "hostile").ToList();

        AtlasBuilder.Build(assets, 1f, log, pageSize: 256);

        var warning = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("hostile.svg", warning.Text);
        Assert.Contains($"http://127.0.0.1:{Port}/a.png", warning.Text);
        Assert.Contains($"http://127.0.0.1:{Port}/b.svg#r", warning.Text);
        Assert.Equal(0, connections);
    }

    [Fact]
    public void Inline_images_and_references_inside_the_document_still_draw()
    {
        // Each way of drawing red covers its own area: the reused rectangle fills the top half,
        // the gradient the bottom left quarter and the embedded PNG the bottom right quarter.
        string path = Write($"""
            <defs><rect id="r" width="10" height="5" fill="#FF0000"/>
            <linearGradient id="g"><stop offset="0" stop-color="#FF0000"/><stop offset="1" stop-color="#FF0000"/></linearGradient></defs>
            <use href="#r"/>
            <rect y="5" width="5" height="5" fill="url(#g)"/>
            <image x="5" y="5" width="5" height="5" href="data:image/png;base64,{Convert.ToBase64String(RedPng)}"/>
            """);

        var pixels = SvgRasterizer.Rasterize(path, 10, 10, out var problem, out var warning);

        Assert.True(pixels is not null, problem);
        Assert.Null(warning);
        // One sample per area. The 10 by 10 view drawn at 10 by 10 pixels maps units straight to
        // pixels, so (7, 7) is pixel 77 at byte 308.
        foreach (var (x, y) in new[] { (5, 2), (2, 7), (7, 7) })
            Assert.Equal(0xFF0000FFu, BitConverter.ToUInt32(pixels!, (y * 10 + x) * 4));
    }

    [Theory]
    [InlineData("""<!DOCTYPE svg [<!ENTITY e "red">]>""")]
    [InlineData("""<!DOCTYPE svg [<!ENTITY e SYSTEM "file:///etc/hostname">]>""")]
    public void Entities_are_refused(string doctype)
    {
        // Uses folder.Add directly because a doctype must stand before the root element, while
        // Write puts its body inside it.
        string path = folder.Add("entity", $"""{doctype}<svg {Ns} viewBox="0 0 10 10"><text>&e;</text><rect width="10" height="10"/></svg>""");

        Assert.Null(SvgRasterizer.Rasterize(path, 10, 10, out var problem, out _));
        Assert.NotNull(problem);
    }

    [Fact]
    public void Our_own_art_has_no_external_reference()
    {
        // Collects the offenders instead of asserting inside the loop, so one failing run names
        // each file and what was removed from it.
        var offenders = new List<string>();
        foreach (var file in Directory.EnumerateFiles(AssetRoot.Sprites, "*.svg", SearchOption.AllDirectories))
        {
            SvgSanitizer.Clean(File.ReadAllText(file), out var removed);
            if (removed.Count > 0)
                offenders.Add($"{Path.GetRelativePath(AssetRoot.Sprites, file)}: {string.Join(", ", removed)}");
        }
        Assert.True(offenders.Count == 0, string.Join("\n", offenders));
    }

    public void Dispose()
    {
        listener.Stop();
        folder.Dispose();
    }
}
