namespace Orrisfall.Game;

/// <summary>How a unit comes to use a skill: the key of the word for it, and its colour.</summary>
public sealed record SkillKind(string Key, Color Color)
{
    public static readonly SkillKind RA = new("word_ra", Color.Bytes(162, 40, 255));
    public static readonly SkillKind Passive = new("word_passive", Color.Bytes(48, 245, 47));
    public static readonly SkillKind Auto = new("word_active", Color.Bytes(255, 201, 69));
    public static readonly SkillKind Active = new("word_manual", Color.Bytes(255, 44, 35));

    public static SkillKind Of(UnitData unit, master_skillRow skill) =>
        skill.id == unit.Base.mystery_skill_id ? RA
        : skill.action_type == "passive" ? Passive
        : skill.id == unit.Base.sub_skill_id ? Active
        : Auto;
}
