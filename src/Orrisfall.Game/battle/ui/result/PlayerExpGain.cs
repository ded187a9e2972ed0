namespace Orrisfall.Game;

/// <summary>Where the experience of a quest leaves the player.</summary>
/// <param name="Remaining">The experience still needed for the next level; null at the top one.</param>
/// <param name="Progress">How far through the level the player is, from 0 to 1.</param>
public readonly record struct PlayerExpGain(int PreviousLevel, int Level, int? Remaining, float Progress)
{
    public bool IsLevelUp => Level > PreviousLevel;

    public string RemainingText => Remaining is { } left ? $"{left}" : "[78f6ff]MAX[-]";

    /// <summary>
    /// What the levels reached give back. A level's points come with reaching it, one level after another, so the
    /// figure is theirs summed; the points of the first level not yet reached, which the search below ends on, would
    /// tell the player of points that nobody was given.
    /// </summary>
    public int ActionPoints =>
        Enumerable.Range(PreviousLevel + 1, Level - PreviousLevel).Sum(level => Levels[level].ap_limit);

    private static master_player_expList Levels => Tables.player_expList;

    public static PlayerExpGain Of(PlayerData player, int gain)
    {
        var sum = player.exp + gain;
        var floor = Levels.GetRow(player.level)?.threshold_exp ?? 0;
        var reference = player.exp < floor ? floor : sum;
        // Past the last threshold the player stands at the top level. Counting that as no rise would show the level
        // below it, and no level-up, to a player who has just reached the top.
        if (Levels.Rows.FirstOrDefault(row => row.threshold_exp > reference) is not { } next)
            return new(player.level, Math.Max(player.level, Levels.Rows.Last().id), null, 1);

        var level = Math.Max(player.level, next.id - 1);
        var progress = MathX.InverseLerp(Levels[level].threshold_exp, next.threshold_exp, sum);
        return new(player.level, level, next.threshold_exp - sum, progress);
    }

    /// <summary>Gives the account's player the experience and the level, until the server's record takes over.</summary>
    public static PlayerExpGain Apply(int gain)
    {
        var player = Account.MyPageData;
        var outcome = Of(player, gain);
        (player.level, player.exp) = (outcome.Level, player.exp + gain);
        if (outcome.IsLevelUp)
            SoundManager.Instance.Play("ui_level_up");
        return outcome;
    }
}
