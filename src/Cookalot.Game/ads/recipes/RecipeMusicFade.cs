using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Placed on an object of a recipe scene: when the object first becomes active the music fades
/// to <see cref="MusicVolume"/> (0.15 at the start, 0.25 when the dish is done). A recipe that
/// reports no analytics events uses it alone; the start and completion markers build on it.
/// </summary>
public class RecipeMusicFade(float musicVolume) : Component
{
    public const float StartVolume = 0.15f;
    public const float CompleteVolume = 0.25f;

    public RecipeMusicFade() : this(StartVolume) { }

    public float MusicVolume { get; set; } = musicVolume;

    protected override void Start() => SoundManager.instance?.FadeMusicTo(MusicVolume);
}
