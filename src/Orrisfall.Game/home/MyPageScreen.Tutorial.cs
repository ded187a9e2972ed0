using static Orrisfall.Game.TutorialDataProcess;
using TipType = Orrisfall.Game.UIPopup_TutorialTip.TipType;

namespace Orrisfall.Game;

// Which event plays each phase of the main tutorial, and the events that send the player on to another screen.
public sealed partial class MyPageScreen
{
    /// <summary>The pause before the hand shows the way to the units.</summary>
    private const float FragmentsSeconds = 1;

    private static IEnumerator coProcessAddTutorial()
    {
        yield return Wait.EndOfFrame;
        if (!IsGreeting)
            Tutorial.CreateAddTutorial();
    }

    private static IEnumerator coProcessAddTutorial_Equipment()
    {
        yield return Wait.EndOfFrame;
        if (!IsGreeting)
            Tutorial.CreateAddTutorialEquipment();
    }

    private static bool IsGreeting => Popups.IsShow(PopupType.LoginBonusTop) || Popups.IsShow(PopupType.UnitEvent);

    private static void AskForName()
    {
        if (Popups.ShowPopup<UIPopup_CreateNickname>(PopupType.CreateNickname) is not { } popup)
            return;
        popup.Set(Account.UserName, onCreateNickname);
        GlobalUtils.SendSingular(Tutorial.isAllSkip ? "Tutorial_04_Opening_Skip" : "Tutorial_04_Opening_All");
    }

    private static void onCreateNickname(string value) =>
        TransparentLoading.Process(true, Tutorial.NextPhase(value, null));

    private static IEnumerator Tell(string script) => UIPopup_Textbox.LoadFromFileAsync(script, null, EndScript);

    private static IEnumerator ShowTip(TipType type)
    {
        Popups.ShowPopup<UIPopup_TutorialTip>(PopupType.TutorialTip)?.Set(type, null);
        yield return Popups.Closed(PopupType.TutorialTip);
    }

    /// <summary>
    /// Reports the phase being played with one request under the overlay. A failure's box, and the Retry it offers,
    /// go on beside the event, which carries on once the first attempt has ended.
    /// </summary>
    private static IEnumerator Report() => TransparentLoading.ProcessAsync(true, Tutorial.NextPhase("", null));

    /// <summary>Plays a phase again, as after a restart, for the data that its report brings.</summary>
    private static IEnumerator Replay(Phase phase)
    {
        Tutorial.NEXT_TutorialPhase = phase;
        return Report();
    }

    private static void LeadTo(MenuIndex menu, string key, float window, Vector3 rotation, Vector3 offset)
    {
        Header.SetMainMenuLock(MenuIndex.all, true);
        Header.SetMainMenuLock(menu, false);
        Header.SetUI(ScreenState.MyPage);
        Tutorial.PointAt(key, window, rotation, offset);
    }

    private static void LeadToQuests() =>
        LeadTo(MenuIndex.quest, TutorialFlag.Quests, 400, new(0, 0, -120), new(-150, 80, 0));

    /// <summary>To the first quest.</summary>
    private static IEnumerator coTutorialEvent_03()
    {
        yield return Tell("tutorial_start_07");
        LeadToQuests();
        yield return Replay(Phase.quest_first_scenario);
    }

    /// <summary>To the summon, whose screen reports both of its phases.</summary>
    private static IEnumerator coTutorialEvent_04()
    {
        Header.goTutorialQuest.SetActive(false);
        yield return Tell("tutorial_start_08");
        Tutorial.NEXT_TutorialPhase = Phase.gacha_scenario;
        LeadTo(MenuIndex.gacha, TutorialFlag.Summon, 400, new(0, 0, -180), new(0, 150, 0));
    }

    /// <summary>To the second quest.</summary>
    private static IEnumerator coTutorialEvent_05()
    {
        yield return Tell("tutorial_start_09");
        LeadToQuests();
        yield return Replay(Phase.quest_second_scenario);
    }

    /// <summary>
    /// Back to the second quest, whose deck was arranged before the game was left. The summoned are read with the
    /// request's own retry; the way to the quests opens however that ends.
    /// </summary>
    private static IEnumerator coTutorialEvent_06()
    {
        Quests.SetMainQuestList(MainQuestList());
        yield return Api.RequestAsync<Tutorial_Index>(
            "tutorial/index",
            null,
            body => Tutorial.SetTutorialGachaUnit(body.tutorial_gacha_player_unit)
        );
        yield return Wait.EndOfFrame;
        Screens.Set(ScreenState.QuestAreaSelect);
    }

    /// <summary>
    /// Reports what is left of the tutorial, and loads the home afresh as on a first visit. Each report waits for the
    /// answer to its error box and for its retry, since the home loaded afresh would otherwise sweep the box away
    /// unanswered, and be built again beside the retry. The next report goes out only while its own phase is the one
    /// being played. Sent regardless, after a refused first report the next would stand in for it and the last would
    /// end the tutorial on the server one phase early: the home would then come back at the last phase, and its end,
    /// refused as already made, would be sent again at every entry.
    /// </summary>
    private static IEnumerator coTutorialEvent_07()
    {
        yield return Tutorial.coPassOnce(Phase.end_scenario);
        yield return Tutorial.coPassOnce(Phase.notice);
        yield return coTutorialEvent_08();
    }

    /// <summary>
    /// The tutorial's last report, and the home loaded afresh. A home entered before it was made ends with it. As in
    /// the farewell, the report waits for its error box to be answered before the home that would sweep it away.
    /// </summary>
    private static IEnumerator coTutorialEvent_08()
    {
        yield return Tutorial.coPassOnce(Phase.tutorial_end);
        GlobalGameDataProcess.Instance.InitializeFirst();
        Header.SetMainMenuLock(MenuIndex.all, false);
        Screens.Set(ScreenState.MyPage);
    }

    /// <summary>To the unit that the fragments have brought, which the quest's result has already told of.</summary>
    private static IEnumerator coTutorialEvent_09()
    {
        yield return Replay(Phase.fragment_scenario);
        Header.SetMainMenuLock(MenuIndex.all, true);
        Header.SetMainMenuLock(MenuIndex.unit, false);
        yield return Wait.Seconds(FragmentsSeconds);
        LeadTo(MenuIndex.unit, TutorialFlag.Units, 300, new(0, 0, -180), new(0, 150, 0));
        // The fragments are read under the overlay, so the way to the units is taken only once that has ended.
        yield return Replay(Phase.fragment_detail);
    }

    /// <summary>The end of the farewell, the tutorial's last script: the home's music plays on as it is.</summary>
    public static void EndTutorialScript() { }

    /// <summary>The farewell.</summary>
    private static IEnumerator coTutorialEvent_10()
    {
        yield return UIPopup_Textbox.LoadFromFileAsync("tutorial_start_14", null, EndTutorialScript);
        Header.SetUI(ScreenState.MyPage);
        GlobalUtils.SendSingular("Tutorial_29_Unit_comp");
        yield return coTutorialEvent_07();
    }

    private void BeginTutorialPhase()
    {
        if (Tutorial.NEXT_TutorialPhase is Phase.playername)
            AskForName();
        else if (Tutorial.NEXT_TutorialPhase is Phase.inspection_scenario or Phase.inspection_fealtyup)
            SetTutorialEvent_01();
        else if (
            Tutorial.NEXT_TutorialPhase switch
            {
                Phase.facility_scenario or Phase.facility_create => coTutorialEvent_02(),
                Phase.quest_first_scenario or Phase.quest_first_victory => coTutorialEvent_03(),
                Phase.gacha_scenario or Phase.gacha_execute => coTutorialEvent_04(),
                Phase.quest_second_scenario or Phase.quest_second_arrange => coTutorialEvent_05(),
                Phase.quest_second_victory => coTutorialEvent_06(),
                Phase.fragment_scenario or Phase.fragment_detail => coTutorialEvent_09(),
                Phase.end_scenario => coTutorialEvent_10(),
                // The last report waits for the end of the entry; the other phases are not played here.
                _ => null,
            } is
            { } tutorialEvent
        )
            StartRoutine(tutorialEvent);
    }
}
