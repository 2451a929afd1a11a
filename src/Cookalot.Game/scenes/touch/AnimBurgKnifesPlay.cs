using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>The burger board's knife (also the pizza's vegetable board), counting on the burger controller.</summary>
public sealed class AnimBurgKnifesPlay : BoardKnife
{
    public static AnimBurgKnifesPlay ins
    {
        get => PerWorld.Get<AnimBurgKnifesPlay>()!;
        private set => PerWorld.Set(value);
    }

    protected override BoardCounters Board => BurgerMake.ins.Board;

    protected override void Start() => ins = this;
}
