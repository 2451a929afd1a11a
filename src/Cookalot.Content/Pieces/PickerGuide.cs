using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// Guides the player through a picker of button rows: once its step's target has opened, the
/// hand points at the first button of the rows still to be used; when the picker ends the hand
/// goes away.
/// </summary>
public sealed class PickerGuide : Component, IUpdatable
{
    public DecorationStage picker = null!;
    public Transform[] rows = [];
    public Collider2D target = null!;
    public ModeSequencer sequencer = null!;

    bool opened;
    Button? pointedAt;

    public void Update()
    {
        if (picker.HasEnded)
        {
            sequencer.pointingHand.SetActive(false);
            Enabled = false;
            return;
        }
        if (!(opened |= target.Enabled))
            return;
        var next = NextButton();
        if (next is null)
            return;
        if (next != pointedAt || !sequencer.pointingHand.ActiveSelf)
        {
            sequencer.HandPointer(((RectTransform)next.Transform).WorldCenter);
            pointedAt = next;
        }
    }

    Button? NextButton()
    {
        foreach (var row in rows)
            for (int i = 0; i < row.ChildCount; i++)
                if (row.GetChild(i).GetComponent<Button>() is { Interactable: true } button)
                    return button;
        return null;
    }
}
