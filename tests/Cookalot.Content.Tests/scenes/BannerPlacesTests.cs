using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>
/// The banners a scene can have over it while the player cooks (the two top-corner banners and
/// the adaptive strip across the top) never lie over anything the player has to touch.
/// </summary>
public sealed class BannerPlacesTests
{
    static List<ScreenRect> BannerPlaces(DeviceInfo device)
    {
        int widthDp = (int)AdSize.PixelsToDp(device.SafeArea.Width, device.Dpi);
        int heightDp = (int)AdSize.PixelsToDp(device.SafeArea.Height, device.Dpi);
        return
        [
            BannerPlacement.Place(device, AdSize.Banner, AdPosition.TopLeft),
            BannerPlacement.Place(device, AdSize.Banner, AdPosition.TopRight),
            BannerPlacement.Place(device, AdSize.AnchoredAdaptive(widthDp, heightDp), AdPosition.Top),
        ];
    }

    static bool Overlaps(ScreenRect a, Vector2 min, Vector2 max) =>
        min.X < a.XMax && max.X > a.X && min.Y < a.YMax && max.Y > a.Y;

    /// <summary>
    /// Every built recipe scene at the desktop's density and at a phone's. The splash, menu and
    /// selection screens take their banners down while the player chooses, so their corners are free.
    /// </summary>
    public static TheoryData<string, float> ScenesAndDensities()
    {
        string[] shell = [Cookalot.Content.Scenes.SplashScene.Name, Cookalot.Content.Scenes.MainMenuScene.Name, Cookalot.Content.Scenes.SelectionScene.Name];
        var data = new TheoryData<string, float>();
        foreach (object[] row in (IEnumerable<object[]>)SceneValidationTests.BuiltScenes())
            if (!shell.Contains((string)row[0]))
                foreach (float dpi in new[] { DeviceInfo.DefaultDpi, 160f })
                    data.Add((string)row[0], dpi);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndDensities))]
    public void Nothing_the_player_touches_lies_under_a_banner(string scene, float dpi)
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Device.Dpi = dpi;
        world.Scenes.LoadNow(scene);
        var places = BannerPlaces(world.Device);
        var camera = world.Rendering.MainCamera;
        var under = new List<string>();
        var corners = new Vector3[4];

        foreach (var obj in world.Scenes.AllObjects())
        {
            if (obj.GetComponent<Button>() is { Transform: RectTransform rect } && obj.GetComponentInParent<Canvas>() is { } canvas)
            {
                rect.GetWorldCorners(corners);
                var a = canvas.WorldToScreen(corners[0]);
                var b = canvas.WorldToScreen(corners[2]);
                var min = Vector2.Min(a, b);
                var max = Vector2.Max(a, b);
                if (places.Any(p => Overlaps(p, min, max)))
                    under.Add($"button {obj.Name} at {min}..{max}");
            }
            if (camera is null)
                continue;
            foreach (var collider in obj.GetComponents<Collider2D>())
            {
                var (lo, hi) = collider.Bounds;
                var a = camera.WorldToScreenPoint(new Vector3(lo, 0f));
                var b = camera.WorldToScreenPoint(new Vector3(hi, 0f));
                var min = Vector2.Min(a, b);
                var max = Vector2.Max(a, b);
                if (places.Any(p => Overlaps(p, min, max)))
                    under.Add($"collider {obj.Name} at {min}..{max}");
            }
        }
        Assert.True(under.Count == 0, $"{scene}:\n" + string.Join("\n", under));
    }
}
