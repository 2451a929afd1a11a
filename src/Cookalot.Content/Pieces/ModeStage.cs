using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// What every mode scene stands on: the camera, the kitchen behind the counter, the scene's
/// canvas for panels and buttons, a canvas above it for the fader and the confetti, the hand,
/// the star effect, the home button and the finish screen with its next button.
/// </summary>
public sealed record ModeStage(
    Camera Camera,
    Canvas Canvas,
    Canvas Overlay,
    HandPointer Hand,
    Animator Fader,
    UiParticlePlayer ConfettiBurst,
    UiParticlePlayer ConfettiFull,
    ParticleSystem Stars,
    FinishScreen Finish,
    HomeButton Home)
{
    /// <summary>What the mode shows at its end: the finish screen, whose next button ends the scene.</summary>
    public GameObject NextButton => Finish.GameObject;

    /// <summary>The finished dish the end brings to the middle of the screen.</summary>
    public void PresentDish(Transform dish) => Finish.dish = dish;

    /// <summary>The overlay draws over the hand, so a fade covers it too.</summary>
    public const int OverlayOrder = 200;

    /// <summary>Where the burst starts, in canvas pixels: just above the counter.</summary>
    static readonly Vector2 BurstPlace = new(0f, -150f);

    public const string KitchenBackground = "common/kitchen_background";

    /// <summary>The setting's picture sorts here, behind everything on the counter.</summary>
    public const int BackgroundOrder = -100;

    /// <summary>The stage in the kitchen, or in a place of the recipe's own (<paramref name="background"/>, drawn to the same size).</summary>
    /// <remarks>
    /// A place drawn at half size (890×500 px) passes <paramref name="backgroundScale"/> 2: pale
    /// backgrounds lose nothing to it, and the whole-screen pictures are what fills the atlas.
    /// </remarks>
    public static ModeStage Build(World world, string nextScene, string background = KitchenBackground, float backgroundScale = 1f)
    {
        ShellArt.EnsureAssets(world);
        var camera = ShellArt.MainCamera(world, ShellArt.Cream);
        // The wall and counter fill the view exactly: 1780×1000 px at 100 px a unit.
        Props.Picture(world, null, "Kitchen", background, Vector2.Zero, backgroundScale, order: BackgroundOrder, layer: SortingLayers.Default);

        var canvas = UiFactory.Canvas(world, "Canvas");
        var overlay = UiFactory.Canvas(world, "Overlay", sortingOrder: OverlayOrder);
        var hand = HandPointerPiece.Build(world);
        var fader = ModeFaderPiece.Build(overlay.Transform);
        var burst = ConfettiPiece.Burst(overlay.Transform, BurstPlace);
        var full = ConfettiPiece.Full(overlay.Transform);
        var home = HomeButtonPiece.Build(world);
        var finish = FinishScreenPiece.Build(world, canvas.Transform, world.Scenes.Active.Name, nextScene, home.GameObject);
        return new ModeStage(camera, canvas, overlay, hand, fader, burst, full, StarEffect(world), finish, home);
    }

    /// <summary>Gives a mode's sequencer the stage's hand, fader, confetti, stars and next button.</summary>
    public void Wire<TSelf, TTask, TSound>(SquashModeSequencer<TSelf, TTask, TSound> sequencer)
        where TSelf : SquashModeSequencer<TSelf, TTask, TSound>
        where TTask : Component
        where TSound : ModeSoundManager<TSound>
    {
        WireEffects(sequencer);
        sequencer.nextButton = NextButton;
    }

    /// <summary>
    /// The same for the sequencers of the earlier modes, which keep their next button in a field
    /// of their own: the scene sets that one to <see cref="NextButton"/>.
    /// </summary>
    public void WireEffects<TSelf, TTask, TSound>(TaskModeSequencer<TSelf, TTask, TSound> sequencer)
        where TSelf : TaskModeSequencer<TSelf, TTask, TSound>
        where TTask : Component
        where TSound : ModeSoundManager<TSound>
    {
        sequencer.pointingHand = Hand.Hand;
        sequencer.confettiBrust = ConfettiBurst;
        sequencer.confettiFull = ConfettiFull;
        sequencer.faderAnimator = Fader;
        sequencer.starEffect = Stars;
    }

    /// <summary>
    /// Gives any mode's sequencer the stage's hand, fader and confetti; the modes whose
    /// sequencer names its next button or star effect differently take those themselves.
    /// </summary>
    public void WireCommon(ModeSequencer sequencer)
    {
        sequencer.pointingHand = Hand.Hand;
        sequencer.confettiBrust = ConfettiBurst;
        sequencer.confettiFull = ConfettiFull;
        sequencer.faderAnimator = Fader;
    }

    /// <summary>Sparkles for the modes whose steps end with stars; still until played.</summary>
    static ParticleSystem StarEffect(World world)
    {
        var obj = new GameObject(world, "Stars");
        obj.Transform.Position = new Vector3(0f, 0.5f, 0f);
        var stars = obj.AddComponent<ParticleSystem>();
        stars.Sprite = ShellArt.Sprite(world, "common/star_sparkle");
        stars.SortingLayerName = SortingLayers.Uper;
        stars.PlayOnAwake = false;
        stars.Looping = false;
        stars.Duration = 0.5f;
        stars.EmissionRate = 0f;
        stars.Bursts.Add(new ParticleBurst(0f, 12));
        stars.Shape = ParticleShape.Circle;
        stars.ShapeRadius = 1.5f;
        stars.StartLifetime = new FloatRange(0.6f, 1f);
        stars.StartSpeed = new FloatRange(0.5f, 1.5f);
        stars.StartSize = new FloatRange(0.3f, 0.6f);
        return stars;
    }
}
