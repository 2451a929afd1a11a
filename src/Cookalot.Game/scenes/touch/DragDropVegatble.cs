/*
 * Lets the player carry an ingredient and returns it on release. Pressing moves it under the
 * DragParent object, the base class then moves it with the pointer, and lifting puts it back under
 * ParentObj and starts a timed glide to the first child's position.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// An ingredient that is carried above everything while dragged and, when let go, glides back
/// into its place (the first child of <see cref="ParentObj"/>).
/// </summary>
public sealed class DragDropVegatble : CanvasDrag, IPointerDownHandler, IPointerUpHandler
{
    public const string DragParentName = "DragParent";

    public Transform ParentObj = null!;
    public float moveDuration = 0.45f;

    public Canvas? canvas;

    protected override Canvas? DragCanvas => canvas;

    protected override void Awake() => (canvas, _) = SetUpDrag(canvas);

    public void OnPointerDown(PointerEventData eventData)
    {
        RecipeSound.Play(SceneSlots.Pickup);
        // As a trigger the box overlaps other colliders without pushing them, until release turns
        // this off.
        if (GetComponent<BoxCollider2D>() is { } box)
            box.IsTrigger = true;
        // Without such an object the ingredient keeps its parent and can still be dragged.
        if (GameObject.Find(DragParentName) is { } top)
            Transform.SetParent(top.Transform);
    }

    protected override void EndedDrag(PointerEventData eventData)
    {
        if (GetComponent<CanvasGroup>() is { } group)
            group.Alpha = 1f;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (GetComponent<BoxCollider2D>() is { } box)
            box.IsTrigger = false;
        // Must precede the glide, whose start and target are both local positions under ParentObj.
        Transform.SetParent(ParentObj);
        // Ends an earlier glide, so two never compete for the position.
        StopAllRoutines();
        StartRoutine(GlideHome());
    }

    IEnumerator<Wait> GlideHome()
    {
        var from = Transform.LocalPosition;
        var to = ParentObj.GetChild(0).LocalPosition;
        for (float t = 0f; t < moveDuration; t += Time.DeltaTime)
        {
            Transform.LocalPosition = Vector3.Lerp(from, to, t / moveDuration);
            yield return Wait.NextFrame;
        }
        // The loop ends before the fraction reaches 1, so this lands exactly on the target. With a
        // duration of zero the loop is skipped and the ingredient jumps home.
        Transform.LocalPosition = to;
    }
}
