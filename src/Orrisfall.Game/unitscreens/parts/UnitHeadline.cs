namespace Orrisfall.Game;

/// <summary>A unit's class, name, role, power-up level, grade and sub-grade, side by side.</summary>
public sealed class UnitHeadline : View
{
    private Sprite sprClass = null!,
        sprPosition = null!;
    private Label labelUnitName = null!,
        labelRole = null!;
    private GradeMarks gradeMarks = null!;
    private PowerLevelTag powerLevel = null!;

    /// <summary>Shows a unit with the class mark of its class row's level.</summary>
    public void Show(UnitData unit) => Show(unit, unit.BaseClass.class_level, unit.GetCurrentPowerLevel());

    /// <summary>
    /// Shows a unit with the class mark of the given step, counted from 1, the given power-up row, and its position
    /// mark if asked.
    /// </summary>
    public void Show(UnitData unit, int classStep, master_power_upRow? powerStep, bool withPosition = true)
    {
        sprClass.SpriteName = $"icon_class_{classStep}";
        labelUnitName.Text = unit.Base.name_ja;
        labelRole.Text = unit.BaseRoleType.name_ja;
        sprPosition.SpriteName = IconLook.PositionIcon(unit.PositionType);
        sprPosition.SetActive(withPosition);
        powerLevel.Show(powerStep);
        gradeMarks.Set(unit.Data.grade, unit.Data.sub_grade);
    }

    protected override Node Layout() =>
        Kit.Row(
                Kit.Image(out sprClass, "", 58),
                Kit.Column(
                        Kit.Row(Kit.Text(out labelUnitName, TextStyle.Title).Left().Grow(), Kit.Part(out powerLevel)),
                        Kit.Row(
                                Kit.Image(out sprPosition, "", 26),
                                Kit.Text(out labelRole, TextStyle.Caption).Left().Grow(),
                                Kit.Part(out gradeMarks)
                            )
                            .Gap(4)
                    )
                    .Gap(0)
                    .Middle()
                    .Grow()
            )
            .Gap(10);
}
