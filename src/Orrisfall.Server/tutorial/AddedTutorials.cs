namespace Orrisfall.Server;

/// <summary>The six lessons that follow the main tutorial. A player who never played that has none to do.</summary>
public static class AddedTutorials
{
    public const int Quest = 1;
    public const int Mission = 2;
    public const int GradeUp = 3;
    public const int AutoEnhance = 4;
    public const int Events = 5;
    public const int Equipment = 6;

    private const int SkillBook = 224;
    private const int PracticeBooks = 3;
    private const int PracticeAccessory = 1;

    /// <summary>Counts a lesson as done. Only the first time counts.</summary>
    public static void FinishAddedTutorial(this Player player, int type) =>
        player.Doc<AddedTutorialsDue>().Types.Remove(type);

    /// <summary>
    /// Sets the lessons due, and gives at once what they have the player use: the home that follows the main
    /// tutorial loads afresh, and so reads the items and accessories that the lessons then rely on.
    /// </summary>
    internal static void BeginAddedTutorials(this Player player)
    {
        player.Doc<AddedTutorialsDue>().Types = [.. Enumerable.Range(Quest, Equipment)];
        SupplyGradeUp(player);
        player.Items.Add(SkillBook, PracticeBooks);
        player.Accessories.Add(PracticeAccessory);
    }

    [Endpoint("tutorial/getProgress")]
    private static Tutorial_GetProgress GetProgress(Player player) => new() { player_data = Progress(player) };

    [Endpoint("tutorial/setProgress")]
    private static Tutorial_SetProgress SetProgress(Player player, int type, int result)
    {
        Refuse.Unless(type is >= Quest and <= Equipment && result != 0, Errors.BadRequest);
        player.FinishAddedTutorial(type);
        return new() { player_data = Progress(player) };
    }

    /// <summary>For every unit, since the lesson uses whichever the list shows first.</summary>
    private static void SupplyGradeUp(Player player)
    {
        foreach (var unit in player.Roster.All.Where(unit => player.Tables.NextGradeOf(unit) != null))
            player.Items.Add(player.Tables.GradeUpCost(unit));
    }

    private static Tutorial_GetProgress.Data Progress(Player player)
    {
        int Done(int type) => player.Doc<AddedTutorialsDue>().Types.Contains(type) ? 0 : 1;
        return new()
        {
            tutorial_value1 = Done(Quest),
            tutorial_value2 = Done(Mission),
            tutorial_value3 = Done(GradeUp),
            tutorial_value4 = Done(AutoEnhance),
            tutorial_value5 = Done(Events),
            tutorial_value6 = Done(Equipment),
        };
    }

    private sealed class AddedTutorialsDue
    {
        public List<int> Types { get; set; } = [];
    }
}
