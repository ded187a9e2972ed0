namespace Orrisfall.Game;

/// <summary>Compares a unit before and after an automatic enhancement.</summary>
[Popup(PopupType.AutoEnhanceResult)]
public sealed partial class UIPopup_AutoEnhanceResult : UnitCheerPopup
{
    /// <param name="mSkillUpgradeCount">How many skills the run raised: so many of the first slots are listed.</param>
    /// <param name="mListEquipment">The stacks that the unit has put on.</param>
    public void Set(
        UnitData before,
        UnitData after,
        int mSkillUpgradeCount,
        List<int> mListEquipment,
        Action? mCloseAction
    )
    {
        Cheer(after.Base, mCloseAction);
        level.Show(before.Data.level, after.Data.level);
        power.Show(before.GetUnitPower(), after.GetUnitPower());
        abilityBefore.Show(before);
        abilityAfter.Show(after);
        if (StepOf(before) is { } stepBefore && StepOf(after) is { } stepAfter)
            goAbilityUp.SetActive(stepBefore != stepAfter);
        ShowSkills(before, after, mSkillUpgradeCount);
        ShowAccessories(mListEquipment);
        UnitVoice.PlayPowerUp(after.Base.id);
        UnitListTutorial.ResultShown();
    }

    /// <summary>The step within the colour of the unit's power level; null when it has no power level.</summary>
    private static int? StepOf(UnitData unit)
    {
        if (unit.GetCurrentPowerLevel() is not { } row)
            return null;
        var (color, step) = ("", 0);
        GD.GetPowerColor_Level(row.icon_color, ref color, ref step);
        return step;
    }

    /// <summary>The first slots, whichever of them rose.</summary>
    private void ShowSkills(UnitData before, UnitData after, int count)
    {
        foreach (var (slot, line) in goSkills.Index())
        {
            var (from, to) = (before.Data.SkillLevel(slot), after.Data.SkillLevel(slot));
            var skill = slot < count ? Tables.skillList.GetRow(after.Data.SkillId(slot)) : null;
            line.SetActive(skill != null);
            if (skill == null)
                continue;
            SkillKind.Of(after, skill).Show(labelSkillKinds[slot]);
            labelSkillNames[slot].Text = skill.name_ja;
            ItemIconManager.Start(ItemIconManager.SetSkillIconAsync(sprSkills[slot], skill.id));
            skillLevels[slot].Show(from, to);
        }
        goSkillCard.SetActive(goSkills.Any(line => line.IsActive));
    }

    private void ShowAccessories(List<int> stackIds)
    {
        goAccessoryCard.SetActive(stackIds.Count > 0);
        foreach (var (index, line) in goAccessories.Index())
        {
            var stack = EquipmentDataProcess.Instance.GetEquipment(stackIds.ElementAtOrDefault(index));
            line.SetActive(stack != null);
            if (stack == null)
                continue;
            labelAccessories[index].Text = stack.Name;
            ItemIconManager.Start(ItemIconManager.SetEquipmentIconAsync(sprAccessories[index], stack.Base.id));
        }
    }
}
