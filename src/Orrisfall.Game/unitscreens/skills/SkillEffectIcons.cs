namespace Orrisfall.Game;

/// <summary>A small picture for each effect of a skill.</summary>
public sealed class SkillEffectIcons : View
{
    private const int MostEffects = 4;

    private readonly Sprite[] sprEffects = new Sprite[MostEffects];

    public void Set(master_skillRow skill)
    {
        var effects = Tables.GetSkillEffectList(skill.id) ?? [];
        foreach (var (index, sprite) in sprEffects.Index())
        {
            sprite.SetActive(index < effects.Count);
            sprite.SpriteName = effects.ElementAtOrDefault(index)?.icon ?? "";
        }
    }

    protected override Node Layout() =>
        Kit.Row(Kit.Repeat(MostEffects, index => Kit.Image(out sprEffects[index], "", 30))).Gap(2);
}
