namespace Cookalot.Platform;

/// <summary>
/// Web pages the game links to, set per build: the store's app-details page (for rating this
/// game and for the promoted one), and the maker's privacy page.
/// </summary>
public sealed class AdLinks
{
    /// <summary>Stands for an application id in <see cref="Store"/>.</summary>
    public const string ApplicationIdPlaceholder = "{0}";

    /// <summary>The store's app-details link, with <see cref="ApplicationIdPlaceholder"/> where the id goes.</summary>
    public string Store { get; set; } = "";

    public string Privacy { get; set; } = "";

    /// <summary>The other game the recipe selection screen sends the player to.</summary>
    public string PromotedApplicationId { get; set; } = "";

    /// <summary>A grown-up question stands before every link out of the game (on unless a build switches it off).</summary>
    public bool ParentalGate { get; set; } = true;

    public string StorePageOf(string applicationId) =>
        Store.Replace(ApplicationIdPlaceholder, applicationId, StringComparison.Ordinal);

    internal void Normalise()
    {
        Store ??= "";
        Privacy ??= "";
        PromotedApplicationId ??= "";
    }
}
