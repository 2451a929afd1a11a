using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// The round next button a mode shows when its dish is done: bottom right, pulsing so the eye
/// finds it, and loading <c>target</c> when pressed. It is the scene's end for the demo player.
/// </summary>
public static class NextButtonPiece
{
    public const string Name = "Next";
    static readonly Vector2 Size = new(230f, 230f);
    // Centred (the pulse scales about the pivot), 180 px in from the bottom-right corner of a 16:9 canvas.
    static readonly Vector2 Place = new(780f, -360f);
    const float PulseScale = 1.1f;
    const float PulseSeconds = 0.55f;

    /// <param name="active">False (the default) for a button the mode itself shows at its end.</param>
    public static GameObject Build(Transform canvas, string target, Vector2? place = null, bool active = false)
    {
        var world = canvas.World;
        var holder = new GameObject(world, "Scene Navigation").AddComponent<callNxtScene>();
        var button = UiFactory.Button(canvas, Name, ShellArt.Sprite(world, "common/next_arrow_button"), place ?? Place, Size,
            () => holder.SelectScene(target));
        button.GameObject.AddComponent<DemoButton>();
        button.GameObject.AddComponent<DemoSceneEnd>();

        // Started when the button first shows, after the mode's end has stopped every tween.
        var pulse = button.GameObject.AddComponent<PresetTween>();
        pulse.Kind = PresetTweenKind.Scale;
        pulse.EndValue = new Vector3(PulseScale, PulseScale, 1f);
        pulse.Duration = PulseSeconds;
        pulse.Ease = Ease.InOutQuad;
        pulse.Loops = -1;
        pulse.LoopType = LoopType.Yoyo;
        pulse.PlayOnStart = true;

        button.GameObject.SetActive(active);
        return button.GameObject;
    }
}
