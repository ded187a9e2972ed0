namespace Orrisfall.Game;

// The parts of the home that answer touches on its units and facilities, and the hint that teaches the sweep.
public sealed partial class MyPageScreen
{
    /// <summary>The unit panel and the facility menu sit this far above the bottom edge, clear of the main menu.</summary>
    private const float PanelLift = 184;

    private const int WorthASweep = 3;

    private SceneObject goHelpInspection = null!;
    private Label labelHelpInspection = null!;
    private bool isHelpInspectionCount;

    public SideInspectionUI sideInspectionUI = null!;

    public void onInspectionAll(int flag)
    {
        if (TutorialDataProcess.IsPending)
            return;
        var hasBegun = flag == InspectionControll.Began;
        labelHelpInspection.Text = SystemString.Get(hasBegun ? "msg_help_inspection_ing" : "msg_help_inspection_ready");
        goHelpInspection.SetActive(hasBegun);
    }

    private void CheckHelpInspection()
    {
        if (TutorialDataProcess.IsPending)
            return;
        var home = MyPageDataProcess.Instance;
        var stocked = home.Facilities.Count(each =>
            each.Base.product_store_amount != 0 && each.Base.IsWorthCollecting(each.Data.production_volume)
        );
        isHelpInspectionCount = stocked + home.ProposalUnits.Count + home.InspectionUnits.Count >= WorthASweep;
    }

    private Node InspectionLayout() =>
        Kit.Overlay(
            Kit.Part(out sideInspectionUI).Size(320, 400).Pin(Anchor.TopRight, -12, BelowBeginnerBanner),
            Kit.DarkCard(
                    Kit.Row(Kit.Image(Icon.Hand, 28), Kit.Text(out labelHelpInspection, TextStyle.Small).MaxWidth(400))
                        .Gap(6)
                )
                .Padding(8)
                .Width(456)
                .Pin(Anchor.BottomLeft, 70, AboveMenu + 12)
                .FadeIn()
                .Hidden()
                .Out(out goHelpInspection)
        );

    private void WireTouchPanels()
    {
        btnCharInfo.SetEventOnClick(onClickCharInfoDetail);
        btnFollowCam1.SetEventOnClick(OnClickFollowCam1);
        btnFollowCam2.SetEventOnClick(OnClickFollowCam2);
        btnBG.SetEventOnClick(EventCloseCharInfoWindow);
        btnFacilityInfo.SetEventOnClick(EventFacilityInfo);
        btnRequestChar.SetEventOnClick(EventRequestChar);
        btnFacilityGet.SetEventOnClick(EventFacilityGet);
        btnFacilityBG.SetEventOnClick(EventCloseFacilityWindow);
    }

    /// <summary>Leaves nothing of this visit to the next, but for the fealty requests still on their way.</summary>
    private void ReleaseTouchPanels()
    {
        sideInspectionUI.Release();
        SetCharInfoVisible(false);
        SetFacilityMenu(false, null);
        btnBG.SetActive(false);
        ReleaseDrawnUnit();
        ReleaseBuildEffects();
        (selectedUnitData, selectedWorldActor, selectedFacilityData) = (null, null, null);
        listProposalUnit.Clear();
        productionQueue.Clear();
    }
}
