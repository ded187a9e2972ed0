/*
 * Checks story scripts from two sides: a script must exist for each name found in the unit
 * proposals and in the code's string literals, and the commands of each compiled story must be
 * well formed and point to existing assets, sounds and characters. Each story gets its own
 * ScriptCheck, whose Run offers a command to CheckStage and, if that declines it, to
 * CheckCharacters. Commands must run in script order, because registrations fill the table in
 * which later commands look characters up.
 */
using Orrisfall.Content;

namespace Orrisfall.Dev;

/// <summary>Every story script parses and names only what exists, and so does every script that the game asks for.</summary>
internal sealed class StoryRule : ILintRule
{
    public void Check(Lint lint)
    {
        lint.Each(lint.Tables.unit_proposalList, row => row.character_introduction, lint.RequireScript);
        foreach (var literal in lint.Code.SelectMany(ScriptNames))
            lint.RequireScript(literal.Value, literal.Where);

        // The languages share their commands.
        foreach (var (name, script) in StorySource.CompileAll())
        {
            // A new check for each story starts with no characters, so a registration in one story
            // does not count in another.
            var check = new ScriptCheck(lint, $"story {name}");
            foreach (var command in StoryScript.Commands(script.En))
                check.Run(command);
        }
    }

    /// <summary>
    /// Gathers names in two ways: word literals passed to LoadFromFileAsync or
    /// PreloadFromFileAsync, and literals shaped like tutorial_op_1 or new_tutorial_start_2b
    /// wherever they stand, which also catches names that reach the loader through a variable.
    /// </summary>
    private static IEnumerable<(string Value, string Where)> ScriptNames(SourceCode file) =>
        file.Literals(@"\w+", @"(Load|Preload)FromFileAsync\(")
            .Concat(file.Literals(@"(new_)?tutorial_(op|start)_\d\w*"));

    private sealed class ScriptCheck(Lint lint, string where)
    {
        /// <summary>
        /// Character key to resource name, as registered so far in this story.
        /// </summary>
        private readonly Dictionary<string, string> resources = [];

        public void Run(StoryCommand command)
        {
            try
            {
                // Both methods return false only for a name they do not handle, so a known command
                // with bad arguments is not also reported as unknown.
                if (!CheckStage(command) && !CheckCharacters(command))
                    lint.Report($"{command} is no command", where);
            }
            catch (FormatException fault)
            {
                // A malformed command or an unregistered character ends the check of this command
                // only; the next ones still run.
                lint.Report($"{command}: {fault.Message}", where);
            }
        }

        private bool CheckStage(StoryCommand command)
        {
            switch (command.Name)
            {
                case "START" or "END" or "WAIT" or "CANCEL_SKIP":
                case "BGM_STOP" or "BGM_PAUSE" or "BGM_RESUME" or "SE_STOP" or "VOICE_STOP":
                    break;
                case "BG":
                    lint.RequireAsset(StoryAssets.BackgroundPath(command) ?? "", where);
                    RequireOptions(command, "flip fade");
                    break;
                case "BGM_PLAY" or "SE_PLAY" or "VOICE":
                    lint.RequireSound(StoryAssets.VoiceKey(command), where);
                    break;
                case "EFFECT":
                    lint.RequireAsset(StoryAssets.EffectPath(command.Whole(1)), where);
                    RequireOptions(command, "pos char moveX moveY scale");
                    // The option's value is numeric while characters are registered under text
                    // keys, so 3 is looked up as "3".
                    if (command.Options(2).TryGetValue("char", out var key))
                        ResourceOf($"{(int)key}");
                    break;
                case "SCR_FADE_IN" or "SCR_FADE_OUT":
                    // The result is dropped: reading the argument is itself the check that it is a
                    // number.
                    command.Number(1);
                    RequireColour(command[2]);
                    break;
                case "SCR_BLINK":
                    _ = (command.Whole(1), command.Number(2));
                    RequireColour(command[3]);
                    break;
                case "SCR_SHAKE":
                    _ = (command.Whole(1), command[2]);
                    break;
                default:
                    return false;
            }
            return true;
        }

        private bool CheckCharacters(StoryCommand command)
        {
            switch (command.Name)
            {
                case "CHR_REGISTER" or "NPC_REGISTER":
                    // Must precede RequireImage, which looks the key up. Registering a key again
                    // replaces its resource for the commands that follow.
                    resources[command[1]] = command[2];
                    RequireImage(command[1], StoryAssets.FirstImage);
                    break;
                case "CHR_SHOW" or "CHR_SET":
                    lint.Require(command.Whole(2) is >= 1 and <= 7, $"{command} is off the stage", where);
                    RequireImage(command[1], command[3]);
                    break;
                case "CHR_FACE":
                    RequireImage(command[1], command[2]);
                    break;
                case "CHR_ACTION":
                    ResourceOf(command[1]);
                    RequireOptions(
                        command,
                        "delay time repeat moveX moveY jump swing angle scale colorR colorG colorB colorA fadeIn fadeOut"
                    );
                    break;
                case "CHR_DELETE" or "CHR_ORDER" or "NAME":
                    // The first argument of NAME is not looked up as a character; the other two
                    // commands have all their arguments checked.
                    foreach (var key in command.Arguments.Skip(command.Name == "NAME" ? 1 : 0))
                        ResourceOf(key);
                    break;
                default:
                    return false;
            }
            return true;
        }

        private string ResourceOf(string key) =>
            resources.GetValueOrDefault(key) ?? throw new FormatException($"Character {key} is not registered.");

        private void RequireImage(string key, string image) =>
            lint.RequireAsset(StoryAssets.CharacterPath(ResourceOf(key), image), where);

        private void RequireColour(string hex) =>
            lint.Require(StoryScript.TryParseColour(hex, out _), $"{hex} is no colour", where);

        private void RequireOptions(StoryCommand command, string known)
        {
            // Option groups start at argument 2 and end at the first one missing. With "flip fade"
            // known, a group holding fade and zoom yields one report, for zoom.
            for (var group = 2; command.Has(group); group++)
                foreach (var key in command.Options(group).Keys.Except(known.Split(' ')))
                    lint.Report($"{command} has no option {key}", where);
        }
    }
}
