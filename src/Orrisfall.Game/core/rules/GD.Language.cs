namespace Orrisfall.Game;

public sealed partial class GD
{
    public const string LanguageKey = "STRING_LANGUAGE_TYPE";

    private LanguageType m_Language = LanguageType.English;
    private string chosenScriptPath = "";
    private IFont? chosenFont;

    public static LanguageType Language => Instance.m_Language;

    /// <summary>The folder of the story scripts. A new language takes effect here after the return to the title.</summary>
    public static string scriptPath => Instance.chosenScriptPath;

    /// <summary>The interface font, the same for every language; none where the host has no font.</summary>
    public static IFont? font => Instance.chosenFont;

    /// <summary>The folder of the language's banners, scripts and web pages. The other languages read Korean.</summary>
    public static string LanguageFolder =>
        Language switch
        {
            LanguageType.Korean or (>= LanguageType.French and <= LanguageType.Indonesian) => "Korean/",
            LanguageType.Japanese => "Japanese/",
            _ => "English/",
        };

    public static void SetLanguageType(LanguageType type)
    {
        Instance.m_Language = type;
        Prefs.SetInt(LanguageKey, (int)type);
        Prefs.Save();
    }

    public static string SelectLocalizeBanner(string mBannerPath) =>
        mBannerPath.Replace("Banner/", "Banner/" + LanguageFolder);

    public static string SelectLocalizeTopBanner(string mBannerPath) =>
        mBannerPath.Replace("TopBanner/", "TopBanner/" + LanguageFolder);

    private static LanguageType ChooseLanguage()
    {
        if (Prefs.Has(LanguageKey))
            return (LanguageType)Prefs.GetInt(LanguageKey);
        return Enum.TryParse<LanguageType>(Runtime.Host.Language.ToString(), ignoreCase: true, out var language)
            ? language
            : LanguageType.Korean;
    }

    private void SelectLocalizeData()
    {
        chosenScriptPath = "Scripts/" + LanguageFolder;
        chosenFont = Fonts.IsInstalled ? Fonts.Current : null;
    }
}
