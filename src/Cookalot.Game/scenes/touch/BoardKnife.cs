using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The board's tap-to-cut knife: each tap plays the cut clip of the vegetable on the board at
/// that vegetable's cut count. The board keyframes switch its flags as each vegetable arrives.
/// </summary>
public abstract class BoardKnife : TapToAnimate
{
    public GameObject Animobject = null!;
    public GameObject? indicator;
    public bool haveObj;
    public List<string> TomatoKnifesAnim = new();
    public List<string> OnionKnifesAnim = new();
    public List<string> CocumberKnifesAnim = new();
    public List<string> CapsicumKnifesAnim = new();
    public bool Tomato = true;
    public bool Onion;
    public bool Cocumber;
    public bool Capsicum;

    /// <summary>The cut counters of this knife's board.</summary>
    protected abstract BoardCounters Board { get; }

    // The cut clip starts by switching the knife's collider off; until it comes back on, a tap replays nothing.
    protected override bool AcceptsTap => Animobject.GetComponent<Collider2D>() is not { } c || c.Enabled;

    protected override void Pressed()
    {
        TapSound();
        Animobject.AnimatorOn();
        var board = Board;
        if (Tomato)
            Animobject.Plays(TomatoKnifesAnim[board.TomCut]);
        if (Onion)
            Animobject.Plays(OnionKnifesAnim[board.OniCut]);
        if (Cocumber)
            Animobject.Plays(CocumberKnifesAnim[board.CocumCut]);
        if (Capsicum)
            Animobject.Plays(CapsicumKnifesAnim[board.CapsiCut]);
        Animobject.ColliderOff();
        if (haveObj)
            indicator?.Hide();
    }
}
