/*
 * Shows either a new facility's level and description or an upgrade's before and after, chosen by
 * whether the record's level is 1. FacilityProcess calls Set once the building effects are over,
 * then PointAtOk while the tutorial is pending. Set keeps the callback that decides what follows:
 * OK invokes it with null, for a new facility only, while the detail button passes the facility
 * on. Both handlers invoke it before they close the popup.
 */
namespace Orrisfall.Game;

/// <summary>The result of building or upgrading a facility.</summary>
[Popup(PopupType.FacilityEvent)]
public sealed class UIPopup_FacilityEvent : DialogPopup
{
    /// <summary>
    /// Two rows, because a production facility, the longest case in FacilityTexts.Changes, gives
    /// two lines. A kind with more would need another row here, as the loop in Set drops what
    /// exceeds them.
    /// </summary>
    private readonly ChangeRow[] changeRows = [new(), new()];
    private Button btnOk = null!,
        btnDetail = null!;
    private SceneObject goCreate = null!,
        goUpdate = null!;
    private Label labelTitle = null!,
        labelName = null!,
        labelLevel = null!,
        labelDesc = null!,
        labelUpgrade_PrevLv = null!,
        labelUpgrade_NextLv = null!;
    private FacilityIcon facilityIcon = null!;
    private FacilityData Data = null!;
    private Action<FacilityData?>? cbClose;

    private bool isCreate => Data.Record.facility_level == 1;

    /// <param name="cb">Given the facility when its details are asked for, and null when a new one's popup is closed.</param>
    public void Set(FacilityData data, Action<FacilityData?>? cb)
    {
        (Data, cbClose) = (data, cb);
        var level = data.Record.facility_level;
        goCreate.SetActive(isCreate);
        goUpdate.SetActive(!isCreate);
        labelTitle.Text = SystemString.Get(isCreate ? "msg_create_facility" : "msg_upgrade_facility");
        labelName.Text = data.Base.name;
        labelDesc.Text = data.Base.description;
        labelLevel.Text = SB.Str(level);
        // An upgrade to level 3 reads 2 before and Lv3 after.
        labelUpgrade_NextLv.Text = $"Lv{level}";
        labelUpgrade_PrevLv.Text = SB.Str(level - 1);
        facilityIcon.Set(FacilityIcon.PictureOf(data));

        // Rows beyond the changes get null and hide themselves: a storage facility fills the first
        // and hides the second. For a new facility the rows are filled too, but stay hidden with
        // goUpdate.
        var changes = FacilityTexts.Changes(data.Base, level);
        foreach (var (index, row) in changeRows.Index())
            row.Set(index < changes.Length ? changes[index] : null);
    }

    /// <summary>Points the hand down at the OK button from above.</summary>
    public void PointAtOk()
    {
        // Set has just changed texts and switched blocks, so the layout is brought up to date
        // before the button's position is read.
        Reflow.Now(Object);
        Tutorial.SetTutorialPointer(true, btnOk.Object.Position, new(0, 0, -180), new(0, 120, 0));
    }

    protected override Node Layout() =>
        Kit.Dialog(
            out labelTitle,
            out btnClose,
            Kit.Stack(Kit.Rays(330, Theme.Amber).At(0, 0), Kit.Part(out facilityIcon).Size(230).At(0, 0).PopIn())
                .Height(250),
            Kit.Text(out labelName, TextStyle.Title),
            Kit.Well(Kit.Text(out labelLevel, TextStyle.Number), Kit.Text(out labelDesc, TextStyle.Body))
                .Out(out goCreate),
            Kit.Well([
                    Kit.Change(out labelUpgrade_PrevLv, out labelUpgrade_NextLv),
                    .. changeRows.Select(row => row.Layout()),
                ])
                .Out(out goUpdate),
            Kit.Buttons(
                Kit.SecondaryButton(out btnDetail, "label_detail_view"),
                Kit.PrimaryButton(out btnOk, "word_ok")
            )
        );

    protected override void Bind()
    {
        btnOk.SetEventOnClick(EventClose);
        btnDetail.SetEventOnClick(EventDetail);
    }

    /// <summary>
    /// The back key only closes it, save in the tutorial: there it presses the close button, since the lesson of the
    /// first facility waits for the close step and would never go on after a plain close.
    /// </summary>
    protected override Button? BackButton => TutorialDataProcess.IsPending ? base.BackButton : null;

    public override void OnAndroidEscape() => ClosePopup();

    protected override void EventClose()
    {
        if (isCreate)
            cbClose?.Invoke(null);
        if (TutorialDataProcess.IsPending)
            GlobalUtils.SendSingular("Tutorial_10_Popup2");
        ClosePopup();
    }

    private void EventDetail()
    {
        // While the tutorial is pending the button does nothing, so the lesson goes on through OK,
        // where the hand points.
        if (TutorialDataProcess.IsPending)
            return;
        cbClose?.Invoke(Data);
        ClosePopup();
    }

    private sealed class ChangeRow
    {
        private SceneObject goRow = null!,
            goArrow = null!;
        private Label labelEffect = null!,
            labelPrev = null!,
            labelNext = null!;

        public Node Layout() =>
            Kit.Row(
                    Kit.Text(out labelEffect).Left().Grow(),
                    Kit.Text(out labelPrev),
                    Kit.Image(Icon.ArrowRight, 26).Out(out goArrow),
                    Kit.Text(out labelNext, TextStyle.Good)
                )
                .Out(out goRow);

        public void Set(FacilityChange? change)
        {
            goRow.SetActive(change != null);
            if (change is not { } shown)
                return;
            (labelEffect.Text, labelPrev.Text, labelNext.Text) = shown;
            // An empty After means an unchanged value, such as a production facility's storage
            // amount, so the row shows only the name and one value. Both parts are set each time a
            // change is shown, since the reused row may have hidden them before.
            goArrow.SetActive(shown.After != "");
            labelNext.SetActive(shown.After != "");
        }
    }
}
