/*
 * Each call adds another patch and removes none; an object whose name matches the constant then
 * also switches off its own first two children.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Lays a patch where a keyframe says, on top of the others.</summary>
public sealed class TapToMove : Component
{
    public const string PhaserName = "Phaser";

    public Transform PatchParent = null!;
    public GameObject Patch = null!;
    public Transform InstanPos = null!;

    public void waitPlayAnim()
    {
        var patch = Instantiate(Patch, PatchParent);
        patch.Transform.Position = InstanPos.Position;
        patch.Transform.SetAsLastSibling();
        if (Name != PhaserName)
            return;
        // Needs children 0 and 1: child 0 stays active with just its animator and image off, while
        // child 1 is also hidden whole afterwards.
        for (int i = 0; i < 2; i++)
        {
            var child = GameObject.Child(i);
            if (child.GetComponent<Animator>() is { } animator)
                animator.Enabled = false;
            if (child.GetComponent<Image>() is { } image)
                image.Enabled = false;
        }
        GameObject.Child(1).Hide();
    }
}
