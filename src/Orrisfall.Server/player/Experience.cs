namespace Orrisfall.Server;

/// <summary>The player's own experience and level.</summary>
public readonly struct Experience(Player player)
{
    /// <summary>Each level gained also gives that level's action points.</summary>
    public void Add(int amount)
    {
        var data = player.Data;
        var levels = player.Tables.player_expList;
        var from = data.level;
        data.exp = (int)Math.Min((long)data.exp + amount, levels[player.Tables.MaxPlayerLevel].threshold_exp);
        while (levels.GetRow(data.level + 1) is { } next && next.threshold_exp <= data.exp)
        {
            data.level++;
            player.Wallet.Add(Item_EffectType.action_point, next.ap_limit);
        }
        if (data.level > from)
            player.Publish(new PlayerLevelled(from, data.level));
    }

    /// <summary>Puts the player at the start of a level, with full action points.</summary>
    /// <param name="announce">Whether the next reply announces the contents that this opens.</param>
    public void SetLevel(int level, bool announce = false)
    {
        var data = player.Data;
        var from = data.level;
        data.exp = player.Tables.player_expList.GetRow(level).OrRefuse().threshold_exp;
        data.level = level;
        player.Wallet.RecoverActionPoints();
        data.action_point_now = Math.Max(data.action_point_now, data.action_point_max);
        if (!announce)
            player.Doc<AnnouncedContents>().Level = level;
        if (level > from)
            player.Publish(new PlayerLevelled(from, level));
    }

    [On]
    private static void AnnounceOpenedContents(Player player, Replying reply)
    {
        var announced = player.Doc<AnnouncedContents>();
        var level = player.Data.level;
        reply.UnlockedContents.AddRange(
            player
                .Tables.GatedContents()
                .Where(row => row.required_user_level > announced.Level && row.required_user_level <= level)
                .Select(row => row.id)
        );
        announced.Level = level;
    }

    private sealed class AnnouncedContents
    {
        public int Level { get; set; } = 1;
    }
}
