namespace Orrisfall.Game;

/// <summary>Static helpers for every area of the game. Each concern has a file of its own.</summary>
public static partial class GlobalUtils
{
    /// <summary>Seconds over which a model blends from one animation into the next.</summary>
    public const float DefaultFadeTime = 0.2f;

    private const int InitialSecurityKey = 0x2F6B_91C3;

    /// <summary>Battle actors keep their values in memory XORed with this. Each battle draws a new one.</summary>
    public static int SecurityKey { get; set; } = InitialSecurityKey;

    /// <summary>Calls back once with the whole text of an asset, or with null if there is none.</summary>
    public static IEnumerator LoadDataTextAsync(string path, Action<string?> callback) =>
        ResourceManager.Instance.LoadAssetAsync<TextAsset>(path, asset => callback(asset?.Text));

    /// <summary>The same: a text asset is read in its own encoding, whatever the caller names.</summary>
    public static IEnumerator LoadDataTextAsync(string path, Action<string?> callback, System.Text.Encoding encoding) =>
        LoadDataTextAsync(path, callback);

    /// <summary>Null for a key that the sound table lacks.</summary>
    public static string? GetBundleSoundPath(string? key) =>
        SoundManager.RowOf(key) is { } row ? GetBundleSoundPath(row) : null;

    public static string GetBundleSoundPath(soundRow row) =>
        (SoundManager.SoundType)row.type switch
        {
            SoundManager.SoundType.Voice => "Sound_voice/",
            SoundManager.SoundType.BGM => "Sound_bgm/",
            _ => "Sound/",
        } + row.filename;

    public static string GetLocalData(string key) => Prefs.GetString(key);

    public static void SetLocalData(string key, string value) => Prefs.SetString(key, value);

    public static void CopyToClipboard(string s) => Runtime.Host.Clipboard = s;

    /// <summary>Makes whatever has a start-up hook start over, for the return to the title.</summary>
    public static void CallRuntimeInitializeOnLoadMethods() => Runtime.RunStartupHooks();

    /// <summary>Any one of the arguments, each as likely as the others.</summary>
    public static T Choose<T>(T first, params ReadOnlySpan<T> others) =>
        Rand.Range(0, others.Length + 1) is > 0 and var drawn ? others[drawn - 1] : first;

    /// <summary><paramref name="percent"/> is a factor: 0.5 halves.</summary>
    public static float GetValueByPercent(float value, float percent) => value * percent;

    [ShutdownHook]
    private static void Reset() => SecurityKey = InitialSecurityKey;
}
