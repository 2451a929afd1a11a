using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A stand-in splash that only waits, then opens the scene after it in the build order.</summary>
public sealed class SplashDummy : Component
{
    public const float WaitSeconds = 9f;
    public const int NextBuildIndex = 1;

    protected override void Start() => StartRoutine(WaitThenLoad());

    static IEnumerator<Wait> WaitThenLoad()
    {
        yield return Wait.Seconds(WaitSeconds);
        Scenes.Load(NextBuildIndex);
    }
}
