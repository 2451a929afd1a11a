/*
 * Covers small scene components that need little set-up: a spinner, a sprite copier, blinking
 * eyes, an enable counter, keyframe sounds and a cutout image. Each test builds its component in a
 * RecipeRig, steps once so that it starts, and reads the result from the object, its static
 * instance or the log. Where time matters, the waits are chosen to fall just before or after the
 * expected change.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.RecipeScenes;

public class SmallBehaviourTests
{
    [Theory]
    [InlineData(RotateDirection.ClockWise, -90f)]
    [InlineData(RotateDirection.AntiClockWise, 90f)]
    public void A_spinner_at_ninety_turns_a_quarter_a_second(RotateDirection direction, float degrees)
    {
        Rotatation? spinner = null;
        using var rig = new RecipeRig(r =>
        {
            spinner = new GameObject("Sun").AddComponent<Rotatation>();
            spinner.Rotation = direction;
            spinner.speed = 90f;
        });
        rig.Step();
        // Taken after the first frame, so that any turn made during start-up is left out of the
        // measured second.
        float start = spinner!.Transform.LocalEulerAngles.Z;

        rig.Run(1f);

        // The signed difference copes with wrap-around: going from 0 to 270 counts as -90, which
        // is clockwise.
        Assert.Equal(degrees, Angles.Delta(start, spinner.Transform.LocalEulerAngles.Z), 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sprite_copies_reach_the_children_only_when_asked(bool isTwo)
    {
        ChangeSprite? copier = null;
        using var rig = new RecipeRig(r =>
        {
            copier = r.Add<ChangeSprite>();
            copier.IsTwo = isTwo;
        });
        // The copying happens in the first frame, so the children's own sprites must be noted
        // before the step.
        var childSprites = copier!.SetSprites.Select(o => o.Child(0).GetComponent<Image>()!.Sprite).ToList();

        rig.Step();

        Assert.All(copier.SetSprites, o => Assert.Same(copier.ImgSprite.Sprite, o.GetComponent<Image>()!.Sprite));
        // With IsTwo the first child of each object takes the second image's sprite; without it
        // the child keeps the one noted above.
        var expected = isTwo ? copier.SetSprites.Select(_ => copier.ImgSprite2!.Sprite).ToList() : childSprites;
        Assert.Equal(expected, copier.SetSprites.Select(o => o.Child(0).GetComponent<Image>()!.Sprite));
    }

    [Fact]
    public void Eyes_close_at_once_for_a_tenth_and_again_two_seconds_later()
    {
        EyeBlinking? eyes = null;
        using var rig = new RecipeRig(r => eyes = r.Add<EyeBlinking>());
        var closed = eyes!.CloseEyes.GetComponent<Image>()!;

        rig.Step();
        Assert.True(closed.Enabled);
        // The eyes open after 0.1 s and the two seconds count from then, so they close again at
        // about 2.1 s. The checks fall at 0.12 s (open), 2.07 s (still open) and 2.17 s (closed).
        rig.Run(0.12f);
        Assert.False(closed.Enabled);
        rig.Run(1.95f);
        Assert.False(closed.Enabled);
        rig.Run(0.1f);
        Assert.True(closed.Enabled);
    }

    [Fact]
    public void The_test_fixture_counts_once_per_enable_and_a_second_copy_does_not_count()
    {
        tstng? first = null;
        using var rig = new RecipeRig(r =>
        {
            // The scene registered here holds a second copy, which meets the first one when that
            // scene loads.
            r.World.Scenes.Register(tstng.TestScene, -1, _ => new GameObject("Second").AddComponent<tstng>());
            first = new GameObject("First").AddComponent<tstng>();
        });
        rig.Step();
        Assert.Equal((1, 1), (tstng.numbstaic, first!.numb));
        Assert.Contains("1numbstaic", rig.Logs);
        Assert.Contains("1numb", rig.Logs);

        // The test never asks for the scene change; it comes by itself within this wait, and the
        // first object outlives it.
        rig.Run(2.1f);
        Assert.Equal(tstng.TestScene, rig.World.Scenes.Active.Name);
        Assert.Same(first, tstng.instance);
        Assert.Equal(1, tstng.numbstaic);

        // Switching the object off and on is one more enable, so the static and the instance count
        // both go from 1 to 2.
        first.GameObject.SetActive(false);
        first.GameObject.SetActive(true);
        Assert.Equal((2, 2), (tstng.numbstaic, first.numb));
    }

    [Fact]
    public void Keyframe_sounds_of_mode_two_start_its_pouring_and_egg_sources()
    {
        using var rig = new RecipeRig(r =>
        {
            var bank = new GameObject("Sounds");
            var sounds = bank.AddComponent<SoundManager2>();
            sounds.Puringsound = bank.AddComponent<AudioSource>();
            // Clips of 5 s are far longer than the test, so a source that was started is still
            // playing when it is checked.
            sounds.Puringsound.Clip = new AudioClip("pour", 5f);
            sounds.EggSound = bank.AddComponent<AudioSource>();
            sounds.EggSound.Clip = new AudioClip("egg", 5f);
            var hooks = new GameObject("Hooks");
            hooks.AddComponent<AudioSource>().Clip = new AudioClip("oven", 5f);
            hooks.AddComponent<AnimationSoundsCo>();
        });
        rig.Step();
        // The object is looked up by name because the variable in the build callback is out of
        // scope here.
        var hooks = GameObject.Find("Hooks")!.GetComponent<AnimationSoundsCo>()!;

        hooks.PoreSound();
        hooks.EggSound();
        hooks.OvenSoundPlay();
        Assert.True(SoundManager2.instance.Puringsound!.IsPlaying && SoundManager2.instance.EggSound!.IsPlaying);
        Assert.True(hooks.GetComponent<AudioSource>()!.IsPlaying);
        // The oven sound plays from the hooks object's own source, while pouring and egg sounds
        // use the sources of the shared SoundManager2.
        hooks.OvenSoundStop();
        Assert.False(hooks.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void A_cutout_image_is_drawn_outside_its_mask()
    {
        using var rig = new RecipeRig(r =>
        {
            var hole = new GameObject("Hole");
            hole.AddComponent<Image>();
            hole.AddComponent<CutoutMaskUI>();
        });
        rig.Step();

        // The check reads the flag left on the Image of the same object after one frame; no pixels
        // are compared.
        Assert.True(GameObject.Find("Hole")!.GetComponent<Image>()!.CutoutOfMask);
    }
}
