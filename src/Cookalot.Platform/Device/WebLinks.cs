using System.Text;

namespace Cookalot.Platform;

/// <summary>
/// Opens web pages (store pages, the privacy page). Only absolute http and https URLs made of
/// plain URL characters pass; anything else is refused with a warning. Each world has its own
/// opener: one that only records links unless the host sets <see cref="SystemLinkOpener"/>.
/// </summary>
public static class WebLinks
{
    public const int MaxLength = 2048;

    public static bool Open(string? url) => Open(World.Current, url);

    public static bool Open(World world, string? url)
    {
        if (!IsAllowed(url, out string reason))
        {
            world.Log.Warning($"link not opened ({reason}): {Printable(url)}");
            return false;
        }
        if (!OpenerOf(world).TryOpen(url!, out string? failure))
        {
            world.Log.Warning($"link not opened ({failure}): {url}");
            return false;
        }
        world.Log.Info($"link opened: {url}");
        return true;
    }

    public static ILinkOpener OpenerOf(World world) => world.Services.GetOrAdd<ILinkOpener>(() => new RecordingLinkOpener());

    public static void SetOpener(World world, ILinkOpener opener) => world.Services.Set(opener);

    /// <summary>Whether a link may be opened, and if not, why.</summary>
    public static bool IsAllowed(string? url, out string reason)
    {
        reason = "";
        if (string.IsNullOrEmpty(url))
            reason = "empty";
        else if (url.Length > MaxLength)
            reason = "too long";
        else if (FirstForbiddenCharacter(url) is int bad)
            reason = $"character U+{(int)url[bad]:X4} at {bad} is not allowed";
        else if (!url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) && !url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
            reason = "not an http or https URL";
        else if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Host.Length == 0)
            reason = "not an absolute URL";
        else if (uri.UserInfo.Length > 0)
            reason = "a user name in a link is not allowed"; // "https://store.example@evil.example" tricks the eye
        return reason.Length == 0;
    }

    // Only what may appear unencoded in a URL: no spaces, controls, quotes, backslashes or
    // non-ASCII letters, so what the player would see is exactly what the opener receives.
    static int? FirstForbiddenCharacter(string url)
    {
        for (int i = 0; i < url.Length; i++)
        {
            char c = url[i];
            bool ok = char.IsAsciiLetterOrDigit(c) || "-._~:/?#[]@!$&'()*+,;=%".Contains(c);
            if (!ok)
                return i;
        }
        return null;
    }

    // Log lines stay one line whatever the URL holds.
    static string Printable(string? url)
    {
        if (url is null)
            return "(null)";
        var text = new StringBuilder(Math.Min(url.Length, 200));
        foreach (char c in url.Length > 200 ? url[..200] : url)
        {
            if (c is >= ' ' and <= '~')
                text.Append(c);
            else
                text.Append($"\\u{(int)c:X4}");
        }
        if (url.Length > 200)
            text.Append("...");
        return text.ToString();
    }
}
