namespace Cookalot.Game;

/// <summary>
/// Web links of the menus. The store host, the promoted game's id and the privacy page are
/// settings of a build; these are the values of the default build.
/// </summary>
public static class ShellLinks
{
    /// <summary>The store's application-details page; "{0}" stands for the application id.</summary>
    public const string StoreDetailsPage = "https://store.cookalot.example/apps/details?id={0}";

    public const string PrivacyPage = "https://cookalot.example/privacy";

    /// <summary>The other game the selection screen's promotion button opens.</summary>
    public const string PromotedApplicationId = "com.cookalot.bakery";

    public static string StorePageOf(string applicationId) => StoreDetailsPage.Replace("{0}", applicationId, StringComparison.Ordinal);
}
