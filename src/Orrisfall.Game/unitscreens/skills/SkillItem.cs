namespace Orrisfall.Game;

/// <summary>One skill slot of a unit: what the skill is, what its next level costs, and the button that raises it.</summary>
[Template(Path)]
public sealed partial class SkillItem : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/SkillItem_1";

    private UnitData unit = null!;
    private master_skillRow skillData = null!;
    private int slot;

    private int CurrentLv => unit.Data.SkillLevel(slot);
    private master_skill_upRow? NextUpRow => Tables.skill_upList.GetRow(CurrentLv + 1);
    private ItemAmount Material => NextUpRow?.Material(slot) ?? default;

    public void Set(UnitData unitdata, int slotIndex)
    {
        (unit, slot) = (unitdata, slotIndex);
        var skill = Tables.skillList.GetRow(unit.Data.SkillId(slot));
        goRow.SetActive(skill != null);
        if (skill == null)
            return;
        skillData = skill;
        labelSkillName.Text = skill.name_ja;
        skillIcon.Set(skill, CurrentLv, UIPopup_SkillInfo.Open);
        skillIcon.setSize(IconScale);
        effectIcons.Set(skill);
        // At the top level the row keeps to the name, the effects and the maximum mark.
        SkillKind.Of(unit, skill).Show(labelKind, named: NextUpRow != null);

        var isOpen = unit.Data.IsSkillSlotOpen(slot);
        btnLockedSkill.SetActive(!isOpen);
        starsToOpen.Set(slot + 1);
        goAction.SetActive(isOpen);
        lockSkill.ShowFor(ContentType.unit_skill);
        ShowCost(isOpen);
    }

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        btnSkillUp.Clicked = EventUp;
        btnLockedSkill.Clicked = () => UIPopup_SkillInfo.Open(skillData, CurrentLv);
    }

    private void ShowCost(bool isOpen)
    {
        goMax.SetActive(AvailableSkillLevelUp(Material.ItemId, noPopupUp: true) == 1);
        goCost.SetActive(isOpen && NextUpRow != null);
        var gold = NextUpRow?.use_game_coin ?? 0;
        (labelGold.Text, labelGold.Color) = ($"{gold}", Holdings.ColorOf(Account.Gold >= gold));
        (labelMaterial.Text, labelMaterial.Color) = (
            $"{Material.Count}",
            Holdings.ColorOf(ItemDataProcess.Instance.Has(Material))
        );
        ItemIconManager.SetItemIcon(sprMaterial, Material.ItemId);
    }

    /// <summary>What stands in the way of the next level, checked in this order, and said unless told not to.</summary>
    /// <param name="index">The material that the next level takes.</param>
    /// <returns>
    /// 0 when nothing does; 1 at the top level, 2 short of gold, 3 holding too little of the material, 4 holding none
    /// of a material that it needs, 5 when the next level would pass the unit's.
    /// </returns>
    public int AvailableSkillLevelUp(int index, bool noPopupUp)
    {
        var held = ItemDataProcess.Instance.CountOf(index);
        var result =
            NextUpRow is not { } next ? 1
            : Account.Gold < next.use_game_coin ? 2
            : held > 0 && held < Material.Count ? 3
            : held <= 0 && Material.Count > 0 ? 4
            : unit.Data.level < next.id ? 5
            : 0;
        if (noPopupUp)
            return result;
        switch (result)
        {
            case 1:
                Popups.ShowMsgBox("Max skill level");
                break;
            case 2:
                Holdings.ShowShortage(index, isGold: true);
                break;
            case 3 or 4:
                Holdings.ShowShortage(index);
                break;
            case 5:
                Popups.ShowMsgBox(SystemString.Get("label_failed_skill_level_up_level"));
                break;
        }
        return result;
    }

    private void EventUp()
    {
        if (NextUpRow == null)
            Popups.ShowMsgBox("Max skill level");
        else if (AvailableSkillLevelUp(Material.ItemId, noPopupUp: false) == 0)
            TransparentLoading.Process(
                true,
                Api.coUnitSkillLvUpBundle(
                    unit.Data.id,
                    skillData.id,
                    1,
                    _ => EndSkillLvUp(),
                    sendAdditionalAPI: true,
                    refreshScroll: false
                )
            );
    }

    private void EndSkillLvUp()
    {
        skillIcon.setEffectEnable();
        if (Tables.GetSkillEffectList(skillData.id) is { Count: > 0 } effects)
            Popups
                .ShowPopup<UIPopup_SkillEnchant>(PopupType.SkillEnchant)
                ?.Set(SkillTexts.LevelUpGains(effects), Object.Position);
        SoundManager.Instance.Play("skill_level_up");
        UnitVoice.PlayPowerUp(unit.Data.unit_id);
        Roster.RefreshPowers(sendAPI: false);
    }
}
