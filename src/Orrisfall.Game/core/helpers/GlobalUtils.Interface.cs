using System.Globalization;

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

    /// <summary>The characters that no wrapped line may start with: closing punctuation and small kana.</summary>
    private const string NeverStartsLine = "、。）」』ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";

    /// <summary>
    /// The text with the label's line breaks in it. No line starts with closing punctuation or a small kana: where the
    /// label had to cut a line before one, the character before the cut goes down with it, and the text is wrapped
    /// again until nothing moves. A text that fits comes back as it was.
    /// </summary>
    public static string GetUILabelWrappedJapaneseText(Label label, string text)
    {
        if (label.Wrap(text) == text)
            return text;
        text = text.Replace("\r\n", "\n");
        do
        {
            text = string.Join('\n', text.Split('\n').Select(line => PullDownBeforeClosers(label, line)));
        } while (label.Wrap(text) != text);
        return text;
    }

    /// <summary>
    /// One line wrapped to the label, where each piece that starts with a closer takes the last character of the piece
    /// before it.
    /// </summary>
    private static string PullDownBeforeClosers(Label label, string line)
    {
        var pieces = label.Wrap(line).Split('\n');
        for (var index = 1; index < pieces.Length; index++)
        {
            var next = ShownCharacters(pieces[index], label.ReadsMarkup).DefaultIfEmpty(-1).First();
            var before = ShownCharacters(pieces[index - 1], label.ReadsMarkup).ToList();
            // A piece of one character keeps it: moving it would leave an empty line, and the next wrap would cut the
            // same place again without end.
            if (next < 0 || !NeverStartsLine.Contains(pieces[index][next]) || before.Count < 2)
                continue;
            pieces[index] = pieces[index - 1][before[^1]..] + pieces[index];
            pieces[index - 1] = pieces[index - 1][..before[^1]];
        }
        return string.Join('\n', pieces);
    }

    /// <summary>
    /// Where each shown character of a piece starts. A surrogate pair and its marks count as one character, and a
    /// colour code as none, so that a character moved with whatever follows it tears neither apart.
    /// </summary>
    private static IEnumerable<int> ShownCharacters(string piece, bool readsMarkup)
    {
        for (var index = 0; index < piece.Length; )
        {
            if (readsMarkup && Markup.SkipCode(piece, ref index))
                continue;
            if (
                !char.IsLowSurrogate(piece[index])
                && char.GetUnicodeCategory(piece, index)
                    is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.Format)
                && piece[index] != '\r'
            )
                yield return index;
            index++;
        }
    }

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
