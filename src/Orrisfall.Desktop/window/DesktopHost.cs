using static SDL.SDL3;

namespace Orrisfall.Desktop;

/// <summary>The engine's host on a desktop: the real clock, clipboard, browser and input method.</summary>
public sealed class DesktopHost(GameWindow window) : Host
{
    public override DateTime UtcNow => DateTime.UtcNow;

    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>The user's first choice of language.</summary>
    public static unsafe DeviceLanguage SystemLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var code = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return LanguageOf(code);
    }

    /// <summary>
    /// The device language of a two-letter language code. A system that names no language at all (the plain "C"
    /// locale) counts as English.
    /// </summary>
    public static DeviceLanguage LanguageOf(string? code) =>
        code switch
        {
            "ko" => DeviceLanguage.Korean,
            "ja" => DeviceLanguage.Japanese,
            "en" or null => DeviceLanguage.English,
            "fr" => DeviceLanguage.French,
            "de" => DeviceLanguage.German,
            "th" => DeviceLanguage.Thai,
            "id" => DeviceLanguage.Indonesian,
            "zh" => DeviceLanguage.Chinese,
            "es" => DeviceLanguage.Spanish,
            _ => DeviceLanguage.Unknown,
        };

    // Addresses come from the server, and the system would just as readily start a program.
    public override bool OpenUrl(string url)
    {
        if (
            !Uri.TryCreate(url, UriKind.Absolute, out var address)
            || address.Scheme is not ("http" or "https" or "mailto")
        )
            Log.Warning($"Not a web or mail address, so not opened: {url}");
        else if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"{url} could not be opened: {SDL_GetError()}");
        else
            return true;
        return false;
    }

    public override void SetTextInput(Rect? area) => window.SetTextInput(area);
}
