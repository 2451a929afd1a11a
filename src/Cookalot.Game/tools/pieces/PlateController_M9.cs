using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 9's plate: its pieces move as one group, which flies onto the target, shrinks or grows to
/// its size there and turns as the target lies; then the plate slides off and leaves the scene.
/// It opens its own collider when its show ends.
/// </summary>
public sealed class PlateController_M9 : PieceShowTool
{
    public Transform piecesParrent = null!;
    public float scaleSize;

    const float GroupHopPower = 2f;
    const float SlideX = -10f;
    const float SlideTime = 0.5f;

    protected override ISquashModeView SquashMode => ModeViews.M9;
    protected override bool ShowEndOpensCollider => true;

    public override IEnumerator<Wait> OnTask1Complete()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        Pop(PopVibration.Service);
        piecesParrent.Jump(targetObj.Position, GroupHopPower, 1, HopTime);
        piecesParrent.Scale(new Vector3(scaleSize), HopTime);
        piecesParrent.Rotate(new Vector3(0f, 0f, targetObj.EulerAngles.Z), HopTime);
        yield return Wait.Seconds(HopTime);

        piecesParrent.GameObject.SetActive(false);
        targetObj.GameObject.SetActive(true);
        Transform.MoveX(SlideX, SlideTime);
        Report();
        yield return Wait.Seconds(SlideTime);

        GameObject.SetActive(false);
    }
}
