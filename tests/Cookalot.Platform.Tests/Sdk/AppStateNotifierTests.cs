/*
 * Checks that AppStateNotifier queues state changes and tells its listeners on the next world
 * step, and that ApplicationFocus feeds it: losing focus reads as Background, regaining it as
 * Foreground.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Sdk;

public class AppStateNotifierTests
{
    [Fact]
    public void Listeners_hear_each_change_in_the_next_frame_and_a_repeated_state_is_not_a_change()
    {
        using var t = Sdks.World();
        var notifier = AppStateNotifier.For(t.World);
        var heard = new List<AppState>();
        notifier.AppStateChanged += heard.Add;

        // The notifier starts in Foreground, so this raise is no change and never reaches the
        // listener. Of the two Background raises that follow, only the first counts.
        notifier.Raise(AppState.Foreground);
        notifier.Raise(AppState.Background);
        notifier.Raise(AppState.Background);
        Assert.Empty(heard);
        t.World.Step();
        Assert.Equal(new[] { AppState.Background }, heard);
        Assert.Equal(AppState.Background, notifier.State);

        notifier.Raise(AppState.Foreground);
        t.World.Step();
        Assert.Equal(new[] { AppState.Background, AppState.Foreground }, heard);
    }

    [Fact]
    public void Window_focus_drives_the_notifier()
    {
        using var t = Sdks.World();
        var heard = new List<AppState>();
        AppStateNotifier.For(t.World).AppStateChanged += heard.Add;
        var focus = t.World.Services.Get<ApplicationFocus>()!;

        focus.Set(false);
        t.World.Step();
        focus.Set(true);
        t.World.Step();

        Assert.Equal(new[] { AppState.Background, AppState.Foreground }, heard);
    }
}
