using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Animations that run only while the finger is down, anywhere on the screen (the mixer, the
/// pasta machine, the rolling pin's dough): a press sets them going, a release holds them.
/// The hint hand goes while the finger is down and comes back when it lifts with work still left.
/// </summary>
public sealed class PlayResumeAnim : Component, IUpdatable, IDemoAction
{
    public List<Animator> animatorCone = new();
    public List<string> AnimName = new();
    public GameObject? Hand;

    bool held;

    // A finger already down when it is switched on (dragging the pin in) starts nothing: only a new press does.
    protected override void OnEnable() => held = Pointer.IsPressedOnScene;

    protected override void Start()
    {
        if (animatorCone.Count == 0 || AnimName.Count == 0 || animatorCone.Count != AnimName.Count)
            Enabled = false;
    }

    public void Update()
    {
        // Judged by where the finger is at the end of the frame: a quick tap within one frame
        // plays nothing, a lift and a new press within one frame keep it going, and a finger on
        // an ad or dialog over the scene is not on the machine.
        bool down = Pointer.IsPressedOnScene;
        if (down != held)
        {
            held = down;
            if (down)
            {
                SetSpeed(1f, enable: true);
                Hand?.Hide();
            }
            else
            {
                SetSpeed(0f, enable: false);
                if (HasWorkLeft())
                    Hand?.Show();
            }
        }
        else if (Hand is { ActiveSelf: true } && !HasWorkLeft())
            Hand.Hide();
    }

    bool HasWorkLeft()
    {
        foreach (var animator in animatorCone)
            if (HoldDemo.HasWorkLeft(animator))
                return true;
        return false;
    }

    void SetSpeed(float speed, bool enable)
    {
        foreach (var animator in animatorCone)
        {
            if (!animator.Exists())
                continue;
            if (enable)
                animator.Enabled = true;
            animator.Speed = speed;
        }
    }

    /// <summary>The demo player holds the finger down while any of the animations has a way to go.</summary>
    public bool TryGetDemoAction(out DemoAction action)
    {
        action = default;
        foreach (var animator in animatorCone)
        {
            if (!HoldDemo.HasWorkLeft(animator))
                continue;
            action = HoldDemo.At(Transform, animator);
            return true;
        }
        return false;
    }
}
