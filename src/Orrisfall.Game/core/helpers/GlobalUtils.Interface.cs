namespace Orrisfall.Game;

public static partial class GlobalUtils
{
    /// <summary>An icon's tap callback: shows the item's details. An id of 0 does nothing.</summary>
    public static void cbTabItemDetail(int _nItemIndex) =>
        ShowItemDetail(UIPopup_ItemDetail.ItemType.Item, _nItemIndex);

    public static void cbTabEquipmentDetail(int _nItemIndex) =>
        ShowItemDetail(UIPopup_ItemDetail.ItemType.Equip, _nItemIndex);

    /// <summary>An icon's tap callback: shows the unit of that master id.</summary>
    public static void cbTabUnitDetail(int _nUnitIndex, int _nBaseIndex = 0)
    {
        if (_nUnitIndex != 0)
            Popups.ShowPopup<UIPopup_UnitDetail>(PopupType.UnitDetail)?.Set(_nUnitIndex, 0);
    }

    /// <summary>An accessory's effect with its range, and for an owned one its own value, yellow at the top of the range.</summary>
    public static string getItemEffectContent(master_equipmentRow _cItem, EquipmentBase? itemBase)
    {
        var range = Stat(_cItem.effect_value_min) + SystemString.Get("word_wave") + Stat(_cItem.effect_value_max);
        if (itemBase == null)
            return $"{_cItem.effect_type_ja} : {range}";
        var value = itemBase.Data.effect_value;
        var shown = value >= _cItem.effect_value_max ? $"[ffff00]{Stat(value)}[-]" : Stat(value);
        return $"{_cItem.effect_type_ja} + {shown}\n[BFBFBF]({range})[-]";

        static string Stat(object number) => SystemString.Format("label_normal_buff_stat", number);
    }

    /// <summary>
    /// The text with the label's line breaks in it. No line starts with closing punctuation or a small kana. A text
    /// that fits comes back as it was.
    /// </summary>
    public static string GetUILabelWrappedJapaneseText(Label label, string text) =>
        label.Wrap(text) == text ? text : label.Wrap(text.Replace("\r\n", "\n"));

    /// <summary>Deals the parts of a text out to the labels, and empties those left over.</summary>
    public static void SetLabelTextsAsSeperated(string value, char seperator, params Label[] labels)
    {
        var parts = value.Split(seperator);
        for (var i = 0; i < labels.Length; i++)
            labels[i].Text = parts.ElementAtOrDefault(i) ?? "";
    }

    /// <summary>Waits until any one of the buttons is clicked.</summary>
    public static IEnumerator WaitForWidgetTrigger(params Button[] triggers)
    {
        var hasFired = false;
        void Fire() => hasFired = true;

        foreach (var trigger in triggers)
            trigger.Clicked += Fire;
        try
        {
            yield return Wait.Until(() => hasFired);
        }
        finally
        {
            foreach (var trigger in triggers)
                trigger.Clicked -= Fire;
        }
    }

    private static void ShowItemDetail(UIPopup_ItemDetail.ItemType type, int id)
    {
        if (id != 0)
            Popups.ShowPopup<UIPopup_ItemDetail>(PopupType.ItemDetail)?.Set(type, id);
    }
}
