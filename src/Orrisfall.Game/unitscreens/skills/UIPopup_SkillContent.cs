/*
 * Shows one skill inside a popup, either as it stands or with what the next level adds. Set fills
 * the fields that Layout binds, so the view must be built before Set is called. The wording of the
 * effects comes from SkillTexts.Describe, which in turn calls back to GetNextLvText here for each
 * number that has a gain to show.
 */
namespace Orrisfall.Game;

/// <summary>A skill's picture, name, kind, level and effects, as a part of a popup.</summary>
public sealed class UIPopup_SkillContent : View
{
    private Label labelSkillName = null!,
        labelSkillType = null!,
        labelSkillLevel = null!,
        labelSkillEffects = null!;
    private SkillIcon skillIcon = null!;
    private SkillEffectIcons effectIcons = null!;

    public void Set(master_skillRow _cSkill, int _nLv, UIPopup_SkillInfo.MenuState _eMenuState)
    {
        // The numeric value of the menu state is the offset added to the level, so renumbering
        // MenuState would change the level shown.
        var shownLevel = _nLv + (int)_eMenuState;
        skillIcon.Set(_cSkill, shownLevel);
        effectIcons.Set(_cSkill);
        labelSkillName.Text = _cSkill.name_ja;
        // KindKey looks at action_type only when the type is "mystique": with "active" it gives
        // "skill_type_auto".
        labelSkillType.Text = $"{SystemString.Get("skill_type")} : {SystemString.Get(KindKey(_cSkill))}";
        labelSkillLevel.Text = $"{SystemString.Get("level")} : {shownLevel}";
        // Takes _nLv rather than shownLevel, because the gain is written beside each number. At
        // level 3, a rate of 100 gaining 10 reads "120 + 10"; shownLevel would count the offset a
        // second time.
        labelSkillEffects.Text = SkillTexts.Describe(
            Tables.GetSkillEffectList(_cSkill.id) ?? [],
            _nLv,
            withNextLevel: _eMenuState == UIPopup_SkillInfo.MenuState.NextLv
        );
    }

    /// <summary>A number followed by what one more level adds to it, in the colour of what is to come.</summary>
    public static string GetNextLvText(float fRate, float fRateUp) =>
        SB.FormatStr("[61E9EFFF]{0} + {1}[-]", fRate, fRateUp);

    protected override Node Layout() =>
        Kit.Column(
                Kit.Row(
                    Kit.Part(out skillIcon).Size(IconLook.Size),
                    Kit.Column(
                            Kit.Text(out labelSkillName, TextStyle.Heading),
                            Kit.Text(out labelSkillType, TextStyle.Caption),
                            Kit.Row(
                                Kit.Text(out labelSkillLevel, TextStyle.Caption).Left().Grow(),
                                Kit.Part(out effectIcons)
                            )
                        )
                        .Gap(2)
                        .Left()
                        .Grow()
                ),
                Kit.Well(Kit.Text(out labelSkillEffects, TextStyle.Body with { Size = 20 }).Left()).Grow()
            )
            .On(Surface.Light);

    /// <summary>Null for a kind we have no word for, which then reads as nothing.</summary>
    private static string? KindKey(master_skillRow skill) =>
        skill.type switch
        {
            "mystery" => "skill_type_mystery",
            "mystique" => skill.action_type switch
            {
                "active" => "skill_type_auto",
                "passive" => "skill_type_passive",
                "manual" => "skill_type_manual",
                _ => null,
            },
            _ => null,
        };
}
