namespace Orrisfall.Game;

/// <summary>Offers the stamps that have been released, and turns the chosen one into its tag.</summary>
[Popup(PopupType.ChatStamp)]
public sealed class UIPopup_ChatStampSelect : DialogPopup
{
    private const int Columns = 3;
    private const float CellHeight = StampIcon.Side + 8;

    private UIRecycleScrollView scrollview = null!;
    private Action<string>? onChosen;

    public void Set(Action<string>? callback)
    {
        onChosen = callback;
        var now = GlobalGameDataProcess.Instance.ServerTime;
        var stamps = Tables.stampDataList.FindAll(stamp =>
            TableDate.TryParse(stamp.started_at, out var release) && now > release
        );
        scrollview.Init<StampIcon>(StampIcon.Path, stamps.Count, (cell, index) => cell.Set(stamps[index], Choose));
    }

    public override void OnExit() => scrollview.Destory();

    protected override Node Layout() =>
        // A window of stamps and a close button, without a title plate.
        Kit.Modal(
            Kit.Window(
                    Kit.Well(
                        Kit.GridList(out scrollview, Columns, CellHeight, "msg_chat_no_stamp")
                            .Height(4 * CellHeight + 24)
                    )
                )
                .With(Kit.CloseButton(out btnClose))
        );

    private void Choose(master_stampRow stamp)
    {
        onChosen?.Invoke(SystemString.Format("text_chat_stamp", stamp.id));
        ClosePopup();
    }
}
