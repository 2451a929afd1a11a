namespace Cookalot.Platform;

/// <summary>Where a photo went, or why it could not be saved.</summary>
public readonly record struct PhotoResult(bool Saved, string? Path, string? Problem)
{
    public static PhotoResult SavedAt(string path) => new(true, path, null);

    public static PhotoResult Failed(string problem) => new(false, null, problem);
}
