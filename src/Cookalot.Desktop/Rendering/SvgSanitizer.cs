using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// Makes an SVG self-contained before it is rasterised: every reference to something outside
/// the document (a file, an absolute path, a web address) is removed, so rasterising a sprite
/// never opens another file or the network. Only in-document references (<c>#id</c>) and inline
/// <c>data:</c> payloads stay. Scripts and style imports go too. A DOCTYPE is skipped, so an
/// entity reference makes the file unreadable instead of being expanded.
/// </summary>
public static partial class SvgSanitizer
{
    static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
        IgnoreProcessingInstructions = true,
    };

    [GeneratedRegex(@"url\(\s*(?:'([^']*)'|""([^""]*)""|([^)]*))\s*\)", RegexOptions.IgnoreCase)]
    private static partial Regex UrlPattern();

    [GeneratedRegex(@"@import\s+(?:url\(\s*)?['""]?([^'"";)\s]*)['""]?\s*\)?[^;]*;?", RegexOptions.IgnoreCase)]
    private static partial Regex ImportPattern();

    /// <summary>
    /// The SVG text with every external reference removed; <paramref name="removed"/> lists them.
    /// Throws <see cref="XmlException"/> when the text is not well-formed XML (or uses entities).
    /// </summary>
    public static string Clean(string svgText, out List<string> removed)
    {
        var found = new List<string>();
        XDocument document;
        using (var reader = XmlReader.Create(new StringReader(svgText), ReaderSettings))
            document = XDocument.Load(reader);
        document.DocumentType?.Remove();

        foreach (var element in document.Descendants().ToList())
        {
            if (element.Name.LocalName == "script")
            {
                found.Add("<script>");
                element.Remove();
                continue;
            }
            if (element.Name.LocalName == "style")
            {
                element.Value = CleanCss(element.Value, found);
            }
            foreach (var attribute in element.Attributes().ToList())
            {
                string name = attribute.Name.LocalName;
                if (name is "href" or "src" || attribute.Name == XNamespace.Xml + "base")
                {
                    if (!IsInternal(attribute.Value))
                    {
                        found.Add(attribute.Value.Trim());
                        attribute.Remove();
                    }
                }
                else if (attribute.Value.Contains("url(", StringComparison.OrdinalIgnoreCase) || name == "style")
                {
                    attribute.Value = CleanCss(attribute.Value, found);
                }
            }
        }
        removed = found;
        return document.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>True for a reference that stays inside the file: <c>#id</c> or an inline <c>data:</c> payload.</summary>
    public static bool IsInternal(string reference)
    {
        var r = reference.AsSpan().Trim();
        return r.StartsWith("#") || r.StartsWith("data:", StringComparison.OrdinalIgnoreCase);
    }

    static string CleanCss(string css, List<string> found)
    {
        // A CSS escape can spell url( or @import in a way no pattern here sees: such a style goes.
        if (css.Contains('\\'))
        {
            found.Add("escaped CSS \"" + (css.Length > 60 ? css[..60] + "…" : css).Trim() + "\"");
            return "";
        }
        css = ImportPattern().Replace(css, m =>
        {
            found.Add("@import " + m.Groups[1].Value);
            return "";
        });
        return UrlPattern().Replace(css, m =>
        {
            string target = m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Success ? m.Groups[2].Value : m.Groups[3].Value;
            if (IsInternal(target))
                return m.Value;
            found.Add(target.Trim());
            return "none";
        });
    }
}
