namespace Orrisfall.Game;

/// <summary>
/// The inside of the castle, where up to five chosen units pose. It has no back button of its own: the player leaves
/// through the header's menus and its home button.
/// </summary>
[Screen(ScreenState.InsideCastle)]
public sealed class CastleScreen : ScreenBase
{
    private const int NeededMegabytes = 100;

    private Button btnSelectParty = null!;
    private SceneObject goControls = null!;
    private PlayerProfile? playerProfileData;
    private SceneObject[] partyTransform = [];
    private List<int> previousPartyList = [];
    private SceneObject? hall;

    public List<int> castlePartyList { get; private set; } = [];

    private static WorldCharManager Figures => WorldCharManager.Instance;

    public void SetProfileData(PlayerProfile data) => playerProfileData = data;

    public override IEnumerator OnLoading()
    {
        goControls.SetActive(false);
        yield return Api.coHomeIndex(false);
        if (playerProfileData == null)
            yield return Api.coPlayerGetProfile();
        yield return Api.coUnitGetPlayerUnitObjects("");
        InspectionControll.Instance.IsEnabled = true;
        InspectionControll.Instance.Initialize(null);
        Roster.ArrangeForWorldInfo();
        Figures.SortWorldChar();
        yield return ResourceManager.Instance.LoadSceneAsync("Scenes/198/198");
        hall = Scenes.Find<CastleScene>()?.Object;

        // Only now, because a failed download asks whether to try again.
        GD.SetBlockAllUI(true);
        GD.goExclusiveInputObject = Object;
    }

    public override void OnEnter()
    {
        GlobalUtils.ShowAvailableSpaceWarning(NeededMegabytes);
        UIStaticHeader.Instance?.SetVisible(false);
        if (hall == null)
            SetupStaticHeader();
    }

    public override void OnExit()
    {
        GD.SetBlockAllUI(false);
        MyPageDataProcess.Instance.Release();
        Figures.Terminate();
        // The hall sets the party up again at the next entry, before the screen enters.
        (castlePartyList, previousPartyList) = ([], []);
        if (hall.IsAlive())
            hall.SetActive(false);
        hall = null;
    }

    public IEnumerator coLoadCharacter(SceneObject[] mTransform)
    {
        partyTransform = mTransform;
        castlePartyList = CastleParty.LoadParty(playerProfileData?.basic_info.top_units ?? []);
        yield return Figures.coLoadCastleCharData(partyTransform, castlePartyList);
    }

    public void SetupStaticHeader() => StartRoutine(coSetupStaticHeader());

    /// <summary>The castle's header leads to the same menus as the home's, locked alike.</summary>
    public static void CheckUnlockMenu() => MyPageScreen.CheckUnlockMenu();

    /// <summary>A unit that the player does not own is shown as it would join.</summary>
    public void OnActorInfo(WorldActor actor)
    {
        if (GD.IsAllowInput(actor.Object))
            Popups
                .ShowPopup<UIPopup_UnitDetail>(PopupType.UnitDetail)
                ?.Set(actor.WorldCharData.UnitIndex, actor.WorldCharData.CharData?.Data.level ?? 1);
    }

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Overlay(
                    Kit.Button(
                            out btnSelectParty,
                            ButtonLook.Secondary,
                            Kit.Image(Icon.Units, 40),
                            Kit.Text("label_castle_party", ButtonLook.Secondary.Text).FontSize(22)
                        )
                        .Pin(Anchor.TopRight, -14, -Theme.HeaderHeight - 12)
                )
                .Out(out goControls)
        );

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        btnSelectParty.Clicked = EventSelectParty;
    }

    protected override void OnDisable()
    {
        if (WorldMapCameraProcess.IsInstanceExists)
            WorldCamera.IsEnabled = false;
        if (InspectionControll.IsInstanceExists)
            InspectionControll.Instance.IsEnabled = false;
    }

    private IEnumerator coSetupStaticHeader()
    {
        if (UIStaticHeader.Instance is { } header)
        {
            header.SetUI(ScreenState.InsideCastle);
            yield return header.RefreshAsync();
            CheckUnlockMenu();
            yield return header.coSetUpBadge();
            TransparentLoading.Process(false, header.coUpdateBadgeData());
            header.SetVisible(true);
        }
        // The hall takes touches only once the header stands.
        goControls.SetActive(true);
        GD.SetBlockAllUI(false);
    }

    private void EventSelectParty()
    {
        previousPartyList = [.. castlePartyList];
        Popups
            .ShowPopup<UIPopup_ProfileFavoriteChange>(PopupType.ProfileFavorite)
            ?.SetInsideCastle(EventAddParty, LoadPartyCharacter, castlePartyList);
    }

    /// <summary>Adds or removes a unit. True when it is refused because the party is full.</summary>
    private bool EventAddParty(int mUnitID)
    {
        if (!castlePartyList.Remove(mUnitID))
        {
            // The chooser lists only owned units, so a guest from another account could never be sent away.
            if (castlePartyList.Count >= CastleParty.Capacity && !castlePartyList.Remove(castlePartyList.Find(IsGuest)))
                return true;
            castlePartyList.Add(mUnitID);
        }
        CastleParty.SaveParty(castlePartyList);
        return false;

        static bool IsGuest(int unitId) => Roster.GetUnitDataByItemIndex(unitId) == null;
    }

    private void LoadPartyCharacter()
    {
        if (castlePartyList.Order().SequenceEqual(previousPartyList.Order()))
            return;
        Figures.Terminate();
        StartRoutine(Figures.coLoadCastleCharData(partyTransform, castlePartyList));
    }
}
