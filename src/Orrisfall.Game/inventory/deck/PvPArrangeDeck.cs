/*
 * Shows the units of deck type 2 as models on a 3D stand and lays DeckArrangeScreen over them for
 * editing. OnLoading fetches the stand and fills it, and OnEnter adds the deck screen. Edits
 * gather in the account's copy, and the deck screen's HasUnsavedEdits tells whether they still
 * have to be sent. This screen's own exits go through SaveAndLeave, which sends first and moves on
 * after; OnExit covers the other ways out. The stand and its actors live from loading to OnExit.
 */
namespace Orrisfall.Game;

/// <summary>Shows the arena defence deck on a stand, under the deck screen that edits it. Every way out saves the edits.</summary>
[Screen(ScreenState.PvPArrangeDeck)]
public sealed class PvPArrangeDeck : ScreenBase
{
    /// <summary>
    /// Names the deck in both places that must agree: the one handed to the deck screen for editing
    /// and the one read for the stand.
    /// </summary>
    public const int PVP_Deck_Type = 2;
    /// <summary>
    /// Also the range of indexes taken from the stand's goSlot, which therefore needs at least five
    /// entries.
    /// </summary>
    public const int MaxCharCount = 5;

    /// <summary>Lifts the stand into the room that the deck screen leaves above its list.</summary>
    private static readonly Rect StandViewport = new(0, 0.105f, 1, 1);

    private readonly List<UnionActor> deckUnitList = [];
    /// <summary>
    /// Null until OnLoading has fetched the stand and again after OnExit; RefreshScreen does
    /// nothing in between those spans.
    /// </summary>
    private CharUI3D_Perspective? uiChar3D;
    private SceneObject goBGRoot = null!;
    private const float MenuSize = 84;

    private Button btnBack = null!,
        btnMenuRanking = null!,
        btnMenuReward = null!,
        btnMenuShop = null!,
        btnMenuMission = null!,
        btnMenuHistory = null!,
        btnMenuHelp = null!;

    /// <summary>
    /// Null when the deck screen is absent or has nothing to save. coDeckSendAPI clears the flag
    /// before it sends, so a save made by SaveAndLeave is not made again by OnExit.
    /// </summary>
    private static DeckArrangeScreen? EditedDeck =>
        Screens.Get<DeckArrangeScreen>() is { HasUnsavedEdits: true } deck ? deck : null;

    public override IEnumerator OnLoading()
    {
        yield return Wait.EndOfFrame;
        uiChar3D = InstanceManager
            .Instance.GetFromResources(CharUI3D_Perspective.Path)!
            .Require<CharUI3D_Perspective>();
        uiChar3D.Object.GetInChildren<Camera>()!.Viewport = StandViewport;
        // Must follow the assignment of uiChar3D, without which RefreshScreen returns early and
        // the stand stays empty.
        RefreshScreen();
    }

    /// <summary>
    /// IsPvP and ShowArrangeButton together make the deck screen's list fixed open. PanelDepth is
    /// not set here: at its reset value of 0 the deck screen draws at depth 0 + 1 = 1, above this
    /// screen's backdrop panel at 0.
    /// </summary>
    public override void OnEnter() =>
        Screens.Add<DeckArrangeScreen>(
            ScreenState.DeckArrange,
            isInit: true,
            deck => (deck.CurrentDeckType, deck.IsPvP, deck.ShowArrangeButton) = (PVP_Deck_Type, true, true)
        );

    public override void OnExit()
    {
        // The header's menus lead away without passing through this screen's buttons.
        if (EditedDeck is { } deck)
            TransparentLoading.Process(false, deck.coDeckSendAPI());
        // The actors are children of the stand's slots, so they go before the stand is returned;
        // otherwise it would be handed back with them still on it.
        ClearDeckUnitList();
        UIMainRoot.HangBack(goBGRoot, Object);
        InstanceManager.Instance.Return(uiChar3D?.Object);
        uiChar3D = null;
    }

    /// <summary>Stands the saved deck's units on the stand.</summary>
    public void RefreshScreen()
    {
        // Clearing first keeps a repeated call from standing a second set of models in the same
        // slots.
        ClearDeckUnitList();
        if (Account.GetDeck(PVP_Deck_Type) is not { } deck || uiChar3D == null)
            return;
        for (var index = 0; index < MaxCharCount; index++)
        {
            // An empty deck slot is skipped without moving the later units up: units in slots 0
            // and 2 leave stand slot 1 bare.
            if (Account.GetDeckUnit(deck, index) is { } unit)
                TransparentLoading.Process(true, coLoadChar(new UnitData(unit), uiChar3D.goSlot[index]));
        }
    }

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Overlay(Kit.Backdrop(Scenery.Sanctum)).WithPanel(out _, depth: 0).Out(out goBGRoot),
            // The arena's menu strip; on this screen only the shop and the missions lead anywhere.
            Kit.Bar(
                    Kit.MenuButton(out btnMenuRanking, Icon.Ranking, "screen_ranking", MenuSize),
                    Kit.MenuButton(out btnMenuReward, Icon.Chest, "word_reward", MenuSize),
                    Kit.MenuButton(out btnMenuShop, Icon.Shop, "screen_shop", MenuSize),
                    Kit.MenuButton(out btnMenuMission, Icon.Mission, "screen_mission", MenuSize),
                    Kit.MenuButton(out btnMenuHistory, Icon.Replay, "label_pvp_history", MenuSize),
                    Kit.MenuButton(out btnMenuHelp, Icon.Help, "word_help", MenuSize)
                )
                .Gap(1)
                .Padding(6, 8)
                .Center()
                .Height(DeckArrangeScreen.FooterHeight)
                .Pin(Anchor.Bottom),
            Kit.BackButton(out btnBack)
        );

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        btnBack.SoundCancel();
        btnBack.Clicked = EventBack;
        btnMenuRanking.Clicked = EventRanking;
        btnMenuReward.Clicked = EventRankingReward;
        btnMenuShop.Clicked = EventShop;
        btnMenuMission.Clicked = EventMission;
        btnMenuHistory.Clicked = EventHistory;
        btnMenuHelp.Clicked = EventHelp;
    }

    public void EventBack() => SaveAndLeave(() => Screens.backScreen(true));

    public void EventShop() => SaveAndLeave(() => ShopLinks.OpenShop(ShopType.colosseo));

    public void EventMission() => SaveAndLeave(() => Screens.Set(ScreenState.Mission));

    public void EventMyPage() => SaveAndLeave(() => Screens.Set(ScreenState.MyPage));

    public void EventRanking() { }

    public void EventRankingReward() { }

    public void EventHistory() { }

    public void EventHelp() { }

    public void Release() { }

    public void onSelectedUnit() { }

    /// <summary>Waits for the save, because the next screen may read the deck back from the server.</summary>
    private static void SaveAndLeave(Action leave)
    {
        // The unsaved deck is looked up when the coroutine runs, and with nothing to save it goes
        // straight on to leave.
        TransparentLoading.Process(true, coSaveAndLeave());

        IEnumerator coSaveAndLeave()
        {
            if (EditedDeck is { } deck)
                yield return deck.coDeckSendAPI();
            leave();
        }
    }

    private IEnumerator coLoadChar(UnitData unit, SceneObject slot)
    {
        UIBlackScreen.Instance.SetBlock(true);
        // The finally lifts the input block on the early yield break as well as on the normal end,
        // so leaving in the middle of a load does not keep the screen blocked.
        try
        {
            var actor = slot.AddChild($"Char3D:{unit.Data.unit_id}").Add<UnionActor>();
            // Listed at once, so that leaving while the model loads takes it away too.
            deckUnitList.Add(actor);
            yield return actor.Initialize(unit, origin: false);
            // ClearDeckUnitList may have destroyed the actor during the wait, through a refresh or
            // an exit, so it must not be touched before this test.
            if (!actor.IsAlive())
                yield break;
            actor.SetCharUIScreen(true);
            actor.VisibleLabel(false);
            actor.Object.LocalPosition = Vector3.Zero;
            UIMainRoot.Instance!.SetLayerArrangeForBottom(goBGRoot);
        }
        finally
        {
            UIBlackScreen.Instance.SetBlock(false);
        }
    }

    private void ClearDeckUnitList() => UnionActor.DestroyAll(deckUnitList);
}
