namespace Orrisfall.Game;

/// <summary>Picks the unit to take an accessory from, when every copy is being worn.</summary>
[Popup(PopupType.EquipChange)]
public sealed class UIPopup_EquipChange : DialogPopup
{
    private UIRecycleScrollView scrollview = null!;
    private Label labelCount = null!;

    /// <summary>The units that wear the stack, kept until the next <see cref="Set"/>.</summary>
    private readonly List<int> charIdList = [];
    private Action<UnitData, UnitData, int>? callback;
    private UnitData? SelectedUnit;
    private int Selected_Id;

    /// <param name="equipment_id">The owned stack.</param>
    /// <param name="callback">Given <paramref name="selectUnit"/>, the chosen wearer and the stack.</param>
    public void Set(UnitData selectUnit, int equipment_id, Action<UnitData, UnitData, int> callback)
    {
        (SelectedUnit, Selected_Id, this.callback) = (selectUnit, equipment_id, callback);
        charIdList.Clear();
        EquipmentDataProcess.Instance.GetUnitIdsByEquipment(equipment_id, charIdList);
        scrollview.Init<CharIcon>(UIResPath.CharIcon, charIdList.Count, FillIcon);
        labelCount.Text = SystemString.Format("label_count_format", charIdList.Count, Roster.CharList.Count);
    }

    private void FillIcon(CharIcon icon, int index)
    {
        icon.Set(Roster.GetUnitData(charIdList[index]), OnSelect);
        icon.SetSize(IconGrid.Scale);
    }

    private void OnSelect(UnitData wearer)
    {
        if (SelectedUnit != null)
            callback?.Invoke(SelectedUnit, wearer, Selected_Id);
        ClosePopup();
    }

    public override void OnExit() => scrollview.Destory();

    protected override Node Layout() =>
        Kit.Dialog(
            "title_change_equipment",
            out btnClose,
            Kit.Text("label_change_equipment_desc", TextStyle.Body),
            Kit.KeyValue("label_equip_unit", out labelCount),
            IconGrid.Light(out scrollview, null).Height(IconGrid.HeightOf(2))
        );
}
