namespace Orrisfall.Game;

/// <summary>A finished quest battle, as the result popups read it.</summary>
public sealed class QuestOutcome(bool isWin, QuestResultData data)
{
    public const int MaxDeckUnitCount = 5;

    public bool IsWin => isWin;
    public QuestResultData Data => data;
    public int QuestId => data.playerQuestInfo.quest_id;
    public master_questRow? Quest => Tables.questList.GetRow(QuestId);
    public int Stars => data.playerQuest.clear_result;
    public bool IsLatestQuestClear => data.playerQuest.clear_count == 1;
    public bool HasEverCleared => isWin || data.playerQuest.clear_count > 0;

    /// <summary>The drops that hold something, in the server's order.</summary>
    public List<DropItem> Drops { get; } =
    [.. data.playerQuestInfo.drop?.Where(drop => drop.item_id != 0 || drop.equipment_id != 0) ?? []];

    /// <summary>
    /// The master id of the combatant that dealt the most damage, the first of equals. The last wave's foes count too,
    /// and when one of them is the best only a deck unit of the same kind is marked.
    /// </summary>
    public int? MvpUnitId { get; } = BattleManager.Instance.Actors.MaxBy(actor => actor.TotalDealt)?.UnitData.Base.id;

    /// <summary>The roster's units in the current deck, in slot order.</summary>
    public static List<UnitData> DeckUnits() =>
        [
            .. Enumerable
                .Range(0, MaxDeckUnitCount)
                .Select(Account.GetCurrentDeckUnit)
                .OfType<PlayerUnit>()
                .Select(unit => Roster.GetUnitData(unit.id))
                .OfType<UnitData>(),
        ];

    public static int GetPriorityRewardBox(string boxtype) =>
        boxtype switch
        {
            "gold" => 3,
            "silver" => 2,
            _ => 1,
        };

    /// <summary>
    /// After a defeat: the sentence on what is given back, and the balance that the player went in with, less the cost
    /// and whole again.
    /// </summary>
    public (Icon Icon, string Description, string Summary) Refund()
    {
        var (cost, player) = (Quest?.necessary_elixir ?? 0, Account.MyPageData);
        return BattleManager.StoryType == QuestAreaSelectScreen.Menu.limit
            ? Describe(Icon.Elixir, "msg_consumption_elixir_return", SystemString.Get("word_elixir"), player.elixir)
            : Describe(Icon.ActionPoint, "msg_consumption_ap_return", "AP", player.action_point_now);

        (Icon, string, string) Describe(Icon icon, string key, string name, long balance) =>
            (icon, SystemString.Format(key, cost), $"{name} {balance - cost} ➡ {balance}");
    }

    /// <summary>The main tutorial's drops are known only to the client, so it puts them in its stores itself.</summary>
    public void TutorialDropItem()
    {
        foreach (var drop in Drops)
        {
            if (Tables.itemList.GetRow(drop.item_id) is { } item)
                ItemDataProcess.Instance.AddItemListEach(
                    new PlayerItem
                    {
                        item_id = drop.item_id,
                        item_count = drop.count,
                        item_effect_type = item.effect_type,
                        item_category = item.category,
                        got_count = drop.count,
                    }
                );
            if (drop.equipment_id > 0)
                EquipmentDataProcess.Instance.UpdatePlayerEquipment(
                    new PlayerEquipment
                    {
                        id = 1,
                        equipment_id = drop.equipment_id,
                        item_count = drop.count,
                    }
                );
        }
    }
}
