/*
 * Visits the places where rewards wait and spends them on units, between tries at a quest.
 * LookAfterCompany runs the round in a fixed order: home, missions and presents bring things in
 * before Summon and GrowUnits spend them, and new units arrive before the strongest are picked.
 * Only nextSummon is remembered from one round to the next.
 */
namespace Orrisfall.Tests;

// Collecting what is due, and spending it on the company.
internal sealed partial class Traveller
{
    private const int MissionTabs = 5;

    private static readonly (int Gacha, int Price) WelcomeSummon = (999, 500);
    private static readonly (int Gacha, int Price) StandardSummon = (2, 900);

    /// <summary>
    /// Starts at the welcome summon and moves to the standard one for good after the first
    /// purchase.
    /// </summary>
    private (int Gacha, int Price) nextSummon = WelcomeSummon;

    private static List<WorldActor> Walkers => WorldCharManager.Instance.WorldActorList;

    private void LookAfterCompany()
    {
        TendHome();
        ClaimMissions();
        ClaimPresents();
        Summon();
        GrowUnits();
        Note("looked after the company");
    }

    private void TendHome()
    {
        GoHome();
        // The filter is lazy, so isFloating is tested as the loop reaches each bubble, and one
        // that an earlier tap has settled is passed over.
        foreach (var bubble in game.All<FacilityFloatingIcon>().Where(bubble => bubble.isFloating))
        {
            TryTapBubble(bubble.Facility.Object, bubble);
            ClosePopups();
        }
        // Coming back from another screen makes the walkers anew.
        foreach (var id in Walkers.ConvertAll(walker => walker.WorldCharData.UnitIndex))
        {
            // Ids outlast the walkers, so each is looked up again. A walker that is gone gives
            // null, which matches neither icon and is skipped.
            var unit = Walkers.Find(walker => walker.WorldCharData.UnitIndex == id);
            if (unit?.IconState is not (WorldActorIcon.fealty or WorldActorIcon.request))
                continue;
            // Read before the tap, which may change the icon.
            var isProposing = unit.IconState == WorldActorIcon.request;
            if (TryTapBubble(unit.Object, unit.WorldFloatingIcon!) && isProposing)
                HearProposal();
            // A proposal can end on another screen, and the next walker can only be found and
            // tapped at home.
            GoHome();
        }
    }

    /// <summary>A bubble that lies under another is left for the next visit.</summary>
    private bool TryTapBubble(SceneObject owner, View bubble)
    {
        game.PanTo(owner);
        if (!game.CanTap(bubble, "toggleFrame"))
            return false;
        game.Tap(bubble, "toggleFrame");
        return true;
    }

    /// <summary>A proposal ends in a building site that wants a tap, or leads away to a quest.</summary>
    private void HearProposal()
    {
        game.WaitForStory();
        // Done when home is free of an exclusive input object, or when the home page is no longer
        // showing. Until then a site holding the input is tapped one unit above its position.
        TapThrough(
            () => IsAtHome && GD.goExclusiveInputObject == null || !game.IsShowing<MyPageScreen>(),
            () =>
            {
                if (GD.goExclusiveInputObject is { } site)
                    game.TapWorld(site.Position + Vector3.UnitY);
            }
        );
        Note("heard a proposal");
    }

    private void ClaimMissions()
    {
        var screen = Visit<MissionScreen>("btnMainMission");
        for (var tab = 0; tab < MissionTabs; tab++)
        {
            TapIfOffered($"toggleMenu[{tab}]");
            // The missions are read again after each claim, so one that becomes Cleared through it
            // is claimed in the same visit.
            while (screen.Missions.Any(mission => mission.status == MissionStatus.Cleared))
            {
                game.Tap("btnGetAll");
                ClosePopups();
            }
        }
    }

    private void ClaimPresents()
    {
        var screen = Visit<PresentScreen>("btnMainPresent");
        // The screen sets the number of tabs: the loop ends at the first index that cannot be
        // tapped. An empty page is passed without a claim.
        for (var tab = 0; game.CanTap($"toggleMenu[{tab}]"); tab++)
        {
            game.Tap($"toggleMenu[{tab}]");
            if (screen.Page.Count > 0)
                TapIfOffered("btnGetAll");
            ClosePopups();
        }
    }

    /// <summary>Buys ten pulls whenever the stones allow, the half-price ones first.</summary>
    private void Summon()
    {
        // The balance is read anew each time. With 1500 stones, the welcome summon leaves 1000 and
        // a standard one 100, which ends the loop.
        while (AccountManager.Instance.Cash_All >= nextSummon.Price)
        {
            Visit<GachaScreen>("btnMainGacha");
            game.Tap(FindTab(nextSummon.Gacha));
            game.BuyMultiPull();
            game.SkipToSummonResult();
            game.Tap("button_NormalOK");
            nextSummon = StandardSummon;
            Note("summoned");
        }
    }

    private UIScr_GachaMenu FindTab(int gachaId)
    {
        UIScr_GachaMenu? Tab() => game.All<UIScr_GachaMenu>().Find(tab => tab.Data.id == gachaId);

        // A recycling list has objects only for the rows near its view, so a tab may not exist
        // until it is scrolled to. Each turn moves to the next item and steps the game before
        // looking again, for at most as many turns as there are gachas.
        for (var index = 0; Tab() == null && index < TableManager.Instance.gachaList.Data.Count; index++, game.Step())
            game.All<UIRecycleScrollView>()[0].MoveByItem(index);
        return Tab() ?? throw new DriverException($"Gacha {gachaId} has no tab.");
    }

    /// <summary>Unlocks whom it can, and spends everything on the strongest five.</summary>
    private void GrowUnits()
    {
        var list = Visit<CharUnitListScreen>("btnMainUnit");
        while (list.sortedCharList.Exists(row => row.CanUnlock))
            list = PressGradeUp(row => row.CanUnlock);

        // Kept as ids because PressGradeUp hands back a list to read afresh, and fixed by ToList
        // before any growth, so rising power cannot reshuffle the five.
        var party = list
            .sortedCharList.Where(row => row.IsOwned)
            .OrderByDescending(row => row.Unit.GetUnitPower())
            .Take(PlayerDeck.Slots)
            .Select(row => row.UnitID);
        foreach (var id in party.ToList())
        {
            // Each unit is graded up as far as it goes before it is enhanced. The strongest goes
            // first, so weaker ones get what is left.
            while (list.sortedCharList.Exists(row => row.UnitID == id && row.CanGradeUp))
                list = PressGradeUp(row => row.UnitID == id);
            // The plan is made again from the newly selected unit after each run, and the loop
            // ends when nothing more can be run.
            while (new AutoEnhancePlan(game.SelectListedUnit(row => row.UnitID == id)).CanRun)
            {
                game.Tap("btnAutoUpgrade");
                game.Tap("btnRun");
                game.WaitFor<UIPopup_AutoEnhanceResult>();
                ClosePopups();
            }
        }
    }

    /// <summary>
    /// Serves unlocking and grading up alike. Callers first check that a row matches, and must go
    /// on with the returned screen.
    /// </summary>
    private CharUnitListScreen PressGradeUp(Predicate<ListCharData> unit)
    {
        game.SelectListedUnit(unit);
        game.Tap("btnGradeUp");
        TapThrough(() => IsUncovered && game.IsShowing<CharUnitListScreen>(), () => game.TapAt(0, -540));
        ClosePopups();
        return game.WaitFor<CharUnitListScreen>();
    }
}
