namespace Orrisfall.Server;

/// <summary>The gold and drops of one run, with the bonus of a running server event.</summary>
internal readonly struct QuestLoot(Player player, master_questRow quest)
{
    private const int Certain = 100;

    // An event's sub-type is the key of its label, and says what it multiplies.
    private const string GoldBonus = "label_bonus_gold";
    private const string DropBonus = "label_bonus_drop";

    public int Gold => WithBonus(GoldBonus, quest.game_coin);

    public List<DropItem> RollDrops()
    {
        var drops = new List<DropItem>();
        foreach (var (index, wave) in player.Tables.WavesOf(quest.id).Index())
        {
            foreach (var row in player.Tables.DropsOf(wave))
            {
                if (player.Random.Next(Certain) < row.drop_rate)
                    drops.Add(Roll(row, waveNumber: index + 1));
            }
        }
        return drops;
    }

    private DropItem Roll(master_item_dropRow row, int waveNumber) =>
        new()
        {
            wave = waveNumber,
            count = WithBonus(DropBonus, player.Random.Next(row.min_count, row.max_count + 1)),
            treasure_box_type = row.treasure_box_type,
            item_id = row.item_id,
            equipment_id = row.equipment_id,
        };

    private int WithBonus(string bonus, int amount) =>
        player.Tables.QuestBonus(quest.Kind, player.World.Id, player.Now, quest.limited_type) is { } row
        && row.sub_type == bonus
            ? (int)(amount * row.num)
            : amount;
}
