namespace Orrisfall.Game;

/// <summary>An accessory on a rarity frame. Fill it with a <c>Set</c>, then draw it with <see cref="setPlay"/>.</summary>
[Template(UIResPath.EquipIcon)]
public sealed partial class EquipItemIcon : View
{
    private const float GoldCrownShare = 0.9f;
    private const float SilverCrownShare = 0.7f;
    private const int EmptySlotFrontState = 1;
    private const int EmptySlotBackState = 8;

    private EquipmentBase? m_cItem;
    private PlayerUnitEquipment? m_cUnitEquip;
    private master_equipmentRow? m_OriginBase;
    private Action<EquipItemIcon>? m_ActionSelected;
    private Action<int>? m_cbShortTab;
    private Action<int>? m_cbLongPress;
    private bool m_bIsEquip;

    public enum ShowType : byte
    {
        /// <summary>In a unit's slot.</summary>
        EquipInven,

        /// <summary>An owned stack in a list.</summary>
        Inventory,
        Info,
        Reward,
    }

    /// <summary>The index of each mark. The icon shows Count, Selected, Lock, Equip and Empty and only hides the rest.</summary>
    public enum UseUIType : byte
    {
        Count,
        Selected,
        Mounting,
        Unlimited,
        Clock,
        Clear,
        Lock,
        Equip,
        Empty,
    }

    /// <summary>What an owner says the icon stands for; the icon itself never reads it.</summary>
    public enum ItemType : byte
    {
        Fragment,
        Unit_Fragment,
        Accessories,
    }

    public ShowType m_eShowType { get; set; }
    public ItemType m_eType { get; set; }
    public EquipmentBase? getItem => m_cItem;
    public int getProficiency => m_cUnitEquip?.proficiency ?? 0;

    /// <summary>What <see cref="setEquip"/> last said; a refill or an info drawing hides the mark but keeps this.</summary>
    public bool isEquip => m_bIsEquip;

    /// <summary>The states of the frame's rim and tile.</summary>
    internal (int Front, int Back) FrameStates => frame.States;

    /// <summary>The crown shown: 0 gold, 1 silver, or null for none.</summary>
    internal int? Crown => toggleCrown.Object.IsActive ? toggleCrown.StateNum : null;

    private EquipmentBase? Stack =>
        m_cItem
        ?? (m_cUnitEquip == null ? null : EquipmentDataProcess.Instance.GetEquipment(m_cUnitEquip.player_equipment_id));

    // The taps are given the id of what the icon shows now rather than one kept from an earlier fill: a kept id would
    // outlive a refill that shows nothing, and a unit's slot left empty would open, on a long press, the accessory
    // that the slot showed for the unit before.
    private int EquipmentId => m_cItem?.Data.equipment_id ?? m_OriginBase?.id ?? 0;

    public void Set(EquipmentBase stack, Action<EquipItemIcon>? cb, PlayerUnitEquipment? link = null)
    {
        setDisableUseUI();
        (m_cItem, m_cUnitEquip, m_OriginBase, m_ActionSelected) = (stack, link, stack.Base, cb);
    }

    /// <summary>Fills it from a unit's slot, which may be empty.</summary>
    public void Set(PlayerUnitEquipment? link, Action<EquipItemIcon>? cb)
    {
        setDisableUseUI();
        (m_cUnitEquip, m_ActionSelected) = (link, cb);
        m_OriginBase = Stack?.Base;
    }

    /// <param name="cb">Given the master accessory id.</param>
    public void Set(master_equipmentRow? row, Action<int>? cb)
    {
        setDisableUseUI();
        (m_OriginBase, m_cbShortTab) = (row, cb);
    }

    public void setData(EquipmentBase? stack) => m_cItem = stack;

    public void SetSpecificBase(EquipmentBase? stack) => setData(stack);

    /// <summary>The callback lasts until the icon is hidden or returned, as does the master row's tap.</summary>
    public void SetLongTabCallback(Action<int>? cb) => m_cbLongPress = cb;

    public void SetRewardBoxOpen(
        int panelDepth,
        master_equipmentRow? row,
        Action? cbOpened,
        ShowType showType,
        Action<int>? cb
    )
    {
        setEffectEnable(true, panelDepth);
        Set(row, cb);
        setPlay(showType);
        cbOpened?.Invoke();
    }

    /// <summary>True when the unit does not wear the stack shown, so that it could be put on.</summary>
    public bool IsEquip(int player_unit_id) =>
        !EquipmentDataProcess.Instance.IsUnitEquip(player_unit_id, m_cItem?.Data.id ?? 0);

    public void setPlay(ShowType showType)
    {
        m_eShowType = showType;
        var hasPicture = Tables.equipment_iconList.GetRow(EquipmentId) != null;
        ItemIconManager.Start(ItemIconManager.SetEquipmentIconAsync(m_spIcon, EquipmentId));
        goEmpty.SetActive(!hasPicture);
        frame.Visible = hasPicture && showType != ShowType.Info;
        // An unlinked slot shows the empty slot's frame alone: no bar, no crown.
        if (showType == ShowType.EquipInven && m_cUnitEquip == null)
        {
            frame.SetStates(EmptySlotFrontState, EmptySlotBackState);
            return;
        }
        if (m_OriginBase is not { } row)
            return;
        frame.SetRarity(row.rarity);
        if (showType == ShowType.Reward)
            return;
        if (showType == ShowType.Info)
            goEquip.SetActive(false);
        else
            setProficiencySlider(getProficiency, row.proficiency);
        if (showType == ShowType.Inventory)
            SetCount(true, Stack?.Data.item_count ?? 0);
        m_goMasterMark.SetActive(m_cUnitEquip is { is_master: 1 });
        SetCrown(true, 0);
    }

    /// <summary>Forgets what it showed and hides every mark.</summary>
    public void setDisableUseUI()
    {
        // Both tap callbacks go with what was shown. Kept, a pooled icon taken again for a reward would still call the
        // list that held it before, and an icon refilled in place would answer for its earlier accessory as well.
        (m_cItem, m_cUnitEquip, m_OriginBase, m_ActionSelected, m_cbShortTab) = (null, null, null, null, null);
        m_spIcon.SpriteName = "";
        frame.Visible = true;
        SceneObject[] marks =
        [
            m_labelCount.Object,
            goSelected,
            goLock,
            goEquip,
            goEmpty,
            m_slider.Object,
            m_goProficiencyMaster,
            toggleCrown.Object,
            m_goMasterMark,
        ];
        foreach (var mark in marks)
            mark.SetActive(false);
        SetSize(1);
    }

    public void setProficiencySlider(float current, float maximum)
    {
        m_slider.SetActive(true);
        m_slider.Value = maximum > 0 ? current / maximum : 1;
        m_goProficiencyMaster.SetActive(current >= maximum);
    }

    /// <summary>Crowns an effect value near the top of its range. A value of 0 stands for the stack's own.</summary>
    public void SetCrown(bool show, float value)
    {
        if ((value != 0 ? value : Stack?.Data.effect_value) is not { } effect || m_OriginBase is not { } row)
            return;
        toggleCrown.SetActive(show && effect >= SilverCrownShare * row.effect_value_max);
        toggleCrown.SetToggleState(effect >= GoldCrownShare * row.effect_value_max ? 0 : 1);
        toggleCrown.Grayscale = toggleCrown.StateNum == 1;
    }

    public void SetCount(bool show, int count)
    {
        m_labelCount.SetActive(show);
        m_labelCount.Text = IconLook.CountText(count);
    }

    /// <summary>Shows a slot that opens at the player level.</summary>
    public void setLock(int level)
    {
        setEmpty();
        goLock.SetActive(true);
        m_labelLock.Text = SystemString.Format("word_release_player_level", level);
    }

    /// <summary>Clears the picture and its frame. The empty mark stays as it was.</summary>
    public void setEmpty()
    {
        m_spIcon.SpriteName = "";
        frame.Visible = false;
    }

    public void setSelected(bool value) => goSelected.SetActive(value);

    public void setEquip(bool value)
    {
        m_bIsEquip = value;
        goEquip.SetActive(value);
    }

    public void setEffectEnable(bool value, int panelDepth = -1) => IconLook.ShowFlash(goEffect, value, panelDepth);

    public void SetSize(float scale) => IconLook.Scale(m_goRoot, scale);

    protected override void OnCreate()
    {
        m_btn.m_ActionClick = OnTap;
        m_btn.m_ActionPressDown = () => m_cbLongPress?.Invoke(EquipmentId);
    }

    /// <summary>Each showing starts without the reveal, whatever was started while hidden.</summary>
    protected override void OnEnable() => setEffectEnable(false);

    protected override void OnDisable()
    {
        m_spIcon.SpriteName = "";
        (m_cbLongPress, m_cbShortTab) = (null, null);
    }

    private void OnTap()
    {
        // Every fill drops both callbacks, so at most one of these answers: that of the fill shown.
        if (m_ActionSelected != null)
        {
            m_ActionSelected(this);
            WidgetExtensions.PlaySoundOK();
            if (m_cUnitEquip != null)
                Log.Info($"장식품 클릭 : {m_cUnitEquip.player_equipment_id}");
        }
        if (m_cbShortTab != null)
        {
            m_cbShortTab(EquipmentId);
            WidgetExtensions.PlaySoundOK();
        }
    }
}
