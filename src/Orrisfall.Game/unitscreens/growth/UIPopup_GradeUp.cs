/*
 * Shows either a risen grade or a risen sub-grade, as the eventType given to Set decides. Set
 * works from the record as it stands after the change and gets the old grade by subtracting one.
 * It switches parts of one shared layout on and off, starts the coroutine that holds back the new
 * number, and picks the skill for the panel. The chosen skill stays in currentSkillData, which the
 * detail button reads later.
 */
namespace Orrisfall.Game;

/// <summary>The result of a grade-up, laid over its presentation: the new stars, and the skill that they open.</summary>
[Popup(PopupType.GradeUp)]
public sealed class UIPopup_GradeUp : UIPopup
{
    private const int FirstGradeWithSkill = 3;
    /// <summary>
    /// How long the old grade's number stands before the new one replaces it.
    /// </summary>
    private const float OldGradeSeconds = 3;

    private SceneObject goGradeUp = null!,
        goSubGradeUp = null!,
        goBefore = null!,
        goSkillInfo = null!;
    private GradeMarks marksBefore = null!,
        marksAfter = null!;
    private Label labelGradeUpRarity = null!;
    private Button btnSkillBG = null!,
        btnSkillDetail = null!;
    private UIPopup_SkillContent SkillInfo = null!;
    /// <summary>
    /// Null when the grade opens no skill; the detail button then just closes the panel.
    /// </summary>
    private master_skillRow? currentSkillData;

    /// <param name="data">The unit after the change.</param>
    /// <param name="eventType">1 when the grade rose, 0 when only the sub-grade did.</param>
    public void Set(UnitData data, int eventType)
    {
        var (record, gradeRose) = (data.Data, eventType == 1);
        goGradeUp.SetActive(gradeRose);
        goSubGradeUp.SetActive(!gradeRose);
        goBefore.SetActive(gradeRose);
        // A unit now at grade 4 gets 3 here. After a sub-grade change this value is not seen,
        // since goBefore is hidden.
        marksBefore.Set(record.grade - 1, int.MaxValue);
        marksAfter.Set(record.grade, record.sub_grade);
        labelGradeUpRarity.Text = $"{record.grade}";
        // A countdown left from an earlier Set would otherwise write that unit's grade over this
        // one when its wait ends.
        StopAllRoutines();
        if (gradeRose)
            StartRoutine(coGradeUpEvent(record.grade));

        // From the third grade on the skill panel shows, even when the grade opens no skill to fill it with.
        var showsSkill = gradeRose && record.grade >= FirstGradeWithSkill;
        // Skill slots count from zero, so grade 3 looks at slot 2. The check against SkillSlots
        // comes before SkillId so that a grade beyond the slots is not looked up, and an id below
        // 1 means no skill.
        var opensSkill = showsSkill && record.grade <= PlayerUnit.SkillSlots && record.SkillId(record.grade - 1) >= 1;
        // Clearing the field when no skill opens keeps the detail button from opening the skill of
        // an earlier result.
        currentSkillData = opensSkill ? Tables.skillList.GetRow(record.SkillId(record.grade - 1)) : null;
        goSkillInfo.SetActive(showsSkill);
        if (currentSkillData != null)
            SkillInfo.Set(currentSkillData, 1, UIPopup_SkillInfo.MenuState.CurLv);
    }

    /// <summary>
    /// Both banners are built here and Set leaves one of them active. goSkillInfo holds the tap
    /// area together with the framed panel, so switching it off removes both and frees the screen
    /// beneath for taps.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Column(
                    Kit.Text("label_grade_rose", TextStyle.Banner).PopIn().Out(out goGradeUp),
                    Kit.Text("label_sub_grade_rose", TextStyle.Banner).PopIn().Out(out goSubGradeUp),
                    Kit.Band(
                            Kit.Row(
                                Kit.Text("label_grade", TextStyle.Heading),
                                Kit.Text(out labelGradeUpRarity, TextStyle.Banner with { Size = 40 })
                            ),
                            Kit.Row(
                                    Kit.Row(Kit.Part(out marksBefore), Kit.Image(Icon.ArrowRight, 28).Tint(Theme.Amber))
                                        .Out(out goBefore),
                                    Kit.Part(out marksAfter).PopIn(0.6f, 0.5f)
                                )
                                .Scale(1.15f)
                        )
                        .Gap(2)
                        .FadeIn()
                )
                .Gap(4)
                .FillWidth()
                .Pin(Anchor.Top, 0, -60),
            Kit.Overlay(
                    Kit.TapArea(out btnSkillBG),
                    Kit.Frame(
                            Chrome.Dialog,
                            Kit.Heading("label_skill_opened"),
                            Kit.Part(out SkillInfo),
                            Kit.Row(Kit.SmallButton(out btnSkillDetail, "word_detail"))
                        )
                        .Padding(24)
                        .Gap(8)
                        .Width(Theme.DialogWidth)
                        .Pin(Anchor.Bottom, 0, 20)
                        .FadeIn(0.5f)
                )
                .Out(out goSkillInfo)
        );

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        btnSkillBG.Clicked = EventSkillBG;
        btnSkillDetail.Clicked = () =>
        {
            // The panel goes away first, so it is not still standing when the skill's own popup
            // closes.
            EventSkillBG();
            if (currentSkillData != null)
                UIPopup_SkillInfo.Open(currentSkillData, 1);
        };
    }

    private void EventSkillBG() => goSkillInfo.SetActive(false);

    /// <summary>
    /// Puts the old number back over the new one that Set has just written, then restores the new
    /// one after the wait. A sub-grade change does not start it, so its number stays put.
    /// </summary>
    private IEnumerator coGradeUpEvent(int grade)
    {
        labelGradeUpRarity.Text = $"{grade - 1}";
        yield return Wait.Seconds(OldGradeSeconds);
        labelGradeUpRarity.Text = $"{grade}";
    }
}
