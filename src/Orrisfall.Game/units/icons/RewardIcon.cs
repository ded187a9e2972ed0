namespace Orrisfall.Game;

/// <summary>One reward of any kind. It holds the matching pooled icon until its next use, even while it is pooled itself.</summary>
[Template(UIResPath.RewardIcon)]
public sealed partial class RewardIcon : View
{
    private View? inner;
    private string innerPath = "";

    /// <summary>The owner's callback for a selection; it outlasts the icon shown, until a setter gives another.</summary>
    private Action<int>? cbSelected;

    public ItemIcon? itemIcon => inner as ItemIcon;
    public CharIcon? charIcon => inner as CharIcon;
    public EquipItemIcon? equipIcon => inner as EquipItemIcon;

    /// <param name="_bIsLongTab">Whether a long press calls back, rather than a tap.</param>
    public master_itemRow? SetItem(int item_id, int count, Action<int>? cb = null, bool _bIsLongTab = false)
    {
        var icon = Show<ItemIcon>(UIResPath.ItemIcon);
        var row = icon.SetReward(item_id, count, _bIsLongTab ? null : cb);
        if (_bIsLongTab)
            icon.SetLongTabCallback(onEventItemTab);
        cbSelected = cb;
        return row;
    }

    /// <summary>The count is not shown until <see cref="SetEquipCount"/> asks for it.</summary>
    public master_equipmentRow? SetEquipment(int item_id, int count, Action<int>? cb = null, bool _bIsLongTab = false)
    {
        var row = Tables.equipmentList.GetRow(item_id);
        var icon = Show<EquipItemIcon>(UIResPath.EquipIcon);
        icon.Set(row, _bIsLongTab ? null : onEventItemTab);
        icon.setPlay(EquipItemIcon.ShowType.Reward);
        if (_bIsLongTab)
            icon.SetLongTabCallback(onEventItemTab);
        cbSelected = cb;
        return row;
    }

    public void SetUnit(GachaUnit _cData, Action<GachaUnit>? cb = null, bool _bIsPressExclusive = false) =>
        Show<CharIcon>(UIResPath.CharIcon).Set(_cData, cb, _bIsPressExclusive);

    /// <param name="cb">Given the player id and the master unit id.</param>
    public void SetUnit(int unit_id, Action<int, int>? cb = null, bool _bIsPressExclusive = false) =>
        Show<CharIcon>(UIResPath.CharIcon).Set(Tables.unitList.GetRow(unit_id), cb, _bIsPressExclusive);

    public void SetETCItem(string iconname, int count, Action<int>? cb = null)
    {
        Show<EtcIcon>(UIResPath.EtcIcon).Set(iconname, count);
        cbSelected = cb;
    }

    /// <summary>Tells the owner's selection callback of the value, when there is one.</summary>
    public void onEventItemTab(int value) => cbSelected?.Invoke(value);

    /// <summary>The frame's own click handler, which leaves the click to the icon shown.</summary>
    public void EventSelect(SceneObject touched) { }

    public void SetUnitGrade(int grade, int subgrade)
    {
        charIcon?.setRarity(grade, subgrade);
        charIcon?.setSubGrade(grade, subgrade);
    }

    public void SetAbilityPower(int power) => charIcon?.setAbilityPower(power);

    public void SetCrownEquipment(bool show, float value) => equipIcon?.SetCrown(show, value);

    public void SetEquipCount(bool show, int count) => equipIcon?.SetCount(show, count);

    public void SetEquipmentLongTabCallback(Action<int>? cb) => equipIcon?.SetLongTabCallback(cb);

    public void SetItemLongTabCallback(Action<int>? cb) => itemIcon?.SetLongTabCallback(cb);

    public void SetDisableItemCount() => itemIcon?.SetActiveCount(false);

    public void SetItemStatusEnable(bool locked) => itemIcon?.setStatusEnable(ItemIcon.StatusType.Lock, locked);

    public void SetNeedCount(int count) => itemIcon?.SetNeedCount(count);

    /// <summary>Scales the unit, item or accessory shown; the marks and an other-kind icon keep their size.</summary>
    public void SetSize(float scale)
    {
        if (charIcon is { } unit)
            unit.SetSize(scale);
        else if (itemIcon is { } item)
            item.SetSize(scale);
        else
            equipIcon?.SetSize(scale);
    }

    public void SetConfirm(bool value) => goConfirm.SetActive(value);

    public void SetClear(bool value) => goClear.SetActive(value);

    public void SetClearItem(bool value) => goGetItem.SetActive(value);

    /// <summary>Says that a unit already owned was given as this item instead.</summary>
    public void SetChange(bool value) => goChange.SetActive(value);

    public void InitLabel()
    {
        SetClearItem(false);
        SetClear(false);
        SetConfirm(false);
    }

    public void Release()
    {
        UIPool.Instance.Return(innerPath, inner?.Object);
        inner = null;
        SetChange(false);
        spriteBoxIcon.SetActive(false);
    }

    private void Clear()
    {
        InitLabel();
        Release();
    }

    private T Show<T>(string path)
        where T : View
    {
        Clear();
        return Take<T>(path);
    }

    private T Take<T>(string path)
        where T : View
    {
        Release();
        var icon = UIPool.Instance.Get<T>(path, tsmRoot);
        (inner, innerPath) = (icon, path);
        return icon;
    }
}
