using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 12's shake machine. The hand points at a flavour button chosen at random, but any may
/// be picked; the glass moves under the chosen flavour, fills with its colour (the particles,
/// the liquid and the topping all take it) and is served, and the task's celebration starts.
/// A choice cannot be changed: every button locks at the first pick.
/// </summary>
public sealed class MechineWorking : Component, IDemoAction
{
    /// <summary>One per flavour; a button's sibling index is its flavour.</summary>
    public Button[] allButtons = [];

    public Color[] colors = [];

    /// <summary>Per flavour, the container level drained as it pours.</summary>
    public Image[] fillersTop = [];

    public Image glassFiller = null!;
    public Image glasstopObect = null!;
    public Transform glass = null!;
    public ParticleSystem pouringEffect = null!;
    public ParticleSystem effect1 = null!;
    public ParticleSystem effect2 = null!;

    /// <summary>The chosen flavour.</summary>
    public int selectedColor;

    const float UnderTapTime = 0.5f;
    const float PourTime = 3f;
    const float ToppingWait = 0.5f;
    const float ServePower = 1f;
    const float ServeTime = 1f;
    const float SquashStretch = 0.9f;
    const float SquashSquash = 1.1f;
    const float SquashTime = 0.35f;
    const float SquashWait = 1f;
    const float FinalWait = 0.5f;

    static readonly Vector3 ServedAt = new(-5f, 0f, 0f);

    static Mode12View Mode => ModeViews.M12;

    bool chosen;

    protected override void Start()
    {
        var hinted = allButtons[World.Random.Next(allButtons.Length)];
        Mode.HandPointer(hinted.Transform.Position);
    }

    /// <summary>Bound to every flavour button.</summary>
    public void StartPouring()
    {
        if (Button.CurrentSelection is not { } clicked)
            return;
        Mode.OffAssisstance();
        Mode.Sound.ClickEffect();
        int index = clicked.Transform.SiblingIndex;
        StartRoutine(StartWorking(clicked.Transform, index));
        foreach (var button in allButtons)
            button.Interactable = false;
        selectedColor = index;
        chosen = true;
    }

    public IEnumerator<Wait> StartWorking(Transform b, int i)
    {
        var sound = Mode.Bank;
        float x = b.Position.X;
        glass.MoveX(x, UnderTapTime);
        sound.PlayClip(sound.jumpSound);
        yield return Wait.Seconds(UnderTapTime);

        var colour = colors[i];
        sound.PlayClip(sound.liquidPouring);
        pouringEffect.Transform.MoveX(x, 0f);
        pouringEffect.Play();
        effect1.StartColor = colour;
        effect2.StartColor = colour;
        fillersTop[i].FillTo(0f, PourTime);
        glassFiller.FillTo(1f, PourTime);
        glassFiller.Color = colour;
        glasstopObect.Color = colour;
        yield return Wait.Seconds(PourTime);

        glasstopObect.GameObject.SetActive(true);
        pouringEffect.GameObject.SetActive(false);
        yield return Wait.Seconds(ToppingWait);

        glass.Jump(ServedAt, ServePower, 1, ServeTime);
        glass.Scale(Vector3.One, ServeTime);
        yield return Wait.Seconds(ServeTime);

        Mode.AnimateScaleX(glass, glass.LocalScale, SquashStretch, SquashSquash, SquashTime);
        yield return Wait.Seconds(SquashWait);

        yield return Wait.Seconds(FinalWait);

        // The machine ends the whole task; it reports no target of its own.
        Mode.OnCompleteAnimations();
    }

    /// <summary>A tap on a flavour, until one is chosen.</summary>
    public bool TryGetDemoAction(out DemoAction action)
    {
        if (!chosen)
            foreach (var button in allButtons)
                if (KitchenDemo.TapButton(button, out action))
                    return true;
        action = default;
        return false;
    }
}
