namespace Orrisfall.Game;

/// <summary>One line of the short list of stats that the unit popups show.</summary>
internal sealed record SummaryStat(string CaptionKey, Icon Icon, Func<UnitData, int> Of)
{
    /// <summary>Whether the caption is shown as it stands rather than looked up as a text key.</summary>
    private bool IsLiteral { get; init; }

    public static SummaryStat Literal(string caption, Icon icon, Func<UnitData, int> of) =>
        new(caption, icon, of) { IsLiteral = true };

    public static readonly SummaryStat MaxHP = new("label_max_hp", Icon.Health, unit => unit.MaxHP);
    public static readonly SummaryStat Power = new("word_unit_power", Icon.Power, unit => unit.GetUnitPower());

    public static readonly SummaryStat[] AttackAndDefence =
    [
        new("word_phy_att", Icon.Attack, unit => unit.PhysicalAttack),
        new("word_magic_att", Icon.MagicAttack, unit => unit.MagicalAttack),
        new("word_phy_def", Icon.Defence, unit => unit.PhysicalDefense),
        new("word_magic_def", Icon.MagicDefence, unit => unit.MagicalDefense),
    ];

    public Node Line(TextStyle style, params Node[] values) =>
        Kit.Row([
                Kit.Image(Icon, style.Size * 1.5f),
                (
                    IsLiteral
                        ? Kit.Literal(CaptionKey, style with { Tone = Theme.Muted })
                        : Kit.Text(CaptionKey, style with { Tone = Theme.Muted })
                )
                    .Left()
                    .Grow(),
                .. values,
            ])
            .Gap(6);
}
