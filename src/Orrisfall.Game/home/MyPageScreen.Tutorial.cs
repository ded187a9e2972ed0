using static Orrisfall.Game.TutorialDataProcess;

namespace Orrisfall.Game;

// The phases of the main tutorial that are played on the home.
public sealed partial class MyPageScreen
{
    public void EndRequestTutorialScriptCallback() => NotBuilt.Yet();

    public void TutorialRequestEnd() => NotBuilt.Yet();

    public void ZizireruUnlockEnd() => NotBuilt.Yet();

    private void BeginTutorialPhase()
    {
        if (Tutorial.NEXT_TutorialPhase is Phase.playername)
        {
            AskForName();
            return;
        }
        var tutorialEvent = Tutorial.NEXT_TutorialPhase switch
        {
            Phase.inspection_scenario or Phase.inspection_fealtyup => coTutorialEvent_01(),
            Phase.facility_scenario or Phase.facility_create => coTutorialEvent_02(),
            Phase.quest_first_scenario or Phase.quest_first_victory => coTutorialEvent_03(),
            Phase.gacha_scenario or Phase.gacha_execute => coTutorialEvent_04(),
            Phase.quest_second_scenario or Phase.quest_second_arrange => coTutorialEvent_05(),
            Phase.quest_second_victory => coTutorialEvent_06(),
            Phase.fragment_scenario or Phase.fragment_detail => coTutorialEvent_09(),
            Phase.end_scenario => coTutorialEvent_10(),
            _ => null,
        };
        if (tutorialEvent != null)
            StartRoutine(tutorialEvent);
    }

    private static void AskForName()
    {
        if (Popups.ShowPopup<UIPopup_CreateNickname>(PopupType.CreateNickname) is not { } popup)
            return;
        popup.Set(onCreateNickname);
        GlobalUtils.SendSingular(Tutorial.isAllSkip ? "Tutorial_04_Opening_Skip" : "Tutorial_04_Opening_All");
    }

    private static void onCreateNickname(string value) =>
        TransparentLoading.Process(true, Tutorial.NextPhase(value, null));

    private void OnActorRequestForTutorial(WorldActor actor) => NotBuilt.Yet();

    private IEnumerator LoadTutorialResource() => NotBuilt.Yet(Array.Empty<object>().GetEnumerator());

    private IEnumerator coTutorialEvent_01() => NotBuilt.Yet(Array.Empty<object>().GetEnumerator());

    private IEnumerator coTutorialEvent_02() => NotBuilt.Yet(Array.Empty<object>().GetEnumerator());

    private IEnumerator coTutorialEvent_03() => NotBuilt.Yet(Array.Empty<object>().GetEnumerator());

    private IEnumerator coTutorialEvent_04() => NotBuilt.Yet(Array.Empty<object>().GetEnumerator());

    private IEnumerator coTutorialEvent_05() => NotBuilt.Yet(Array.Empty<object>().GetEnumerator());

    private IEnumerator coTutorialEvent_06() => NotBuilt.Yet(Array.Empty<object>().GetEnumerator());

    private IEnumerator coTutorialEvent_08() => NotBuilt.Yet(Array.Empty<object>().GetEnumerator());

    private IEnumerator coTutorialEvent_09() => NotBuilt.Yet(Array.Empty<object>().GetEnumerator());

    private IEnumerator coTutorialEvent_10() => NotBuilt.Yet(Array.Empty<object>().GetEnumerator());
}
