using static Orrisfall.Shared.ContentType;

namespace Orrisfall.Game;

// What plays once the home has loaded: events, announcements and greetings, in turn.
public sealed partial class MyPageScreen
{
    private const float MarkerSeconds = 1.5f;

    // The menus that another screen can leave in the menu slot.
    private const int ShowFacilityMenu = 1;
    private const int OneChanceMenu = 2;

    private readonly UnlockAnnouncer announcer = new(AnnouncingScene.Home);
    private UIBannerMyPage? uiBannerMyPage;
    private Routine? entering;

    /// <summary>True while the entry waits for the community's pages to close.</summary>
    private bool isWaitingForGLink;

    /// <summary>Whether events, announcements or greetings are still to come on this visit.</summary>
    public bool IsEntering => entering is { IsRunning: true };

    private IEnumerator ProcessEnter()
    {
        var enteredAt = GlobalGameDataProcess.Instance.ServerTime;
        yield return coPlayContinentEvent();
        yield return coAnnounceContents();
        if (!isFirst && !TutorialDataProcess.IsPending)
        {
            isWaitingForGLink = true;
            Phone.Community.OpenHome(ClosePlugProcess);
            yield return Wait.While(() => isWaitingForGLink);
            yield return HomeGreetings.coGreet(enteredAt);
            yield return Header.ProcessLoginBonus(true, StartAddedTutorial);
        }

        var inTutorial = TutorialDataProcess.IsPending;
        goBanner.SetActive(!inTutorial);
        // Shown again on every home after the tutorial, not only hidden during it: the home is kept for the next
        // visit, and a way to the quests put away by a lesson would otherwise stay away for good.
        btnBeginner.SetActive(!inTutorial);
        if (inTutorial || Tutorial.isCompulsory)
            SetNavi(false);
        goHelpInspection.SetActive(false);
        if (!inTutorial)
        {
            uiBannerMyPage ??= UIPool.Instance.Get<UIBannerMyPage>(UIBannerMyPage.Path, goBanner);
            yield return uiBannerMyPage.Initialization();
        }
        if (TutorialDataProcess.Instance.NEXT_TutorialPhase == TutorialDataProcess.Phase.tutorial_end)
            yield return coTutorialEvent_08();
    }

    /// <summary>The community's pages have closed.</summary>
    public void ClosePlugProcess() => isWaitingForGLink = false;

    private IEnumerator coAnnounceContents()
    {
        myPageEvent = null;
        foreach (var (content, row) in announcer.Begin())
        {
            if (content is zizireru)
                yield return coAnnounceArena(row);
            else if (content is unit or mission or present or gacha)
            {
                yield return coMarkMenu(content);
                yield return announcer.Announce(content, row);
            }
            else if (content is mining or fund or darkmatter or alchemy or special_shop or ranking or chat)
                yield return announcer.Announce(content, row);
        }
        announcer.Finish(beforeHelp: TakeMenuSlot);
    }

    private static IEnumerator coMarkMenu(ContentType content)
    {
        Header.goUnLockMenu[(int)GatedMenus.First(each => each.Content == content).Menu].SetActive(true);
        yield return Wait.Seconds(MarkerSeconds);
    }

    private IEnumerator coAnnounceArena(master_contentRow row)
    {
        // The story's end leaves the music as the story left it.
        yield return UIPopup_Textbox.LoadFromFileAsync("zizireru", null, null);
        announcer.Note(zizireru, row);
        yield return coMarkMenu(zizireru);
        UnlockAnnouncer.ShowBanner(row);
        yield return Wait.Seconds(UnlockAnnouncer.BannerSeconds);
        Popups.GetPopup<UIPopup_ContentRelease>(PopupType.ContentRelease)?.LeaveToPlayer();
        Phone.Community.OpenArticle(ContentsDataProcess.Instance.GetHelpPostId(nameof(zizireru)));
    }

    private void TakeMenuSlot()
    {
        var (menu, value) = (0, 0);
        GD.ParseMyPageMenuString(ref menu, ref value);
        if (menu == OneChanceMenu)
            Popups.ShowPopup<UIPopup_OneChanceEvent>(PopupType.OneChanceEvent)?.Set();
        else if (menu == ShowFacilityMenu && FacilityProcess?.GetFacilityByMasterFacilityId(value) is { go: { } site })
            // The camera takes no pans while it looks at the facility; a tap on the facility lets it go.
            WorldCamera.SetFocusObject(site, FocusType.far, FocusActionType.none);
    }
}
