namespace Orrisfall.Content;

/// <summary>One effect row in the making. <see cref="SkillEffects"/> has one of each kind, at its usual strength.</summary>
/// <param name="Text">With $who for the targets, $rate for the percentage and $for for the duration.</param>
/// <param name="Look">Its aura if it is a buff, or else what shows on each target.</param>
internal sealed record SkillEffect(string Type, Words Text, string Look, int Rate = 0, float Seconds = 0)
{
    /// <summary>Without one it follows the skill's first effect.</summary>
    public Aim? Aim { get; init; }

    /// <summary>Without one it takes its user's.</summary>
    public string? Attribute { get; init; }
    public string Sound { get; init; } = "debuff";

    public bool IsAttack => Type == "attack";
    public bool IsBuff => Look.StartsWith("Buff/");

    public SkillEffect On(Aim aim, int? rate = null) => this with { Aim = aim, Rate = rate ?? Rate };

    public SkillEffect For(float seconds) => this with { Seconds = seconds };
}
