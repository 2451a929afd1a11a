using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>The pasta board's knife, counting on the pasta controller.</summary>
public sealed class AnimPastaKinfe : BoardKnife
{
    public static AnimPastaKinfe ins
    {
        get => PerWorld.Get<AnimPastaKinfe>()!;
        private set => PerWorld.Set(value);
    }

    protected override BoardCounters Board => PastaMake.ins.Board;

    protected override void Start() => ins = this;
}
