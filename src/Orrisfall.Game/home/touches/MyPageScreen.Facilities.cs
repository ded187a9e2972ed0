namespace Orrisfall.Game;

// The menu of a tapped facility, and picking up what facilities have made.
public sealed partial class MyPageScreen
{
    /// <summary>The master ids of the facilities whose bubble's request is under way.</summary>
    private readonly HashSet<int> productionQueue = [];

    private SceneObject goFacilityWindow = null!;
    private FacilityIcon facilityIcon = null!;
    private Label labelFacilityName = null!,
        labelFacilityLevel = null!;
    private Button btnFacilityInfo = null!,
        btnRequestChar = null!,
        btnFacilityGet = null!,
        btnFacilityBG = null!;
    private FacilityData? selectedFacilityData;

    public void OnFacilityIconTouch(FacilityData data)
    {
        if (TutorialDataProcess.IsPending)
            return;
        selectedFacilityData = data;
        if (data.HasStock && productionQueue.Add(data.Base.id))
            Collect(data, blockInput: false, _ => productionQueue.Remove(data.Base.id));
    }

    public void OnFacilityObjectTouch(FacilityData data)
    {
        if (TutorialDataProcess.IsPending)
            return;
        selectedFacilityData = data;
        SetFacilityMenu(true, data);
        SoundManager.Instance.Play("loyality_up");
    }

    public void SetFacilityMenu(bool value, FacilityData? data)
    {
        goFacilityWindow.SetActive(value);
        if (data is null)
            return;
        // The menu's buttons act on the selection, so a menu opened by a popup's empty pick-up selects what it shows.
        selectedFacilityData = data;
        SetCharInfoVisible(false);
        facilityIcon.Set(data);
        labelFacilityName.Text = data.Base.name;
        labelFacilityLevel.Text = $"Lv{data.Record.facility_level}";
        btnFacilityGet.SetActive(data.Base.IsProduction);
    }

    /// <summary>Shows a collection. The account and each record already have it counted, so nothing is added or deducted.</summary>
    public void GetFacilityProductionProcess(string facility_ids, List<GotFacilityProductions> list)
    {
        if (
            list.Count == 0
            && int.TryParse(facility_ids, out var onlyId)
            && FacilityProcess?.GetFacilityByMasterFacilityId(onlyId) is { } empty
        )
            SetFacilityMenu(true, empty);
        foreach (var got in list)
        {
            var shown = InspectionControll.Instance.isEndEvent(InspectionType.facility, got.player_facility.id);
            GetFacilityProductionEvent(got, withEvent: !shown, prevCalc: false);
        }
    }

    private static void Collect(FacilityData data, bool blockInput, Action<string>? cb = null)
    {
        TransparentLoading.Process(blockInput, Api.coFacilityGetFacilityProductions($"{data.Base.id}", cb));
        FacilityProcess.PlayProductionSound(data.Base.target_product);
    }

    private Node FacilityMenuLayout() =>
        Kit.Overlay(
                Kit.TapArea(out btnFacilityBG),
                Kit.DarkCard(
                        Kit.Row(
                            Kit.Part(out facilityIcon).Size(72),
                            Kit.Text(out labelFacilityName, TextStyle.Title).Left().Grow(),
                            Kit.Text(out labelFacilityLevel, TextStyle.Number).Margin(right: 8)
                        ),
                        Kit.Row(
                            Kit.SmallButton(out btnFacilityInfo, "label_facility_info").Grow(),
                            Kit.SmallButton(out btnRequestChar, "label_propose_unit").Grow(),
                            Kit.SmallButton(out btnFacilityGet, "label_withdraw", ButtonLook.Primary).Grow()
                        )
                    )
                    .Blocking()
                    .Width(510)
                    .Pin(Anchor.BottomLeft, 14, PanelLift)
                    .FadeIn()
            )
            .Hidden()
            .Out(out goFacilityWindow);

    /// <summary>
    /// Shows a pick-up on its facility. A preview, made before the server answers, only shows it and takes it off the
    /// stock; an answer brings the facility's new record, shown with the pick-up unless that was previewed.
    /// </summary>
    public void GetFacilityProductionEvent(GotFacilityProductions data, bool withEvent, bool prevCalc)
    {
        if (FacilityProcess?.GetFacilityByFacilityId(data.player_facility.id) is not { } facility)
            return;
        if (!prevCalc)
            facility.UpdatePlayerFacility(data.player_facility);
        if (prevCalc || withEvent)
            facility.FaclityProcess?.SetProductionIcon(data);
        // The new record has already lost what was picked up: taking it off again would hide action points left behind.
        FacilityProcess.UpdateFacilityProductionCount(data.player_facility.id, prevCalc ? data.item_count : 0);
    }

    private void EventFacilityInfo()
    {
        if (!TutorialDataProcess.IsPending && selectedFacilityData is { } facility)
            UIPopup_FacilityInfo.Show(facility, UIPopup_FacilityInfo.InfoTab);
    }

    private void EventRequestChar()
    {
        if (selectedFacilityData is { } facility)
            UIPopup_FacilityInfo.Show(facility, UIPopup_FacilityInfo.UnitTab);
    }

    private void EventFacilityGet()
    {
        if (selectedFacilityData is { HasStock: true } facility)
            Collect(facility, blockInput: true);
    }

    private void EventCloseFacilityWindow()
    {
        WorldCamera.ReleaseFocusObject();
        SetFacilityMenu(false, null);
    }
}
