using static Orrisfall.Content.SkillEffects;

namespace Orrisfall.Content;

/// <summary>
/// Every unit's skills. A hero has, in the order in which they open: a skill of its rotation, its sub skill, a passive,
/// a second skill of its rotation and a second passive. Names are written "English|Japanese|Korean".
/// </summary>
internal static partial class Kits
{
    public static IEnumerable<SkillKit> All => [.. Tankers, .. Dealers, .. Nukers, .. Healers, .. Monsters, .. Bosses];

    private static SkillPlan Normal(string icon, Staging staging) =>
        new(SkillUse.Normal, "Attack|通常攻撃|기본 공격", icon, staging, [Hurt(100)]);

    private static SkillPlan Special(string name, string icon, Staging staging, params SkillEffect[] effects) =>
        new(SkillUse.Special, name, icon, staging, effects);

    private static SkillPlan Auto(string name, string icon, Staging staging, params SkillEffect[] effects) =>
        new(SkillUse.Auto, name, icon, staging, effects);

    private static SkillPlan Manual(string name, string icon, Staging staging, params SkillEffect[] effects) =>
        new(SkillUse.Manual, name, icon, staging, effects);

    private static SkillPlan Passive(string name, string icon, params SkillEffect[] effects) =>
        new(SkillUse.Passive, name, icon, null, effects);
}
