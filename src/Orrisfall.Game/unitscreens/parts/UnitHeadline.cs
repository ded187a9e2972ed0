namespace Orrisfall.Game;

/// <summary>A unit's class, name, role, power-up level, grade and sub-grade, side by side.</summary>
public sealed class UnitHeadline : View
{
    private const int MostGrades = 7;
    private const int MostPips = 6;

    private readonly Sprite[] sprSubGrade = new Sprite[MostPips];
    private Sprite sprClass = null!,
        sprPosition = null!;
    private Label labelUnitName = null!,
        labelRole = null!;
    private StarRow starsGrade = null!;
    private PowerLevelTag powerLevel = null!;

    public void Show(UnitData unit)
    {
        var tables = TableManager.Instance;
        var classId = unit.Data.class_id != 0 ? unit.Data.class_id : unit.Base.class_id;
        if (tables.class_upList.GetRow(classId) is { } unitClass)
            sprClass.SpriteName = $"icon_class_{unitClass.class_level}";
        labelUnitName.Text = unit.Base.name_ja;
        labelRole.Text = unit.BaseRoleType.name_ja;
        sprPosition.SpriteName = IconLook.PositionIcon(unit.PositionType);
        powerLevel.Show(unit);
        starsGrade.Set(unit.Data.grade);
        ShowSubGrade(unit.Data);
    }

    protected override Node Layout() =>
        Kit.Row(
                Kit.Image(out sprClass, "", 58),
                Kit.Column(
                        Kit.Row(Kit.Text(out labelUnitName, TextStyle.Title).MaxWidth(230), Kit.Part(out powerLevel))
                            .Gap(8)
                            .Left(),
                        Kit.Row(Kit.Image(out sprPosition, "", 26), Kit.Text(out labelRole, TextStyle.Caption))
                            .Gap(4)
                            .Left()
                    )
                    .Gap(0)
                    .Middle()
                    .Grow(),
                Kit.Column(
                        Kit.Stars(out starsGrade, MostGrades, 27).Right(),
                        Kit.Row(Kit.Repeat(MostPips, pip => Kit.Image(out sprSubGrade[pip], Chrome.Lozenge, 18)))
                            .Gap(2)
                            .Right()
                    )
                    .Gap(4)
                    .Middle()
            )
            .Gap(10);

    /// <summary>One pip for each step within the grade, lit once it is taken.</summary>
    private void ShowSubGrade(PlayerUnit unit)
    {
        var steps = TableManager.Instance.gradeDictionary.GetValueOrDefault(unit.grade)?.Count ?? 0;
        var lit = IconLook.GradeColor(GD.GetSubGradeColor(unit.grade, unit.sub_grade));
        foreach (var (index, pip) in sprSubGrade.Index())
        {
            pip.SetActive(index < steps - 1);
            pip.Color = index < unit.sub_grade - 1 ? lit : Theme.Navy.Lighter(0.3f);
        }
    }
}
