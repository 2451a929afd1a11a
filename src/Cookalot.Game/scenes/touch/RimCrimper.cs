using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A pie's rim crimped by hand, one press at a time. The press spot (this object, with its
/// collider and the pointing hand) stands on the next place round the rim; a press there shows
/// that place's fluted crimp with a little pop and the spot travels on to the following place,
/// taking no presses on the way. The last crimp closes the rim: the spot switches off and
/// <see cref="Crimped"/> is raised, once.
/// </summary>
public sealed class RimCrimper : TapToAnimate
{
    /// <summary>How long the spot takes to travel from one place on the rim to the next.</summary>
    public const float TravelSeconds = 0.22f;

    /// <summary>A fresh crimp starts this much larger and settles to its own size.</summary>
    public const float PopScale = 1.35f;

    public const float PopSeconds = 0.18f;

    /// <summary>The crimps in the order the rim is pressed, hidden until their press; the spot stands on each in turn.</summary>
    public List<GameObject> Crimps = new();

    /// <summary>The hint on the spot: it rides round the rim with it and goes when the rim is done.</summary>
    public GameObject? Hand;

    public int Done { get; private set; }

    public bool IsCrimped => Crimps.Count > 0 && Done >= Crimps.Count;

    /// <summary>One more crimp is on the rim.</summary>
    public UiEvent CrimpMade { get; } = new();

    public UiEvent Crimped { get; } = new();

    bool travelling;

    protected override void Start()
    {
        if (Crimps.Count > 0)
            Transform.Position = Crimps[0].Transform.Position;
    }

    protected override bool AcceptsTap => !travelling && !IsCrimped && Crimps.Count > 0;

    protected override void Pressed()
    {
        TapSound();
        var crimp = Crimps[Done].Transform;
        var size = crimp.LocalScale;
        crimp.GameObject.Show();
        crimp.Scale(size, PopSeconds).From(size * PopScale).SetEase(Ease.OutBack);
        Done++;
        CrimpMade.Invoke();
        if (IsCrimped)
        {
            OwnColliderOff();
            Hand?.Hide();
            Crimped.Invoke();
            return;
        }
        travelling = true;
        Transform.Move(Crimps[Done].Transform.Position, TravelSeconds).SetEase(Ease.InOutQuad).OnComplete(() => travelling = false);
    }
}
