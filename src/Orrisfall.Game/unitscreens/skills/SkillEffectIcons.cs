/*
 * Shows up to four effect icons for a skill, in a fixed row of slots that Layout creates and Set
 * refills.
 */
namespace Orrisfall.Game;

/// <summary>A small picture for each effect of a skill.</summary>
public sealed class SkillEffectIcons : View
{
    private const int MostEffects = 4;

    private readonly UISkillEffectIcon[] iconEffects = new UISkillEffectIcon[MostEffects];

    public void Set(master_skillRow skill)
    {
        // A skill with no effect list hides all four slots; one with six effects shows the first
        // four.
        var effects = Tables.GetSkillEffectList(skill.id) ?? [];
        foreach (var (index, icon) in iconEffects.Index())
        {
            icon.SetActive(index < effects.Count);
            if (index < effects.Count)
                icon.Set(effects[index].icon);
        }
    }

    protected override Node Layout() =>
        Kit.Row(Kit.Repeat(MostEffects, index => Kit.Part(out iconEffects[index]))).Gap(2);
}
