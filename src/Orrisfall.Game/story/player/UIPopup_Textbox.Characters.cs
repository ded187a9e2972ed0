/*
 * Keeps the characters of a scene in one list whose order is their order on the screen, the first
 * in front. Commands find a character by its key, ignoring case, then place it, animate it, move
 * it within the list or remove it. A new order shows once RefreshCharactersDepth has turned list
 * places into depths, so code that reorders calls it last. Movements go through RunAction, which
 * plays them over time or, while skipping, jumps to their end.
 */
namespace Orrisfall.Game;

// The characters on the stage, their order, and who is speaking.
public sealed partial class UIPopup_Textbox
{
    private const int characterMaxDepth = 10;
    private const int characterPositions = 7;
    private const float characterMargin = 100;
    private const float EntranceSeconds = 0.3f;

    private readonly List<CharacterData> characterDatas = [];

    /// <summary>Keys that stay in front whoever speaks, the first foremost. It outlives a script.</summary>
    private string[] forceOrder = [];

    /// <summary>From front to back.</summary>
    public IReadOnlyList<CharacterData> Characters => characterDatas;

    public CharacterData? GetCharacterData(string key) => characterDatas.Find(character => Same(character.Key, key));

    private static bool Same(string a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Places are counted from 1 with 4 in the middle, since (7 + 1) / 2 = 4: place 1 lies at -300,
    /// place 4 at 0 and place 7 at 300. Nothing is clamped, so place 8 gives 400.
    /// </summary>
    private static float PositionX(int position) => characterMargin * (position - (characterPositions + 1) / 2);

    /// <summary>A command on the character that its first argument names; it does nothing if there is none.</summary>
    private Action<StoryCommand> OnCharacter(Action<CharacterData, StoryCommand> handler) =>
        command =>
        {
            if (GetCharacterData(command[1]) is { } character)
                handler(character, command);
        };

    /// <summary>
    /// The newcomer enters at the front of the list but stays inactive until CommandCharacterSet
    /// places it; its first image is already loading by then.
    /// </summary>
    private void CommandCharacterRegister(StoryCommand command)
    {
        var (key, resourceName, name) = (command[1], command[2], command[3]);
        var image = BackgroundRoot.AddChild(resourceName).Add<CharacterImage>();
        image.SetActive(false);
        characterDatas.Insert(0, new(key, resourceName, name, image));
        LoadImage(characterDatas[0], StoryAssets.FirstImage);
        RefreshCharactersDepth();
    }

    private void Remove(CharacterData character)
    {
        // The list's answer guards the image: a character that has already left is not destroyed a
        // second time.
        if (characterDatas.Remove(character))
            character.Image.Object.DestroyNow();
    }

    private void LoadImage(CharacterData character, string image) =>
        StartRoutine(character.Image.Load(StoryAssets.CharacterPath(character.ResourceName, image)));

    /// <summary>
    /// Leaves the character active but at alpha 0, so a later action has to bring it into view.
    /// </summary>
    private void CommandCharacterSet(CharacterData character, StoryCommand command)
    {
        character.Image.Object.LocalPosition = new(PositionX(command.Whole(2)), 0, 0);
        character.Image.SetActive(true);
        LoadImage(character, command[3]);
        character.BaseAlpha = 0;
    }

    private void CommandCharacterShow(CharacterData character, StoryCommand command)
    {
        // Placing comes first because it resets the alpha to 0; while skipping, RunAction sets the
        // alpha to 1 at once, and a later reset would undo that.
        CommandCharacterSet(character, command);
        RunAction(0, EntranceSeconds, progress => character.BaseAlpha = progress);
    }

    /// <summary>Each option group is a step, played after the one before it.</summary>
    private void CommandCharacterAction(CharacterData character, StoryCommand command)
    {
        // Scale holds what the step before will have reached, not what the image shows now,
        // because the steps are all queued here at once. With delay 0.5 and time 1, then delay 0
        // and time 2, the steps start at 0.5 and 1.5 seconds.
        var scale = character.Image.Object.LocalScale.XY();
        var elapsed = 0f;
        for (var group = 2; command.Has(group); group++)
        {
            var options = command.Options(group);
            var (delay, time) = (options.GetValueOrDefault("delay"), options.GetValueOrDefault("time"));
            var targetScale = new Vector2(options.GetValueOrDefault("scale", scale.X));
            // A repeat plays its delay again, but from the second pass on the scale difference is
            // zero, as the target was already reached. A repeat of 0 or less drops the group.
            for (var repeat = (int)options.GetValueOrDefault("repeat", 1); repeat > 0; repeat--)
            {
                var step = new CharacterStep(character, options, targetScale - scale);
                RunAction(elapsed + delay, time, progress => Animate(character, step, progress));
                elapsed += delay + time;
                scale = targetScale;
            }
        }
    }

    private void Animate(CharacterData character, CharacterStep step, float progress)
    {
        // A queued step can outlive its character, which a delete command or an earlier fade may
        // have removed.
        if (!characterDatas.Contains(character))
            return;
        step.Apply(progress);
        // The exact comparison holds because TimedActions and RunAction pass a literal 1 at the
        // end.
        if (step.FadesOut && progress == 1)
            Remove(character);
    }

    private void CommandCharacterOrder(StoryCommand command)
    {
        // An empty list lifts the rule and leaves the present order as it stands.
        forceOrder = command.Arguments;
        if (forceOrder.Length == 0)
            return;
        ProcessForceOrder();
        RefreshCharactersDepth();
    }

    /// <summary>The speakers are those whose keys follow the name or, without keys, those who bear it.</summary>
    private void CommandName(StoryCommand command)
    {
        // With no argument nobody speaks: all are dimmed and the name plate goes.
        SetHighlight(character =>
            command.Arguments switch
            {
                [] => false,
                [var name] => Same(character.Name, name),
                [_, .. var keys] => keys.Any(key => Same(character.Key, key)),
            }
        );
        ShowName(command.Has(1) ? command[1] : "");
    }

    private void ShowName(string name)
    {
        NameLabel.Text = name;
        NamePlate.SetActive(name != "");
    }

    private void SetHighlight(Func<CharacterData, bool> isSpeaking)
    {
        // Walks over a copy, because bringing a speaker to the front changes the list. With A, B,
        // C on stage, A and C speaking and no forced keys, the result is C, A, B.
        foreach (var character in characterDatas.ToArray())
        {
            var speaks = isSpeaking(character);
            character.BaseColor = speaks ? Color.White : CharacterData.Dimmed;
            if (!speaks)
                continue;
            SetCharacterToFront(character);
            ProcessForceOrder();
            RefreshCharactersDepth();
        }
    }

    private void SetCharacterToFront(CharacterData character)
    {
        characterDatas.Remove(character);
        characterDatas.Insert(0, character);
    }

    private void ProcessForceOrder()
    {
        // Runs backwards because the last one moved ends up foremost: for keys a, b it moves b,
        // then a, giving a, b. Keys without a character are passed over.
        foreach (var key in Enumerable.Reverse(forceOrder))
            if (GetCharacterData(key) is { } character)
                SetCharacterToFront(character);
    }

    private void RefreshCharactersDepth()
    {
        // The front character gets depth 10, the next 9, and so on down.
        foreach (var (index, character) in characterDatas.Index())
            character.Image.Depth = characterMaxDepth - index;
    }
}
