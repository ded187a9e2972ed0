/*
 * Builds a skill's description by filling each effect's name text with its value and duration at
 * the given level and joining the results without a separator.
 */
namespace Orrisfall.Game;

public sealed partial class GD
{
    /// <summary>A skill's effects in words, with their values and durations at a level.</summary>
    public static string GetSkillEffectString(IEnumerable<skill_effectRow>? effectList, int _nLv) =>
        string.Concat(effectList?.Select(effect => DescribeEffect(effect, _nLv)) ?? []);

    private static string DescribeEffect(skill_effectRow effect, int level)
    {
        float value = effect.rate + effect.lvup_rate * (level - 1);
        // The value becomes a share per hit, rounded to two decimals: 14 over 3 hits gives 4.67.
        if (effect.hit_count > 1)
            value = MathF.Round(value / effect.hit_count * 100) * 0.01f;
        return SB.FormatStr(effect.name_ja, value, effect.effect_time + effect.lvup_effect_time * (level - 1));
    }
}
