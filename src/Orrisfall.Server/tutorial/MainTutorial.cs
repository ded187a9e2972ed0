/*
 * Leads a new player through a fixed chain of phases, with the player's tutorial_status as the
 * only record of progress. Each setData request runs the one step that follows the stored status,
 * stores the status that step leads to and returns its reply. The getData request changes nothing
 * and picks its data by the status reached. The steps work through the same roster, quest, fealty
 * and deck code as normal play, and the last one hands over to the added tutorials.
 */
namespace Orrisfall.Server;

/// <summary>
/// The first-run tutorial. Its requests name no phase, and a client that resumes asks for data again, so the stored
/// status moves only at the phases that give something, and alone decides what a request means.
/// </summary>
public static class MainTutorial
{
    public const int Finished = 0;
    public const int Named = 7;
    public const int Inspected = 9;
    public const int Built = 11;
    public const int FirstQuestWon = 13;
    public const int Summoned = 15;
    public const int Arranged = 17;
    public const int SecondQuestWon = 18;

    private const int FirstQuest = 1;
    private const int SecondQuest = 2;
    private const int FragmentUnit = 31;

    /// <summary>The companion's comrades from the opening battle.</summary>
    private static readonly int[] SummonedUnits = [3, 4];

    /// <summary>Records phase after phase, with all that they give, as if they had been played.</summary>
    public static void PlayTutorialUpTo(this Player player, int status)
    {
        // The target must still lie ahead. Any other value, such as 8 or a phase already passed,
        // plays on to Finished, where Record refuses the next call. The name matters only to the
        // first phase.
        while (player.Data.tutorial_status != status)
            Record(player, "Newcomer");
    }

    [Endpoint("tutorial/index")]
    private static Tutorial_Index Index(Player player) =>
        new() { player_data = player.Data, tutorial_gacha_player_unit = Recruits(player) };

    /// <summary>
    /// Matches exact statuses: at 15 it returns the main quests and the summoned units for the
    /// second quest, while a status without data of its own, such as 9, gets a plain true.
    /// </summary>
    [Endpoint("tutorial/getData")]
    private static object Read(Player player) =>
        player.Data.tutorial_status switch
        {
            Built => new TutorialGetData_QuestFirstScenario { data = MainQuests(player) },
            FirstQuestWon => new TutorialGetData_GachaScenario
            {
                data = [player.Gachas.Describe(player.Tables.gachaList[player.Tables.TutorialGachaId])],
            },
            Summoned => new TutorialGetData_QuestSecondScenario
            {
                data = MainQuests(player),
                tutorial_gacha_player_unit = Recruits(player),
            },
            SecondQuestWon => new TutorialGetData_Fragment_detail { data = Held(player, FragmentUnit) },
            _ => new Tutorial_GetData { data = true },
        };

    /// <summary>
    /// The arms are tried from the top, so their order must stay ascending: from status 1,
    /// successive calls store 7, 9, 11, 13, 15, 17, 18 and 0. The new status is assigned only after
    /// the step returns, so a step that throws leaves the old one in place.
    /// </summary>
    [Endpoint("tutorial/setData")]
    private static object Record(Player player, string name = "")
    {
        // Finished is 0 and would match the first arm below, which would start the tutorial over.
        Refuse.If(player.Data.tutorial_status == Finished, Errors.NotAllowed);
        (player.Data.tutorial_status, var reply) = player.Data.tutorial_status switch
        {
            < Named => (Named, Name(player, name)),
            < Inspected => (Inspected, Inspect(player)),
            < Built => (Built, Build(player)),
            < FirstQuestWon => (FirstQuestWon, Won(player.Quests.WinForFree(FirstQuest))),
            < Summoned => (Summoned, Summon(player)),
            < Arranged => (Arranged, Arrange(player)),
            < SecondQuestWon => (SecondQuestWon, WinFragments(player)),
            _ => (Finished, Finish(player)),
        };
        return reply;
    }

    private static object Done => new Tutorial_SetData { data = true };

    private static List<PlayerQuest> MainQuests(Player player) => player.Quests.ListOf(nameof(QuestType.main));

    private static List<PlayerUnit> Recruits(Player player) => Held(player, SummonedUnits);

    /// <summary>
    /// Keeps the order of the ids and leaves out kinds that the roster lacks, so Recruits is empty
    /// before the summoning.
    /// </summary>
    private static List<PlayerUnit> Held(Player player, params int[] unitIds) =>
        [.. unitIds.Select(player.Roster.FindKind).OfType<PlayerUnit>()];

    private static object Won(QuestResultData result) => new TutorialSetData_QuestFirstVictory { data = result };

    private static object Name(Player player, string name)
    {
        player.Rename(name);
        return Done;
    }

    private static object Inspect(Player player)
    {
        player.Fealty.Inspect(player.Roster.Captain);
        return Done;
    }

    /// <summary>The companion proposes its facility without the inspections that this takes later on.</summary>
    private static object Build(Player player)
    {
        var companion = player.Roster.Captain;
        var threshold = player.Tables.unit_proposalDictionary[companion.unit_id][0].fealty_point_threshold;
        // Accept refuses a proposal whose threshold is above the unit's fealty, so fealty is
        // raised to the first threshold but not lowered: with a threshold of 100, 30 becomes 100
        // and 120 stays.
        companion.fealty = Math.Max(companion.fealty, threshold);
        return new TutorialSetData_FacilityCreate { data = [player.Fealty.Accept(companion, hexId: -1)] };
    }

    private static object Summon(Player player)
    {
        var rewards = new Rewards(player);
        foreach (var unitId in SummonedUnits)
            rewards.Unit(unitId);
        player.Publish(new Summoned(player.Tables.TutorialGachaId, SummonedUnits.Length));
        return new TutorialSetData_GachaExecute { data = rewards.Result };
    }

    private static object Arrange(Player player)
    {
        // The captain takes the first slot and the summoned units follow in the order of
        // SummonedUnits, without the sorting by rank that StoreInOrder does.
        player.Decks.Store(Decks.Quest, [player.Roster.Captain.id, .. Recruits(player).Select(unit => unit.id)]);
        return Done;
    }

    /// <summary>The fragments among the drops are just enough for their unit, who joins in their place.</summary>
    private static object WinFragments(Player player)
    {
        var result = player.Quests.WinForFree(SecondQuest);
        // This must be asked before the unit is added below. A player who already has it gets the
        // plain quest result, without the extra drop.
        if (player.Roster.FindKind(FragmentUnit) is not null)
            return Won(result);
        // This drop goes only into the reply; what the player receives for it here is the unit
        // itself.
        result.playerQuestInfo.drop.Add(
            new()
            {
                wave = result.playerQuestInfo.wave,
                item_id = player.Tables.FragmentItemOf(FragmentUnit),
                count = player.Tables.InitialGradeOf(FragmentUnit)!.total_fragment_count,
                treasure_box_type = "gold",
            }
        );
        player.Roster.Add(FragmentUnit);
        return Won(result);
    }

    private static object Finish(Player player)
    {
        player.BeginAddedTutorials();
        return Done;
    }
}
