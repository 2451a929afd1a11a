/*
 * Drives the press from entrance to serving through the hooks of its base class. The base Start
 * launches StartAnim, whose closing Ready call lets the press take a tap; the tap runs the base
 * countdown, which then waits on Opened. Opened shows the toasted result, moves it onto the plate
 * and reports completion.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 9's sandwich press. The previous phase slides out and the press slides in; pressed, it
/// toasts the sandwich, then serves it onto the final plate and ends the task.
/// </summary>
public sealed class FinishSandwich : PressFinisher
{
    public Transform[] objectsToSlide = [];
    public Transform finalPlete = null!;

    const float SlideOutX = 15f;
    const float PlateFromX = -10f;
    const float PlateInTime = 0.5f;
    const float OpenWait = 1f;
    const float ServeHeight = 1.2f;
    const float ServePower = 1f;
    const float ServeTime = 0.5f;
    const float LeaveWait = 0.5f;

    /// <summary>A local scale under the plate.</summary>
    static readonly Vector3 ServedScale = new(120f, 120f, 0f);

    static Mode9View Kitchen => ModeViews.M9;

    protected override ModeView Mode => Kitchen;

    protected override AudioClip? ClockTicking => Kitchen.Bank.clockticking;

    protected override AudioClip? TimerDone => Kitchen.Bank.ovenCompete;

    protected override void Start()
    {
        base.Start();
        SwitchOffAnimators();
    }

    public override IEnumerator<Wait> StartAnim()
    {
        // These slides all start together, so one wait covers them; the press becomes tappable
        // after two slides, 2 s in.
        foreach (var obj in objectsToSlide)
            obj.MoveX(SlideOutX, SlideTime);
        yield return Wait.Seconds(SlideTime);

        main.MoveX(0f, SlideTime);
        yield return Wait.Seconds(SlideTime);

        Ready();
    }

    protected override IEnumerator<Wait> Opened()
    {
        var sandwich = OpenContent.GetChild(1);
        sandwich.GameObject.SetActive(true);
        sandwich.GetChild(0).GameObject.SetActive(true);
        OpenContent.GetChild(0).GameObject.SetActive(false);
        breadRenderer.Sprite = cookedBreadRenderer;
        yield return Wait.Seconds(OpenWait);

        finalPlete.GameObject.SetActive(true);
        // Read the resting X before From moves the plate to -10, or the slide would have no place
        // to return to.
        float plateX = finalPlete.Position.X;
        finalPlete.MoveX(plateX, PlateInTime).From(PlateFromX);
        yield return Wait.Seconds(PlateInTime);

        sandwich.Jump(finalPlete.Position + new Vector3(0f, ServeHeight, 0f), ServePower, 1, ServeTime);
        Mode.PlayClip(Kitchen.Bank.jumpSound);
        // Parented to the plate, the sandwich travels with it in the slide below, and ServedScale
        // counts as local to the plate.
        sandwich.SetParent(finalPlete);
        sandwich.Scale(ServedScale, ServeTime);
        yield return Wait.Seconds(ServeTime);

        main.MoveX(SlideOutX, SlideTime);
        finalPlete.MoveX(0f, SlideTime);
        // Shorter than SlideTime: completion is reported 0.5 s into the 1 s slides.
        yield return Wait.Seconds(LeaveWait);

        Mode.OnCompleteAnimations();
    }
}
