/*
 * Works out the text, the missing count and the bar value for the goal of a featured gacha. Of
 * picks one of three routes: crests for a class-up gacha, the grade needed for a paired class-up
 * when the unit is owned, and otherwise the fragments that obtain the unit. The defaults, nothing
 * remaining and full progress, stand for a goal already reached, so the finished cases leave them
 * out.
 */
namespace Orrisfall.Game;

/// <summary>How far the player is from what a fragment or class-up gacha leads to.</summary>
/// <param name="TargetGrade">The grade that is the goal; 0 when the goal is a unit or its new look.</param>
public sealed record FeaturedGoal(string Description, int Remaining = 0, float Progress = 1, int TargetGrade = 0)
{
    /// <summary>From this grade on, a class-up needs no more fragments.</summary>
    private const int ClassUpGrade = 6;

    /// <param name="pairedClassUpId">The class-up of the gacha's pair, or 0 when it stands alone.</param>
    public static FeaturedGoal Of(master_gachaRow gacha, int pairedClassUpId)
    {
        var name = Tables.unitList.GetRow(gacha.soul_fragment_unit_id)?.name_ja ?? "";
        if (GD.getGachaMenu(gacha) == GachaMenu.classup)
            return Crests(Tables.master_unit_class_upList[gacha.unit_class_up_id], name);

        var fragments = ItemDataProcess.Instance.CountOf(gacha.soul_fragment_item_id);
        var owned = Roster.GetUnitDataByItemIndex(gacha.soul_fragment_unit_id);
        // A pair id of 0, or one without a row in the table, fails this test, and an owned unit
        // then falls through to the success text below.
        if (owned is not null && Tables.master_unit_class_upList.GetRow(pairedClassUpId) is { } classUp)
            return Grade(owned.Data, fragments, Tables.gradeList[classUp.class_up_grade].grade_number);

        // A unit without a known initial grade needs 0, which no count is below, so it takes the
        // success branch and the division by needed is not reached. With 30 of 50 fragments, 20
        // remain and progress is 0.6.
        var needed = Tables.InitialGradeOf(gacha.soul_fragment_unit_id)?.total_fragment_count ?? 0;
        return owned is null && fragments < needed
            ? new(
                SystemString.Format("label_fragment_gacha_remain", name),
                needed - fragments,
                (float)fragments / needed
            )
            : new(SystemString.Format("label_fragment_gacha_success", name));
    }

    private static FeaturedGoal Grade(PlayerUnit unit, int fragments, int goalGrade)
    {
        var goal = new FeaturedGoal(
            SystemString.Format("label_classup_need_grade_remain_count", goalGrade),
            TargetGrade: goalGrade
        );
        var needed = Tables.gradeDictionary[goalGrade][0].total_fragment_count;
        // What the unit's present grade already stands for, from the same running totals as the
        // goal. sub_grade counts from 1, hence the - 1; a grade or step missing from the table
        // counts as 0.
        var spent =
            Tables
                .gradeDictionary.GetValueOrDefault(unit.grade)
                ?.ElementAtOrDefault(unit.sub_grade - 1)
                ?.total_fragment_count
            ?? 0;
        // For a goal of 300, a unit at 100 and 50 fragments in hand, 150 remain and progress is
        // 0.5.
        var remaining = needed - fragments - spent;
        return unit.grade < ClassUpGrade && remaining > 0
            ? goal with
            {
                Remaining = remaining,
                Progress = (float)(needed - remaining) / needed,
            }
            : goal;
    }

    private static FeaturedGoal Crests(master_unit_class_upRow classUp, string name)
    {
        var (crests, needed) = (
            ItemDataProcess.Instance.CountOf(classUp.class_up_item_id),
            classUp.class_up_item_count
        );
        // A unit that already has a class-up counts as done, however few crests are left in the
        // inventory.
        var isDone = Roster.GetUnitDataByItemIndex(classUp.unit_id) is { Data.unit_class_up_id: not 0 };
        return isDone || crests >= needed
            ? new(SystemString.Get("label_classup_skin_acquire"))
            : new(SystemString.Format("label_skin_remain_count", name), needed - crests, (float)crests / needed);
    }
}
