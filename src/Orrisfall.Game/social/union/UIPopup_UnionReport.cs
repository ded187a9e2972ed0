/*
 * Shows one of two explanatory pages, chosen by a pair of tabs. Bind connects the tabs and opens
 * the daily page; after that each tab's change goes through Show, which switches the panels. Both
 * the OK and the close button end the dialog.
 */
namespace Orrisfall.Game;

/// <summary>Two fixed pages on how a union and its members get on.</summary>
[Popup(PopupType.UnionReport)]
public sealed class UIPopup_UnionReport : DialogPopup
{
    /// <summary>By <see cref="ReportType"/>.</summary>
    private readonly SceneObject[] goPanels = new SceneObject[2];

    private Toggle toggleDaily = null!;
    private Toggle toggleIndivisual = null!;
    private Button btnOK = null!;

    /// <summary>
    /// The values index goPanels, so they must match the places 0 and 1 that Layout fills.
    /// </summary>
    public enum ReportType
    {
        daily,
        indivisual,
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "title_union_report",
            out btnClose,
            Kit.Tabs(
                Kit.Tab(out toggleDaily, "label_union_report_daily"),
                Kit.Tab(out toggleIndivisual, "label_union_report_individual")
            ),
            Kit.Well(
                    UnionKit.Explanation(out goPanels[0], Icon.Union, "word_union_menu", "msg_union_report_daily"),
                    UnionKit.Explanation(
                        out goPanels[1],
                        Icon.Friends,
                        "label_union_my_family",
                        "msg_union_report_individual"
                    )
                )
                .Middle()
                .Height(340),
            Kit.Buttons(Kit.PrimaryButton(out btnOK, "word_ok"))
        );

    protected override void Bind()
    {
        btnOK.SetEventOnClick(EventClose);
        toggleDaily.Changed += EventDaily;
        toggleIndivisual.Changed += EventIndivisual;
        // The daily page is the first read; later openings keep the page last chosen.
        toggleDaily.Value = true;
        // Sets the page directly, so it is right whether or not the assignment above raised
        // Changed.
        goPanels.ShowOnly((int)ReportType.daily);
    }

    private void EventDaily(bool isOn) => Show(ReportType.daily, isOn);

    private void EventIndivisual(bool isOn) => Show(ReportType.indivisual, isOn);

    private void Show(ReportType type, bool isOn)
    {
        // A tab also reports going off. Without this check, the tab being left could bring its
        // page back over the new one.
        if (isOn)
            goPanels.ShowOnly((int)type);
    }
}
