namespace Cookalot.Platform;

/// <summary>
/// A sound by id with its length. Headless only the length matters (it drives is-playing);
/// the host's backend finds the samples by id (a file under assets/audio or synthesised PCM).
/// </summary>
public sealed class AudioClip
{
    public string Id { get; }

    public float Length { get; }

    /// <summary>True for the stand-in of a clip that could not be found.</summary>
    public bool IsMissing { get; init; }

    public AudioClip(string id, float length)
    {
        Id = id;
        Length = length;
    }

    public override string ToString() => Id;
}
