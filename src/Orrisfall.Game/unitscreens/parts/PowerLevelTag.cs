namespace Orrisfall.Game;

/// <summary>A unit's power-up level: a pill in its colour, with the step within that colour.</summary>
public sealed class PowerLevelTag : View
{
    private Sprite sprAbility = null!;
    private Label labelAbility = null!;

    public void Show(UnitData unit) => Show(unit.GetCurrentPowerLevel());

    /// <summary>Shows a power-up row's colour and step; without a row, the plain pill.</summary>
    public void Show(master_power_upRow? row)
    {
        var (color, step) = ("", 0);
        GD.GetPowerColor_Level(row?.icon_color, ref color, ref step);
        sprAbility.Color = IconLook.GradeColor(GD.GetGradeColorIndex(color));
        labelAbility.Text = step == 0 ? "" : $"+{step}";
        labelAbility.SetActive(step != 0);
    }

    protected override Node Layout() =>
        Kit.Frame(
                out sprAbility,
                Chrome.GlossyPill,
                Kit.Row(Kit.Image(Icon.Enhance, 24), Kit.Text(out labelAbility, TextStyle.Overlay)).Gap(2)
            )
            .Padding(10, 0)
            .Height(30);
}
