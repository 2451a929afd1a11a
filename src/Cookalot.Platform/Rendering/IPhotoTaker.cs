namespace Cookalot.Platform;

/// <summary>Takes the photos a <see cref="PhotoBooth"/> asks for; answers on the main thread.</summary>
public interface IPhotoTaker
{
    void Request(string subject, Action<PhotoResult> done);
}
