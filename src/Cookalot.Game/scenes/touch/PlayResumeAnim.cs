using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Animations that run only while the finger is down, anywhere on the screen (the mixer, the
/// pasta machine, the rolling pin's dough): a press sets them going, a release holds them.
/// </summary>
public sealed class PlayResumeAnim : Component, IUpdatable, IDemoAction
{
    public List<Animator> animatorCone = new();
    public List<string> AnimName = new();

    protected override void Start()
    {
        if (animatorCone.Count == 0 || AnimName.Count == 0 || animatorCone.Count != AnimName.Count)
            Enabled = false;
    }

    public void Update()
    {
        if (Pointer.WasPressedThisFrame)
            SetSpeed(1f, enable: true);
        else if (Pointer.WasReleasedThisFrame)
            SetSpeed(0f, enable: false);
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

    public bool TryGetDemoAction(out DemoAction action)
    {
        var first = animatorCone.Count > 0 && animatorCone[0].Exists() ? animatorCone[0] : null;
        action = HoldDemo.At(Transform, first);
        return true;
    }
}
