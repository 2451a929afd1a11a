using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The cream cone over the cake: while the finger is down the cone squeezes and the cake's cream
/// layers grow with it, from wherever they stopped; its last keyframe sends the cone away.
/// The hint hand goes while the finger is down and comes back when it lifts.
/// </summary>
public sealed class PlayAnimationOnMouse : Component, IUpdatable, IDemoAction
{
    public const string LayersState = "cakelayers";
    public const string ConeState = "cone";

    public Animator animatorCone = null!;
    public GameObject? Hand;

    Animator? own;
    bool held;

    protected override void OnEnable() => held = Pointer.IsPressedOnScene;

    protected override void Awake() => own = GetComponent<Animator>();

    public void Update()
    {
        // Judged by where the finger is at the end of the frame: a quick tap within one frame
        // squeezes nothing, a lift and a new press within one frame keep squeezing, and a finger
        // on an ad or dialog over the scene squeezes nothing.
        bool down = Pointer.IsPressedOnScene;
        if (down == held)
            return;
        held = down;
        if (down)
            Squeeze();
        else
            Rest();
    }

    void Squeeze()
    {
        RecipeSound.Loop(SceneSlots.HeldPress);
        Hand?.Hide();
        float at = own is not null ? own.NormalizedTime : 0f;
        if (own is not null)
        {
            own.Enabled = true;
            own.Speed = 1f;
            own.Play(LayersState, 0, at);
        }
        animatorCone.Enabled = true;
        animatorCone.Speed = 1f;
        animatorCone.Play(ConeState, 0, at);
    }

    void Rest()
    {
        RecipeSound.Stop(SceneSlots.HeldPress);
        Hand?.Show();
        if (own is not null)
            own.Speed = 0f;
        animatorCone.Speed = 0f;
    }

    /// <summary>Keyframe at the end of the layers: the cone leaves and the next choices come.</summary>
    public void Offcone()
    {
        CakeMake.ins.ObjectParticlesCall();
        RecipeSound.Stop(SceneSlots.HeldPress);
        GameObject.DestroyComponent<Collider2D>();
        Hand?.Hide();
        animatorCone.Enabled = false;
        animatorCone.GameObject.Preset();
        Destroy(this);
        ColorSelect.ins.AllBtnsParent[2].Show();
    }

    public bool TryGetDemoAction(out DemoAction action)
    {
        action = default;
        if (GetComponent<Collider2D>() is null)
            return false;
        action = HoldDemo.At(Transform, own);
        return true;
    }
}
