/*
 * Ties the command names of a script to code through two tables that ignore case. Preload walks a
 * whole script and loads the assets that the first table's functions name, while Execute runs one
 * command through the second. A command that loads something by path can stand in both, and its
 * two entries must then agree on the path.
 */
namespace Orrisfall.Game;

// The command table, and the pass that loads what a script names before it plays.
public sealed partial class UIPopup_Textbox
{
    /// <summary>
    /// An entry turns a command into the path of the asset it will need, or null if there is
    /// nothing to load. It is static because a path depends on the command and not on a popup.
    /// </summary>
    private static readonly Dictionary<string, Func<StoryCommand, string?>> preloaders = new(
        StringComparer.OrdinalIgnoreCase
    )
    {
        ["BG"] = PreloadCommandBackground,
        ["BGM_PLAY"] = PreloadCommandAudio,
        ["SE_PLAY"] = PreloadCommandAudio,
        ["VOICE"] = PreloadCommandVoice,
        ["CHR_REGISTER"] = PreloadCommandCharacterRegister,
        ["NPC_REGISTER"] = PreloadCommandCharacterRegister,
    };

    /// <summary>
    /// Empty until FillCommandTable has run; before that Execute finds no handler and commands pass
    /// without effect.
    /// </summary>
    private Dictionary<string, Action<StoryCommand>> functions = [];

    /// <summary>
    /// WAIT merely raises a flag, which RunCommand reads right after Execute to hold the script
    /// until the animations end or the reader taps. OnCharacter wraps the handlers that need an
    /// existing character.
    /// </summary>
    private void FillCommandTable() =>
        functions = new(StringComparer.OrdinalIgnoreCase)
        {
            ["CANCEL_SKIP"] = _ => CommandCancelSkip(),
            ["WAIT"] = _ => waitingForActions = true,
            ["BG"] = CommandBackground,
            ["BGM_PLAY"] = CommandMusicPlay,
            ["BGM_STOP"] = _ => CommandMusicStop(),
            ["BGM_PAUSE"] = _ => CommandMusicPause(),
            ["BGM_RESUME"] = _ => CommandMusicResume(),
            ["SE_PLAY"] = CommandSoundPlay,
            ["SE_STOP"] = _ => CommandSoundStop(),
            ["VOICE"] = CommandVoicePlay,
            ["VOICE_STOP"] = _ => CommandVoiceStop(),
            ["CHR_REGISTER"] = CommandCharacterRegister,
            ["NPC_REGISTER"] = CommandCharacterRegister,
            ["CHR_DELETE"] = OnCharacter((character, _) => Remove(character)),
            ["CHR_SHOW"] = OnCharacter(CommandCharacterShow),
            ["CHR_SET"] = OnCharacter(CommandCharacterSet),
            ["CHR_FACE"] = OnCharacter((character, command) => LoadImage(character, command[2])),
            ["CHR_ACTION"] = OnCharacter(CommandCharacterAction),
            ["CHR_ORDER"] = CommandCharacterOrder,
            ["NAME"] = CommandName,
            ["EFFECT"] = CommandEffect,
            ["SCR_BLINK"] = CommandScreenBlink,
            ["SCR_SHAKE"] = CommandScreenShake,
            ["SCR_FADE_IN"] = CommandScreenFadeIn,
            ["SCR_FADE_OUT"] = CommandScreenFadeOut,
        };

    /// <summary>An unknown command does nothing, like the markers START and END. A malformed one is reported.</summary>
    private void Execute(StoryCommand command)
    {
        // A FormatException costs this one command and the script goes on, though whatever the
        // handler did before it stays done. Other exceptions pass to the caller.
        try
        {
            functions.GetValueOrDefault(command.Name)?.Invoke(command);
        }
        catch (FormatException fault)
        {
            Log.Error($"Story command {command} was skipped: {fault.Message}");
        }
    }

    private static IEnumerator Preload(string script)
    {
        // The query is lazy, so a command is looked at when the loop asks for the next path.
        // OfType drops the nulls, and Distinct keeps a sound used ten times from being asked for
        // ten times.
        var paths = StoryScript
            .Commands(script)
            .Select(command => preloaders.GetValueOrDefault(command.Name)?.Invoke(command))
            .OfType<string>()
            .Distinct();
        foreach (var path in paths)
            if (ResourceManager.Instance.IsAssetShouldLoad(path))
                yield return ResourceManager.Instance.LoadAssetAsync<Asset>(path, null);
    }

    /// <summary>
    /// A null path is allowed here, as in LoadBackground, where it clears the picture.
    /// </summary>
    private static string? PreloadCommandBackground(StoryCommand command) => StoryAssets.BackgroundPath(command);

    private static string? PreloadCommandAudio(StoryCommand command) =>
        command.Has(1) ? GlobalUtils.GetBundleSoundPath(command[1]) : null;

    private static string? PreloadCommandVoice(StoryCommand command) =>
        command.Has(1) ? GlobalUtils.GetBundleSoundPath(StoryAssets.VoiceKey(command)) : null;

    /// <summary>
    /// The character path carries no extension, so one is chosen here: the .txt asset wins if it
    /// exists, otherwise the .png is named without a check. Without a resource name as second
    /// argument there is nothing to load.
    /// </summary>
    private static string? PreloadCommandCharacterRegister(StoryCommand command)
    {
        if (!command.Has(2))
            return null;
        var path = StoryAssets.CharacterPath(command[2], StoryAssets.FirstImage);
        return ResourceManager.Instance.IsAssetExists(path + ".txt") ? path + ".txt" : path + ".png";
    }
}
