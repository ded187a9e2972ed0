/*
 * Turns effect rows into text for the player. Describe gives the numbers at a level, optionally
 * with the next level's gain, while LevelUpGains lists only what one level adds.
 */
namespace Orrisfall.Game;

/// <summary>Puts a skill's effects into words.</summary>
public static class SkillTexts
{
    /// <param name="withNextLevel">Whether each number is followed by what the next level adds.</param>
    public static string Describe(IEnumerable<skill_effectRow> effects, int level, bool withNextLevel) =>
        string.Concat(
            effects.Select(effect =>
            {
                // The base rate belongs to level 1: a rate of 100 that gains 10 a level is 120 at
                // level 3.
                var value = effect.lvup_rate * (level - 1) + effect.rate;
                // An effect of several hits shows the share of one hit, to two decimals: 100 over
                // 3 hits reads 33.33.
                if (effect.hit_count >= 2)
                    value = MathF.Round(value / effect.hit_count * 100) * 0.01f;
                var duration = effect.effect_time + effect.lvup_effect_time * (level - 1);
                return withNextLevel
                    ? SB.FormatStr(
                        effect.name_ja,
                        UIPopup_SkillContent.GetNextLvText(value, effect.lvup_rate),
                        UIPopup_SkillContent.GetNextLvText(duration, effect.lvup_effect_time)
                    )
                    : SB.FormatStr(effect.name_ja, value, duration);
            })
        );

    /// <summary>A line for each kind of effect that one level makes stronger or longer.</summary>
    public static string LevelUpGains(IEnumerable<skill_effectRow> effects)
    {
        List<string> lines = [];
        // Effects of one type share a line, so gains of 5 and 3 read as 8. A type with no name in
        // the table is left out.
        foreach (var kind in effects.GroupBy(effect => effect.type))
        {
            if (Tables.skillstringList.GetRow(kind.Key)?.str_jp is not { } name)
                continue;
            // Negative gains count as zero, so 5 and -2 give 5, and a total of zero adds no line.
            if (kind.Sum(effect => Math.Max(0, effect.lvup_rate)) is > 0 and var rate)
                lines.Add(name + SystemString.Format("label_skill_lvup_rate", rate));
            if (kind.Sum(effect => Math.Max(0, effect.lvup_effect_time)) is > 0 and var time)
                lines.Add(name + SystemString.Format("label_skill_lvup_time", time));
        }
        return string.Join('\n', lines);
    }
}
