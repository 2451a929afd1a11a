using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pasta;

/// <summary>
/// What every oven on the pasta's controller has: its clips (the raw dish in, the door shut while
/// it bakes, open for the bake to come out), the timer that makes one turn and rings, and the
/// door the player taps once it has rung. The dishes and places are each scene's own.
/// </summary>
static class PastaOvenParts
{
    /// <summary>The oven's "bake" and "open" clips over its children "Dish Inside", "Open", "Closed" and "Baking".</summary>
    public static void Clips(GameObject oven)
    {
        PastaKit.Keyframed(oven, RecipeKit.States("oven", RecipeKit.Rest("idle"),
            new AnimationClip("bake", 0.6f)
                .Active("Dish Inside", (0f, true))
                .Active("Open", (0f, false))
                .Active("Closed", (0f, true), (0.4f, false))
                .Active("Baking", (0f, false), (0.4f, true)),
            new AnimationClip("open", 0.8f)
                // The baked dish takes the raw one's place as the door opens.
                .Active("Dish Inside", (0f, false))
                .Active("Baking", (0f, false))
                .Active("Open", (0f, true))
                .Event(0.3f, nameof(ForAniPasta.PlayComplePasta))));
        RecipeKit.Preset(oven, PresetTweenKind.MoveLocalY, 0.8f, Ease.InBack, endFloat: -10f);
    }

    /// <summary>The timer: one turn while the dish bakes, then the bake shows and the timer rings and goes.</summary>
    public static GameObject Clock(PastaKit kit, Vector2 place, int order, float scale)
    {
        var clock = Props.SortedGroup(kit.World, null, "Clock", place, order, active: false);
        // Child 0: the face, which goes when the bake is done.
        var face = Props.Group(kit.World, clock.Transform, "Face", Vector2.Zero);
        kit.Picture(face.Transform, "Dial", "kitchen/timer_clock", Vector2.Zero, scale, order: 0);
        kit.Picture(face.Transform, "Hand", "kitchen/timer_clock_hand", Vector2.Zero, scale, order: 1);
        PastaKit.Keyframed(clock, RecipeKit.States("clock", new AnimationClip("tick", 3.4f)
            .Scale("", (0f, 0.2f), (0.25f, 1.1f), (0.35f, 1f))
            .RotationZ("Face/Hand", (0.35f, 0f), (3.1f, -360f))
            .RotationZ("Face", (3.1f, 0f), (3.15f, 12f), (3.2f, -12f), (3.25f, 12f), (3.3f, 0f))
            .Event(3.35f, nameof(ForAniPasta.PastaBakedOn))
            .Event(3.4f, nameof(ForAniPasta.glidorPlay))));
        RecipeKit.Preset(clock, PresetTweenKind.Scale, 0.3f, Ease.InBack, end: new Vector3(0f, 0f, 1f));
        return clock;
    }

    /// <summary>The door, tappable (with its hand) once the timer has rung: it opens and the bake comes out.</summary>
    public static Button Door(PastaKit kit, GameObject oven, GameObject clock, Vector2 worldAt, Vector2 size)
    {
        var pasta = kit.Pasta;
        var hint = kit.Hint(oven.Transform, "Door Hint", new Vector2(0.3f, -0.5f));
        Button? door = null;
        door = kit.Over(kit.Top.Transform, "Oven Door", worldAt, size, () =>
        {
            door!.GameObject.SetActive(false);
            hint.SetActive(false);
            pasta.Clockoff();
            pasta.OvenDoor();
            GameVibration.Pop();
            oven.Plays("open");
            pasta.PastaPanBaked.Plays("out");
        });
        clock.GetComponent<PresetTween>()!.Completed.AddListener(() =>
        {
            clock.SetActive(false);
            door.GameObject.SetActive(true);
            hint.SetActive(true);
        });
        return door;
    }
}
