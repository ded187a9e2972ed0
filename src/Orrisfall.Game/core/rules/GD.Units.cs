namespace Orrisfall.Game;

// What kind an item is, and which colours, items and model belong to a unit.
public sealed partial class GD
{
    private static readonly string[] GradeColors =
    [
        "white",
        "green",
        "blue",
        "purple",
        "orange",
        "red",
        "gold",
        "black",
    ];

    public static bool isUnitFragment(Item_EffectType EffectType) => EffectType == Item_EffectType.unit_fragment;

    public static bool isFragmentItem(Item_EffectType EffectType) =>
        EffectType
            is Item_EffectType.same_grade_fragment
                or Item_EffectType.same_class_fragment
                or Item_EffectType.all_around_fragment;

    public static bool isAbilityMaterial(Item_EffectType EffectType) =>
        EffectType is Item_EffectType.ability_common_material or Item_EffectType.ability_discrete_material;

    /// <summary>From 0 for white to 7 for black. An unknown name counts as white.</summary>
    public static int GetGradeColorIndex(string? color) => Math.Max(0, Array.IndexOf(GradeColors, color));

    /// <summary>Sub-grades have no black.</summary>
    public static int GetSubGradeColor(int grade, int sub_grade) =>
        Tables.GradeOf(grade, sub_grade)?.sub_grade_color is var color and not "black" ? GetGradeColorIndex(color) : 0;

    /// <summary>
    /// Splits a power level's badge, such as "gold+3", into its colour and its step. An empty text changes neither.
    /// </summary>
    public static void GetPowerColor_Level(string? srcstring, ref string color, ref int level)
    {
        if (string.IsNullOrEmpty(srcstring))
            return;
        var parts = srcstring.Split('+');
        color = parts[0];
        level = int.TryParse(parts.ElementAtOrDefault(1), out var step) ? step : 0;
    }

    public static master_unit_class_upRow? CheckClassUpUnit(UnitData? unit) =>
        unit == null ? null : Tables.ClassUpOf(unit.Base.id);

    /// <summary>The item that the unit needs for its next grade; 0 when there is none.</summary>
    public static int GetGradeUpItemIndex(UnitData unit) => Tables.GradeUpCost(unit.Data).ItemId;

    /// <summary>The unit's model: its class-up form when it wears that skin, or is a preview of a class-up.</summary>
    public static string GetUnitResourceName(PlayerUnit unit)
    {
        var showsClassUp = unit.unit_class_up_id != 0 && (unit.id == 0 || unit.skin > 0);
        return showsClassUp && Tables.master_unit_class_upList.GetRow(unit.unit_class_up_id) is { } classUp
            ? classUp.after_unit_rec
            : Tables.unit_rscList.GetRow(unit.unit_id)?.resource ?? "";
    }
}
