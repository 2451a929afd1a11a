using Cookalot.Desktop.Rendering;
using Cookalot.Platform;
using Raylib_cs;

namespace Cookalot.Desktop.Hosting;

/// <summary>
/// Takes the photos the game asks for: one frame as the game leaves it for the photo (it hides
/// its own buttons first), cut to the letterbox and saved as a PNG into the player's pictures
/// folder. The frame the player sees is drawn over it straight after.
/// </summary>
public sealed class PhotoCamera : IPhotoTaker
{
    (string Subject, Action<PhotoResult> Done)? pending;

    public void Request(string subject, Action<PhotoResult> done) => pending = (subject, done);

    /// <summary>Inside BeginDrawing, before the frame itself is drawn (which then covers the photo's frame).</summary>
    public void TakePending(SceneRenderer renderer, World world, Letterbox box)
    {
        if (pending is not { } request)
            return;
        pending = null;
        renderer.Render(world, box);
        request.Done(Save(request.Subject, box));
    }

    static PhotoResult Save(string subject, Letterbox box)
    {
        string folder = PicturesFolder.Resolve();
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return PhotoResult.Failed($"{folder}: {e.Message}");
        }
        string safe = string.Concat(subject.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '-'));
        string path = Path.Combine(folder, $"cookalot-{safe}-{DateTime.Now:yyyyMMdd-HHmmss}.png");
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ImageCrop(ref image, new Rectangle(box.X, box.Y, box.Width, box.Height));
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return ok ? PhotoResult.SavedAt(path) : PhotoResult.Failed($"could not write {path}");
    }
}
