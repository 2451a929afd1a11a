/*
 * Tests which links may leave the game and how they are handed to the operating system.
 * WebLinks.Open checks the text first, then passes it to the opener that belongs to the current
 * world. In a TestWorld that opener only records, so these tests start no browser. The last tests
 * look at the system opener itself, through its start info and through a program that does not
 * exist.
 */
using Cookalot.Platform;

// Not ".Device": a namespace of that name would hide the Device facade from every test.
namespace Cookalot.Platform.Tests.Devices;

public class WebLinksTests
{
    /// <summary>
    /// These cases vary what a parser might rewrite: upper-case scheme and host, port, escapes,
    /// punycode and an IPv6 host. The opener must receive the same characters, not a normalised
    /// form.
    /// </summary>
    [Theory]
    [InlineData("https://example.com")]
    [InlineData("http://example.com/path?q=1&r=a%20b#top")]
    [InlineData("HTTPS://Example.COM:8443/")]
    [InlineData("https://store.example.com/details?id=com.cookalot.game")]
    [InlineData("https://xn--bcher-kva.example/")]
    [InlineData("http://[::1]:8080/")]
    public void Http_and_https_links_go_to_the_opener_exactly_as_given(string url)
    {
        using var t = new TestWorld();
        Assert.True(WebLinks.Open(url));
        var opener = Assert.IsType<RecordingLinkOpener>(WebLinks.OpenerOf(t.World));
        Assert.Equal(url, Assert.Single(opener.Opened));
        Assert.Equal(0, t.World.Log.Count(LogLevel.Warning));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("example.com")]
    [InlineData("/privacy")]
    [InlineData("//example.com/privacy")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/")]
    [InlineData("data:text/html,<b>hi</b>")]
    [InlineData("http:example.com")]
    [InlineData("https://")]
    [InlineData("https:///path")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com ")]
    [InlineData("https://example.com\n")]
    [InlineData("https://example.com/\r\nX-Injected: 1")]
    [InlineData("https://example.com/\ttab")]
    [InlineData("https://exa mple.com/")]
    [InlineData("https://example.com/\0")]
    [InlineData("https://example.com/\u202Egnp.exe")]
    [InlineData("https://bücher.example/")]
    [InlineData("https://example.com\\@evil.example/")]
    [InlineData("https://store.example.com@evil.example/")]
    [InlineData("https://example.com/\"quoted\"")]
    [InlineData("https://example.com/$(id)`id`")]
    [InlineData("-https://example.com")]
    public void Anything_else_is_refused_with_a_one_line_warning(string? url)
    {
        using var t = new TestWorld();
        Assert.False(WebLinks.Open(url));
        // Refusal comes before the opener is called, so nothing may be recorded.
        Assert.Empty(((RecordingLinkOpener)WebLinks.OpenerOf(t.World)).Opened);
        var warning = Assert.Single(t.World.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.StartsWith("link not opened", warning.Text);
        // Some of the refused links contain line breaks, which must not split the warning over
        // several log lines.
        Assert.DoesNotContain('\n', warning.Text);
        Assert.DoesNotContain('\r', warning.Text);
    }

    [Fact]
    public void An_overlong_link_is_refused()
    {
        // The prefix has 20 characters, so this link of 1020 passes, while the next exceeds
        // MaxLength by 20.
        Assert.True(WebLinks.IsAllowed("https://example.com/" + new string('a', 1000), out _));
        Assert.False(WebLinks.IsAllowed("https://example.com/" + new string('a', WebLinks.MaxLength), out var reason));
        Assert.Equal("too long", reason);
    }

    /// <summary>
    /// The &amp; in the link would end a command in many shells, so it shows that the link stays
    /// whole. Windows needs two arguments, the library entry point and then the link.
    /// </summary>
    [Theory]
    [InlineData(HostPlatform.Linux, "xdg-open", new[] { "https://example.com/?a=1&b=2" })]
    [InlineData(HostPlatform.MacOS, "open", new[] { "https://example.com/?a=1&b=2" })]
    [InlineData(HostPlatform.Windows, "rundll32", new[] { "url.dll,FileProtocolHandler", "https://example.com/?a=1&b=2" })]
    public void The_system_opener_gets_the_url_as_one_argument_without_a_shell(HostPlatform platform, string program, string[] arguments)
    {
        var info = SystemLinkOpener.For(platform).StartInfo("https://example.com/?a=1&b=2");
        Assert.False(info.UseShellExecute);
        Assert.Equal(program, info.FileName);
        Assert.Equal(arguments, info.ArgumentList);
        // Process.Start refuses start info that fills both Arguments and ArgumentList, so the
        // string form has to stay empty.
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void A_missing_opener_program_is_a_warning_and_false()
    {
        using var t = new TestWorld();
        // Replaces the recording opener in this world only, with a program name that should not
        // exist, so that starting the process really fails.
        WebLinks.SetOpener(t.World, new SystemLinkOpener("cookalot-no-such-opener-program"));
        // The failed start must come back as false and a warning rather than as an exception in
        // the caller.
        Assert.False(WebLinks.Open("https://example.com/"));
        var warning = Assert.Single(t.World.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("cookalot-no-such-opener-program could not be started", warning.Text);
    }
}
