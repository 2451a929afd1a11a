namespace Cookalot.Platform;

/// <summary>Hands a link to something that shows it. <see cref="WebLinks"/> validates it first.</summary>
public interface ILinkOpener
{
    /// <summary>False, with the reason, when the link could not be handed over.</summary>
    bool TryOpen(string url, out string? failure);
}
