/*
 * Fills a details page and a list of proposing units for one facility, and shows one page at a
 * time. Show opens the popup and hands over to Set, which stores the facility, writes the texts
 * and ends in SetMenu; the tabs call SetMenu too. While the popup is open the facility's
 * production callback rewrites the effect text, and OnExit takes that callback away.
 */
namespace Orrisfall.Game;

/// <summary>What a facility does, and which of the player's units can propose it.</summary>
[Popup(PopupType.FacilityInfo)]
public sealed class UIPopup_FacilityInfo : DialogPopup
{
    public const int InfoTab = 0;
    public const int UnitTab = 1;

    /// <summary>
    /// Shared by both pages so that switching tabs does not shrink the dialog; the details page may
    /// still grow beyond it.
    /// </summary>
    private const float PageHeight = 330;

    private readonly Toggle[] toggleMenu = new Toggle[2];
    private SceneObject goInfo = null!,
        goUnit = null!;
    private Label labelName = null!,
        labelInfoSrcLevel = null!,
        labelDesc = null!,
        labelEffect = null!;
    private FacilityIcon facilityIcon = null!;
    private UIRecycleScrollView scrollview = null!;
    private FacilityData? Data;

    public static void Show(FacilityData data, int mode) =>
        Popups.ShowPopup<UIPopup_FacilityInfo>(PopupType.FacilityInfo)?.Set(data, mode);

    public void Set(FacilityData data, int mode)
    {
        Data = data;
        labelName.Text = data.Base.name;
        labelInfoSrcLevel.Text = SB.Str(data.Record.facility_level);
        labelDesc.Text = data.Base.description;
        labelEffect.Text = FacilityTexts.Effect(data);
        facilityIcon.Set(FacilityIcon.PictureOf(data));
        // A production facility's effect text contains its current stock, so it is rebuilt on each
        // call. A facility whose first model is still loading has no process yet, and its text
        // stays as written above.
        data.FaclityProcess?.SetProductionCallback(_ => labelEffect.Text = FacilityTexts.Effect(data));
        toggleMenu[mode].Value = true;
        SetMenu(mode);
    }

    public override void OnExit()
    {
        // The facility can outlive the popup, and would otherwise go on writing into a closed
        // popup's label. Data is null if Set never ran.
        Data?.FaclityProcess?.SetProductionCallback(null);
        scrollview.Destory();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            out labelName,
            out btnClose,
            Kit.Tabs(
                Kit.Tab(out toggleMenu[InfoTab], "label_facility_info"),
                Kit.Tab(out toggleMenu[UnitTab], "label_propose_unit")
            ),
            Kit.Column(
                    Kit.Row(
                        Kit.Tile(180, Kit.Part(out facilityIcon).Size(164)),
                        Kit.Column(
                                Kit.Row(
                                        Kit.Literal("Lv", TextStyle.Accent),
                                        Kit.Text(out labelInfoSrcLevel, TextStyle.Number)
                                    )
                                    .Left(),
                                Kit.Text(out labelDesc, TextStyle.Body).Left()
                            )
                            .Grow()
                    ),
                    Kit.Section("label_facility_effect", Kit.Text(out labelEffect, TextStyle.Body).Grow()).Grow()
                )
                .MinHeight(PageHeight)
                .Out(out goInfo),
            Kit.List(out scrollview, UIScr_FacilityProposalUnit.Height, "msg_no_propose_unit")
                .Height(PageHeight)
                .Out(out goUnit)
        );

    protected override void Bind()
    {
        foreach (var (index, toggle) in toggleMenu.Index())
            toggle.SetEventOnClick(() => SetMenu(index));
    }

    private void SetMenu(int index)
    {
        goInfo.SetActive(index == InfoTab);
        goUnit.SetActive(index == UnitTab);
        if (index != UnitTab)
            return;
        // Keeps only units found in the roster, and is empty for a facility without rows. Count
        // and index both refer to this filtered list: if only the second of three rows has its
        // unit there, the count is 1 and index 0 gives that unit.
        var proposalList = (Tables.unit_proposalFacility.GetValueOrDefault(Data!.Base.id) ?? [])
            .Where(row => Roster.GetUnitDataByItemIndex(row.unit_id) != null)
            .ToList();
        scrollview.Init<UIScr_FacilityProposalUnit>(
            UIScr_FacilityProposalUnit.Path,
            proposalList.Count,
            (row, at) => row.Set(proposalList[at].unit_id)
        );
    }
}
