namespace Orrisfall.Game;

/// <summary>A dialog that ticks any number of kinds, and hands the selection back on OK.</summary>
public abstract class KindFilterPopup<TKind> : ConfirmPopup
    where TKind : struct, Enum
{
    private const int Columns = 2;
    private const float RowHeight = 72;

    private UIRecycleScrollView scrollview = null!;
    private List<TKind> selection = [];
    private Action<List<TKind>>? cbChosen;

    /// <summary>The choices with their text keys, in the order shown.</summary>
    protected abstract (TKind Kind, string Key)[] Kinds { get; }
    protected virtual string RowPath => UIScr_ToggleContentItem.Path;

    public void Set(IEnumerable<TKind> selected, Action<List<TKind>>? callback)
    {
        (selection, cbChosen) = ([.. selected], callback);
        scrollview.Init(
            RowPath,
            Kinds.Length,
            (row, index) =>
                FillRow(
                    row,
                    new(index, SystemString.Get(Kinds[index].Key)),
                    index,
                    selection.Contains(Kinds[index].Kind)
                )
        );
    }

    public override void OnExit() => scrollview.Destory();

    protected virtual void FillRow(SceneObject row, cToggleContentData choice, int index, bool isSelected)
    {
        var item = row.Require<UIScr_ToggleContentItem>();
        item.Set(choice, index, Toggle);
        item.setToggleGroup(0);
        // A row comes off when it is given back, so only a chosen kind needs setting.
        if (isSelected)
            item.setSelect(true);
    }

    protected void Toggle(int index)
    {
        if (!selection.Remove(Kinds[index].Kind))
            selection.Add(Kinds[index].Kind);
    }

    protected override void EventOK()
    {
        cbChosen?.Invoke(selection);
        ClosePopup();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "word_detail_search_select",
            out btnClose,
            Kit.Text("msg_search_to_select_button", TextStyle.Note),
            Kit.GridList(out scrollview, Columns, RowHeight).Height((Kinds.Length + 1) / Columns * RowHeight + 24),
            Kit.Buttons(Kit.PrimaryButton(out btnOK, "word_ok"))
        );
}
