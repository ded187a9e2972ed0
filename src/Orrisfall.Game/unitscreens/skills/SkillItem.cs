namespace Orrisfall.Game;

/// <summary>One skill slot of a unit: what the skill is, what its next level costs, and the button that raises it.</summary>
[Template(Path)]
public sealed partial class SkillItem : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/SkillItem_1";

    private UnitData unit = null!;
    private master_skillRow skillData = null!;
    private int slot;

    /// <summary>What stands in the way of the next level, in the order that it is checked.</summary>
    private enum Obstacle
    {
        None,
        MaxLevel,
        Gold,
        Material,
        UnitLevel,
    }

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
        goMax.SetActive(NextUpRow == null);
        goCost.SetActive(isOpen && NextUpRow != null);
        var gold = NextUpRow?.use_game_coin ?? 0;
        (labelGold.Text, labelGold.Color) = ($"{gold}", Holdings.ColorOf(Account.Gold >= gold));
        (labelMaterial.Text, labelMaterial.Color) = (
            $"{Material.Count}",
            Holdings.ColorOf(ItemDataProcess.Instance.Has(Material))
        );
        ItemIconManager.SetItemIcon(sprMaterial, Material.ItemId);
    }

    private Obstacle AvailableSkillLevelUp() =>
        NextUpRow is not { } next ? Obstacle.MaxLevel
        : Account.Gold < next.use_game_coin ? Obstacle.Gold
        : !ItemDataProcess.Instance.Has(Material) ? Obstacle.Material
        : unit.Data.level < next.id ? Obstacle.UnitLevel
        : Obstacle.None;

    private void EventUp()
    {
        var obstacle = AvailableSkillLevelUp();
        if (obstacle == Obstacle.MaxLevel)
            Popups.ShowMsgBox("Max skill level");
        else if (obstacle == Obstacle.UnitLevel)
            Popups.ShowMsgBox(SystemString.Get("label_failed_skill_level_up_level"));
        else if (obstacle != Obstacle.None)
            Holdings.ShowShortage(Material.ItemId, isGold: obstacle == Obstacle.Gold);
        else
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
