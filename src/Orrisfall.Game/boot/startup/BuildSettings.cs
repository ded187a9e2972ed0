namespace Orrisfall.Game;

/// <summary>This build's version and the pages that it links to.</summary>
public static class BuildSettings
{
    public const string PackageId = "org.orrisfall.game";

    public static string Version { get; } = typeof(BuildSettings).Assembly.GetName().Version!.ToString(3);

    public static string TermsUrl => Page("terms");
    public static string PrivacyUrl => Page("privacy");
    public static string SupportUrl => Page("support/tickets/new");
    public static string MoreGamesUrl => Page("games");
    public static string StoreUrl => Page($"store/details?id={PackageId}");

    /// <summary>The content servers that a developer can choose from. The first is the default.</summary>
    public static string[] DevelopmentContentUrls => [Setting.Live_CDN, Setting.Check_CDN];

    public static string HelpUrl(string article) => Page($"help/{article}");

    /// <summary>A page of the web server, in the player's language.</summary>
    public static string Page(string name) =>
        Setting.instance.m_WebServerAddr
        + Setting.instance.ServerType
        + Protocol.PagesFolder
        + GD.LanguageFolder
        + name;
}
