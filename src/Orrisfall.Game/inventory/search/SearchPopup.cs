/*
 * Runs a multiple-choice filter dialog whose rows come from the subclass through Choices. Set
 * copies the current selection and fills the list, taps edit that copy, and OK passes it to the
 * callback before closing. Closing in another way reports nothing, so the caller's selection stays
 * as it was.
 */
namespace Orrisfall.Game;

/// <summary>Lets the player tick the kinds that a list shows. Only OK reports them.</summary>
public abstract class SearchPopup<TKind> : DialogPopup
    where TKind : struct, Enum
{
    private const int Columns = 2;
    private const float RowHeight = 72;

    private UIRecycleScrollView scrollview = null!;
    private Button btnOk = null!;
    private List<TKind> m_listSelect = [];
    private Action<List<TKind>>? callback;

    /// <summary>The rows, in order.</summary>
    protected abstract (TKind Kind, string TextKey)[] Choices { get; }

    public void Set(IEnumerable<TKind> selection, Action<List<TKind>> cb)
    {
        (m_listSelect, callback) = ([.. selection], cb);
        scrollview.Init<UIScr_ToggleContentItem>(UIScr_ToggleContentItem.Path, Choices.Length, FillRow);
    }

    public override void OnExit() => scrollview.Destory();

    protected override Node Layout() =>
        Kit.Dialog(
            "word_detail_search_select",
            out btnClose,
            Kit.Text("msg_search_to_select_button", TextStyle.Body),
            Kit.GridList(out scrollview, Columns, RowHeight).Height(Choices.Length / Columns * RowHeight + 20),
            Kit.Buttons(Kit.PrimaryButton(out btnOk, "word_ok"))
        );

    protected override void Bind() =>
        btnOk.Clicked = () =>
        {
            callback?.Invoke(m_listSelect);
            ClosePopup();
        };

    /// <summary>
    /// The order matters: Set turns a new first row on by itself, so setSelect has to come after it
    /// to show the real selection. Group 0 means no group, which lets several rows be on at once.
    /// </summary>
    private void FillRow(UIScr_ToggleContentItem row, int index)
    {
        var (kind, textKey) = Choices[index];
        row.Set(new cToggleContentData(Convert.ToInt32(kind), Text(textKey)), index, _ => Toggle(kind));
        row.setToggleGroup(0);
        row.setSelect(m_listSelect.Contains(kind));
    }

    /// <summary>
    /// Remove returns false when the kind was not selected, and only then is it added, at the end.
    /// From [A, B], tapping A twice gives [B], then [B, A].
    /// </summary>
    private void Toggle(TKind kind)
    {
        if (!m_listSelect.Remove(kind))
            m_listSelect.Add(kind);
    }
}
