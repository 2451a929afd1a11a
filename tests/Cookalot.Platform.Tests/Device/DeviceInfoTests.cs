/*
 * Tests the device values a world holds, the static facades that read them, and the classification
 * of network interfaces. Each world has its own device, and Screen and Device act on whichever
 * world is current. The reachability cases use made-up interface lists, so they do not depend on
 * the machine's network.
 */
using System.Net.NetworkInformation;
using Cookalot.Platform;

// Not ".Device": a namespace of that name would hide the Device facade from every test.
namespace Cookalot.Platform.Tests.Devices;

public class DeviceInfoTests
{
    [Fact]
    public void The_safe_area_follows_the_screen_until_set()
    {
        using var t = new TestWorld();
        var device = t.World.Device;
        device.ScreenWidth = 1280;
        device.ScreenHeight = 720;
        Assert.Equal(new ScreenRect(0, 0, 1280, 720), Screen.SafeArea);

        device.SafeArea = new ScreenRect(40, 0, 1200, 720);
        // A safe area that was set is neither scaled nor clipped when the screen changes.
        device.ScreenWidth = 1600;
        Assert.Equal(new ScreenRect(40, 0, 1200, 720), Screen.SafeArea);

        // Drops the set area, so the next read follows the screen again, including the width
        // changed meanwhile.
        device.ResetSafeArea();
        Assert.Equal(new ScreenRect(0, 0, 1600, 720), Screen.SafeArea);
    }

    [Fact]
    public void Facades_read_the_current_world_and_defaults_hold()
    {
        using var a = new TestWorld();
        using var b = new TestWorld();
        Assert.Equal(60, b.World.Device.TargetFrameRate);
        Assert.Equal(96f, b.World.Device.Dpi);
        Assert.Equal("com.cookalot.game", b.World.Device.ApplicationId);
        Assert.True(b.World.Device.SystemMemoryMB > 0); // measured on this machine

        a.World.Device.SystemMemoryMB = 1024;
        a.World.Device.InternetReachability = InternetReachability.NotReachable;
        a.World.Device.Dpi = 144f;
        // From here the facades act on "a": the frame rate set through Device lands there, and "b"
        // keeps its 60.
        a.World.MakeCurrent();
        Device.TargetFrameRate = 30;
        Assert.Equal(1024, Device.SystemMemoryMB);
        Assert.Equal(InternetReachability.NotReachable, Device.InternetReachability);
        Assert.Equal(144f, Screen.Dpi);
        Assert.Equal(30, a.World.Device.TargetFrameRate);
        Assert.Equal(60, b.World.Device.TargetFrameRate);
    }

    /// <summary>
    /// Loopback and tunnel interfaces do not count even when up, and an interface that is down
    /// counts for nothing. When mobile and Ethernet are both up, the local network wins.
    /// </summary>
    [Theory]
    [InlineData(InternetReachability.NotReachable)]
    [InlineData(InternetReachability.NotReachable, "Loopback Up", "Ethernet Down", "Tunnel Up")]
    [InlineData(InternetReachability.ViaLocalArea, "Loopback Up", "Ethernet Up")]
    [InlineData(InternetReachability.ViaLocalArea, "Wireless80211 Up")]
    [InlineData(InternetReachability.ViaCarrier, "Loopback Up", "Wwanpp Up", "Ethernet Down")]
    [InlineData(InternetReachability.ViaLocalArea, "Wwanpp Up", "Ethernet Up")]
    public void Reachability_comes_from_interfaces_that_are_up(InternetReachability expected, params string[] interfaces)
    {
        // Each string is an interface type and a status, such as "Ethernet Up"; a misspelt name
        // makes Enum.Parse throw and fails the test.
        var parsed = interfaces.Select(i => i.Split(' ')).Select(p => (Enum.Parse<NetworkInterfaceType>(p[0]), Enum.Parse<OperationalStatus>(p[1])));
        Assert.Equal(expected, NetworkProbe.Classify(parsed));
    }
}
