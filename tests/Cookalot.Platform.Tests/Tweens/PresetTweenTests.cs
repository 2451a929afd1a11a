/*
 * Checks the PresetTween component, whose settings are plain properties that Play turns into a
 * running tween. The tests build a headless scene, set the properties, advance the world by
 * simulated seconds and read the object back. They cover starting by itself, restarting, stopping,
 * the Completed event and how a fade picks its component.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Tweening;

public class PresetTweenTests
{
    [Fact]
    public void A_preset_plays_on_start_with_its_settings_restarts_from_its_start_and_stops_in_place()
    {
        PresetTween? preset = null;
        using var t = new TestWorld().Scene(_ =>
        {
            preset = new GameObject("bowl").AddComponent<PresetTween>();
            preset.Kind = PresetTweenKind.MoveLocalX;
            preset.EndFloat = 10f;
            preset.Duration = 1f;
            preset.Ease = Ease.Linear;
            preset.Loops = -1;
            preset.LoopType = LoopType.Yoyo;
            preset.Id = "offer";
            // Nothing calls Play before the first check, so reaching 5 after 0.5 s proves that the
            // component started itself and that its first frame already counted.
            preset.PlayOnStart = true;
        });
        var bowl = preset!.Transform;
        t.World.Run(0.5f);
        Assert.True(preset.IsPlaying);
        Assert.Equal(5f, bowl.LocalPosition.X, 3);

        preset.Play();
        // Play puts the object back on its start at once, before any frame runs.
        Assert.Equal(0f, bowl.LocalPosition.X);
        t.World.Run(1.5f);
        Assert.Equal(5f, bowl.LocalPosition.X, 3); // out and halfway back

        preset.Stop();
        t.World.Run(0.5f);
        Assert.Equal(5f, bowl.LocalPosition.X, 3);
        Assert.False(preset.IsPlaying);

        preset.Play();
        // A count of 1 shows that the Id reached the tween and that the earlier runs left none
        // behind under it.
        Assert.Equal(1, Tweens.KillById("offer"));
    }

    [Fact]
    public void What_follows_a_preset_runs_once_each_time_it_reaches_its_end_and_never_when_it_is_stopped()
    {
        PresetTween? preset = null;
        using var t = new TestWorld().Scene(_ =>
        {
            preset = new GameObject("tray").AddComponent<PresetTween>();
            preset.Kind = PresetTweenKind.MoveLocalX;
            preset.EndFloat = 4f;
            preset.Duration = 1f;
        });
        int arrived = 0;
        preset!.Completed.AddListener(() => arrived++);

        preset.Play();
        t.World.Run(0.5f);
        Assert.Equal(0, arrived);
        t.World.Run(0.6f);
        Assert.Equal(1, arrived);

        // Stopped on the way, or started again before the end: only the run that arrives counts.
        preset.Play();
        t.World.Run(0.5f);
        preset.Stop();
        preset.Play();
        t.World.Run(0.5f);
        preset.Play();
        // The third start gets 1.1 s for a 1 s tween, so it alone arrives and raises the count
        // from 1 to 2.
        t.World.Run(1.1f);
        Assert.Equal(2, arrived);
    }

    [Theory]
    [InlineData("group")]
    [InlineData("sprite")]
    [InlineData("image")]
    [InlineData("text")]
    [InlineData("nothing")]
    public void A_fade_preset_finds_what_it_fades_on_its_object(string has)
    {
        using var t = new TestWorld().Scene(_ => { });
        var go = new GameObject("panel");
        // The "is var" patterns match whatever they get; they just name the added component so
        // that the lambda can read its alpha later. Null marks the case with nothing to fade.
        Func<float>? alpha = has switch
        {
            "group" => go.AddComponent<CanvasGroup>() is var g ? () => g.Alpha : null,
            "sprite" => go.AddComponent<SpriteRenderer>() is var s ? () => s.Color.A : null,
            "image" => go.AddComponent<Image>() is var i ? () => i.Color.A : null,
            "text" => go.AddComponent<Text>() is var x ? () => x.Color.A : null,
            _ => null,
        };
        var preset = go.AddComponent<PresetTween>();
        preset.Kind = PresetTweenKind.Fade;
        preset.EndFloat = 0.25f;
        preset.Duration = 0.5f;

        var tween = preset.Play();
        t.World.Run(0.5f);

        if (alpha is null)
        {
            // With no target Play still returns a handle, but an inactive one, and logs a warning,
            // which TestWorld.Dispose does not count as a failure.
            Assert.False(tween.IsActive);
            Assert.Contains(t.World.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("nothing to fade"));
        }
        else
        {
            Assert.Equal(0.25f, alpha());
        }
    }
}
