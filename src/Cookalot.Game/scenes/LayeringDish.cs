using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A deep dish filled layer by layer: a sheet goes in, the meat sauce is painted over it, then
/// the white sauce, and again until <see cref="Layers"/> layers are in. The sauces are painted on
/// the wipe surface, whose stages are the sauces in order (meat, white, meat, white, ...); the
/// surface takes strokes only while a sauce is wanted, so a finger on the dish before the sheet
/// is in paints nothing.
/// </summary>
public sealed class LayeringDish : Component
{
    public ScratchCard Surface = null!;

    public int Layers = 3;

    /// <summary>The sheets in the dish, bottom first: each shows when it is laid.</summary>
    public List<GameObject> Sheets = new();

    public LayeringStep Step { get; private set; } = LayeringStep.Sheet;

    /// <summary>The layer being built, from 0.</summary>
    public int Layer { get; private set; }

    /// <summary>The dish wants its next thing: read <see cref="Step"/> and <see cref="Layer"/>.</summary>
    public UiEvent Advanced { get; } = new();

    bool listening;

    protected override void Start() => Listen();

    void Listen()
    {
        if (listening)
            return;
        Surface.Completed += SauceDone;
        Surface.InputEnabled = false;
        listening = true;
    }

    /// <summary>A sheet is put in the dish. Only the sheet the dish waits for counts; false for any other.</summary>
    public bool LaySheet()
    {
        if (Step != LayeringStep.Sheet)
            return false;
        Listen();
        if (Layer < Sheets.Count)
            Sheets[Layer].Show();
        MoveTo(LayeringStep.Ragu);
        return true;
    }

    void SauceDone()
    {
        switch (Step)
        {
            case LayeringStep.Ragu:
                MoveTo(LayeringStep.WhiteSauce);
                break;
            case LayeringStep.WhiteSauce when Layer + 1 < Layers:
                Layer++;
                MoveTo(LayeringStep.Sheet);
                break;
            case LayeringStep.WhiteSauce:
                MoveTo(LayeringStep.Done);
                break;
        }
    }

    void MoveTo(LayeringStep step)
    {
        Step = step;
        bool painting = step is LayeringStep.Ragu or LayeringStep.WhiteSauce;
        Surface.InputEnabled = painting;
        if (painting)
        {
            // The first sauce's picture carries the surface and wakes with it.
            Surface.GameObject.SetActive(true);
            Surface.ChangeTroughBtn();
        }
        Advanced.Invoke();
    }

    protected override void OnDestroy()
    {
        if (listening && Surface.Exists())
            Surface.Completed -= SauceDone;
    }
}
