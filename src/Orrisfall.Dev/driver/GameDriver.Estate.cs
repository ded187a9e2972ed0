namespace Orrisfall.Dev;

// The facilities and the proposing units of the home.
public sealed partial class GameDriver
{
    private const float CameraSeconds = 1;

    /// <summary>The facility of a master id, as it stands on the home.</summary>
    public FacilityData FacilityOf(int facilityId) =>
        ScreenManager.Instance.Get<MyPageScreen>()?.FacilityProcess?.GetFacilityByMasterFacilityId(facilityId)
        ?? throw Failure($"Facility {facilityId} does not stand on the home.");

    /// <summary>Pans the home camera until the object is in the middle of the view.</summary>
    public void PanTo(SceneObject target)
    {
        var view = WorldMapCameraProcess.Instance;
        Advance(CameraSeconds);
        var middle = view.MainCamera.ScreenPointToRay(Display.Size / 2).OnGround(target.Position.Y)!.Value;
        view.SetTargetPosition(view.targetPosition + target.Position - middle);
        Step(2);
    }

    /// <summary>Taps the body of a facility. It waits while a walking unit is in the way.</summary>
    public void TapFacility(int facilityId)
    {
        var facility = FacilityOf(facilityId).go!;
        PanTo(facility);
        var pixels = Enumerable
            .Range(-2, 5)
            .Select(x => Camera.Main!.WorldToScreenPoint(facility.Position + new Vector3(x, 1, 0)).XY());
        WaitUntil(() => pixels.Any(pixel => Pointer.HitTest(pixel) == facility));
        TapScreen(pixels.First(pixel => Pointer.HitTest(pixel) == facility));
    }

    public void TapBubble(int facilityId)
    {
        var facility = FacilityOf(facilityId);
        PanTo(facility.go!);
        Tap(All<FacilityFloatingIcon>().Single(icon => icon.Facility.Data == facility), "toggleFrame");
    }

    /// <summary>Taps the bubble over a walking unit.</summary>
    public void TapBubble(WorldActor unit)
    {
        unit.ChangeState(WorldAIState.Wait);
        PanTo(unit.Object);
        Tap(unit.WorldFloatingIcon!, "toggleFrame");
    }

    /// <summary>Holds the ground near an object until the batch inspection collects. The finger stays down.</summary>
    public void BeginSweep(SceneObject near)
    {
        PanTo(near);
        Input.QueuePress(ToScreen(new(-290, -200)));
        WaitUntil(() => InspectionControll.Instance.IsCollecting);
        Advance(CameraSeconds);
    }

    /// <summary>Accepts the first waiting proposal that fits, and reads its story to the end.</summary>
    public master_unit_proposalRow AcceptProposal(Func<master_unit_proposalRow, bool> fits)
    {
        var rows = TableManager.Instance.unit_proposalList;
        var proposal = MyPageDataProcess.Instance.ProposalUnits.First(each => fits(rows[each.master_unit_proposal_id]));
        TapBubble(WorldCharManager.Instance.GetWorldActor(proposal.player_unit_id)!);
        Advance(CameraSeconds);
        Picture("proposal");
        WaitForStory();
        SkipStory();
        return rows[proposal.master_unit_proposal_id];
    }

    /// <summary>Waits until the building site listens for its tap: the call to tap has come and the bar has gone.</summary>
    public void WaitForBuildingSite(int facilityId)
    {
        var call = SystemString.Get("label_tab");
        var icon = All<FacilityFloatingIcon>().Single(icon => icon.Facility.Data.Base.id == facilityId);
        // The call comes as the bar fills; the site listens once the bar has gone.
        WaitUntil(() => Shows(call) && icon.Object.GetInChildren<Slider>() == null);
    }

    /// <summary>Waits for the building site to ask for its tap, taps it, and waits for the result.</summary>
    public UIPopup_FacilityEvent FinishBuilding(int facilityId)
    {
        WaitForBuildingSite(facilityId);
        Picture("site");
        TapWorld(FacilityOf(facilityId).go!.Position + Vector3.UnitY);
        return WaitFor<UIPopup_FacilityEvent>();
    }
}
