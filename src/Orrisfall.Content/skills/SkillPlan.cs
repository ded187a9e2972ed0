namespace Orrisfall.Content;

internal enum SkillUse
{
    Normal,
    Special,

    /// <summary>Part of the rotation.</summary>
    Auto,

    /// <summary>The sub skill, on the unit's panel.</summary>
    Manual,
    Passive,
}

/// <summary>A skill, from which both its rows and its timeline are made. The staging shows the first effect.</summary>
internal sealed record SkillPlan(SkillUse Use, string Name, string Icon, Staging? Staging, SkillEffect[] Effects)
{
    public Aim AimOf(SkillEffect effect) => effect.Aim ?? Effects[0].Aim ?? Aim.Self;
}

/// <summary>All the skills of one unit.</summary>
/// <param name="Mystiques">By number. The first is there from the start, and number n opens at grade n + 1.</param>
internal sealed record SkillKit(int UnitId, SkillPlan Normal, SkillPlan Special, params SkillPlan[] Mystiques)
{
    /// <summary>A boss's outburst at half HP, and the special that it has from then on.</summary>
    public (SkillPlan Intro, SkillPlan Special)? SecondPhase { get; init; }

    public int IntroId => Ids.Mystique(UnitId, Ids.MystiqueCount + 1);
    public int SecondSpecialId => IntroId + 1;

    public IEnumerable<(int Id, SkillPlan Plan)> Skills =>
        [
            (Ids.NormalAttack(UnitId), Normal),
            (Ids.SpecialSkill(UnitId), Special),
            .. Mystiques.Select((plan, index) => (Ids.Mystique(UnitId, index + 1), plan)),
            .. SecondPhase is var (intro, special) ? new[] { (IntroId, intro), (SecondSpecialId, special) } : [],
        ];

    /// <param name="model">The path of the unit's model up to the "@".</param>
    public static string TimelinePath(string model, int skillId) => $"{model}@skill{skillId}";
}
