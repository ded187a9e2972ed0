namespace Orrisfall.Shared;

/// <summary>The names on which the client and the server agree, apart from endpoints and records.</summary>
public static class Protocol
{
    public const string DataField = "data";
    public const string SessionCookie = "vesk_session";

    /// <summary>Marks repeats of one request, so that the server acts on it only once.</summary>
    public const string RequestIdHeader = "X-Request-Id";

    /// <summary>The key and IV text of both sides until they are configured otherwise.</summary>
    public const string DefaultClientKey = "6F727269736661A1C04E5D27B83F9E10";

    public const string ReviewFolder = "dev_judge/";
    public const string LiveContentFolder = "orrisfall/live/";
    public const string ReviewContentFolder = ReviewFolder + "resources/web/assetBundle/";
    public const string BannerFolder = "banners/";
    public const string PagesFolder = "Web/";

    /// <summary>The folders below the pages' own in which the client asks for a page in its language.</summary>
    public static readonly string[] PageLanguages = ["English/", "Japanese/", "Korean/"];
}
