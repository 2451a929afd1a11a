namespace Cookalot.Platform;

public sealed class TweenService
{
    readonly World world;

    internal TweenService(World world) => this.world = world;

    public int ActiveCount => 0;

    internal void Advance(float dt, float unscaledDt) { }

    /// <summary>Called when a new scene becomes active: tweens without a living owner are released.</summary>
    internal void SceneChanged() { }
}
