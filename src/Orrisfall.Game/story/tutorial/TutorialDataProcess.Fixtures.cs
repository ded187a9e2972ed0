namespace Orrisfall.Game;

// The fixed data that the main tutorial plays with, since it reads neither roster, decks nor quests.
public sealed partial class TutorialDataProcess
{
    public const int CompanionUnitId = 2;
    private const int CompanionId = 1;
    private const int FragmentUnitId = 31;
    private const int SummonedInDeck = 2;
    private const string OpeningSceneName = "113";

    /// <summary>The units that the tutorial's summon gave.</summary>
    public List<PlayerUnit> TutorialGachaUnit { get; private set; } = [];

    /// <summary>The first quest won, and the second open.</summary>
    public static List<PlayerQuest> MainQuestList() =>
        [
            new()
            {
                id = 1,
                quest_id = 1,
                type = nameof(QuestType.main),
                clear_result = QuestRules.BestGrade,
                clear_count = 1,
                total_count = 1,
            },
            new()
            {
                id = 2,
                quest_id = 2,
                type = nameof(QuestType.main),
            },
        ];

    public static PlayerUnit GetFragmentUnit() => NewUnit(1, FragmentUnitId, level: 1);

    /// <summary>Sets up one side of the opening battle; any other team, nothing. A unit id below 1 is an empty slot.</summary>
    public static void Tutorial_AddDeck(BattleActor.TeamType team, params (int UnitId, int Level)[] slots)
    {
        var units = slots
            .Where(slot => slot.UnitId > 0)
            .Select((slot, index) => new UnitData(NewUnit(index + 1, slot.UnitId, slot.Level)))
            .ToList();
        if (team == BattleActor.TeamType.Player)
        {
            BattleManager.PlayerUnitDatas = units;
            Log.Info($"Opening units:{string.Join(",", units.Select(unit => unit.Data.unit_id))} ({units.Count})");
        }
        else if (team == BattleActor.TeamType.Enemy)
            (BattleManager.EnemyWaveDatas ??= []).Add(new() { SceneName = OpeningSceneName, UnitDatas = units });
    }

    /// <summary>The unit with which the player starts. It goes into the second quest a level higher.</summary>
    public PlayerUnit Companion() =>
        NewUnit(CompanionId, CompanionUnitId, NEXT_TutorialPhase == Phase.quest_second_victory ? 2 : 1);

    /// <summary>Keeps the summoned units, but for the companion, whom the deck has anyway.</summary>
    public void SetTutorialGachaUnit(List<PlayerUnit> list)
    {
        TutorialGachaUnit = list;
        if (list.Find(unit => unit.unit_id == CompanionUnitId) is { } companion)
            list.Remove(companion);
    }

    /// <summary>Stores the tutorial's fixed deck under the deck type, and makes its quest ready to start.</summary>
    public void TutorialDeckSetting(int deck_type)
    {
        var isSecondQuest = NEXT_TutorialPhase is >= Phase.quest_second_scenario and <= Phase.quest_second_victory;
        List<PlayerUnit> owned = [Companion(), .. TutorialGachaUnit.Take(isSecondQuest ? SummonedInDeck : 0)];
        foreach (var unit in owned)
            Roster.AddOrRefreshChar(unit);

        var members = NEXT_TutorialPhase == Phase.quest_second_victory ? owned : owned[..1];
        var deck = new PlayerDeck
        {
            id = 1,
            deck_type = deck_type,
            player_id = Account.UserID,
            player_unit = PlayerDeckUnitList.Of(members),
        };
        deck.SetUnitIds([.. members.Select((_, slot) => slot + 1)]);
        Account.SetPlayerDeck(deck_type, deck);
        Quests.CurrentQuestStart = new();
    }

    private static PlayerUnit NewUnit(int id, int unitId, int level)
    {
        var unit = Tables.NewUnit(unitId, level);
        unit.id = id;
        return unit;
    }
}
