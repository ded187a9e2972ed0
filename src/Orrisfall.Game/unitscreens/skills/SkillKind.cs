namespace Orrisfall.Game;

/// <summary>
/// How a unit comes to use a skill: the key of the word for it, and the colours of that word, from the tops of its
/// letters to their feet.
/// </summary>
public sealed record SkillKind(string Key, Color Color, Color Foot)
{
    public static readonly SkillKind RA = new("word_ra", Color.Bytes(162, 40, 255), Color.White);
    public static readonly SkillKind Passive = new("word_passive", Color.Bytes(48, 245, 47), Color.White);
    public static readonly SkillKind Auto = new("word_active", Color.Bytes(255, 201, 69), Color.Bytes(248, 207, 144));
    public static readonly SkillKind Active = new("word_manual", Color.Bytes(255, 44, 35), Color.White);

    public static SkillKind Of(UnitData unit, master_skillRow skill) =>
        skill.id == unit.Base.mystery_skill_id ? RA
        : skill.action_type == "passive" ? Passive
        : skill.id == unit.Base.sub_skill_id ? Active
        : Auto;

    /// <summary>Writes the word in its colours.</summary>
    public void Show(Label label, bool named = true) =>
        (label.Text, label.Color, label.FootColor) = (named ? SystemString.Get(Key) : "", Color, Foot);
}
