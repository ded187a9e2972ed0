using Phase = Orrisfall.Game.TutorialDataProcess.Phase;

namespace Orrisfall.Game;

// The main tutorial's lesson: open the list, take the recommendation, start the quest.
public sealed partial class DeckArrangeScreen
{
    private const string ArrangeFlag = "deck_arrange";
    private const string RecommendFlag = "deck_recommend";

    private static TutorialDataProcess Tutorial => TutorialDataProcess.Instance;

    private static bool IsTutorialFight =>
        Tutorial.NEXT_TutorialPhase is Phase.quest_first_victory or Phase.quest_second_victory;

    private static bool IsTutorialLesson => Tutorial.NEXT_TutorialPhase == Phase.quest_second_arrange;

    public void SetTutorialArrange()
    {
        if (!IsTutorialLesson)
            return;
        PointAt(ArrangeFlag, window: 300, turn: 120, offsetX: 100);
        goTutorialUnit.SetActive(false);
        goTutorialArrange.SetActive(true);
    }

    private static void PointAt(string flag, float window, float turn, float offsetX)
    {
        const float OffsetY = 80;
        var position = Tutorial.GetTutorialButton(flag);
        UIStaticHeader.Instance?.SetTutorialBG_WorldDimension(true, position, window, window);
        Tutorial.SetTutorialPointer(true, position, new(0, 0, turn), new(offsetX, OffsetY, 0));
    }

    private void PointAtRecommendFor(UnitData listed)
    {
        if (
            !TutorialDataProcess.IsPending
            || Account.GetDeckUnitCount(Deck) != 1
            || !Tutorial.TutorialGachaUnit.Exists(summoned => summoned.unit_id == listed.Data.unit_id)
        )
            return;
        PointAt(RecommendFlag, window: 300, turn: 120, offsetX: 140);
        goTutorialUnit.SetActive(true);
    }

    /// <summary>False when the tutorial is not asking for a recommendation.</summary>
    private bool FollowTutorialRecommend()
    {
        if (!IsTutorialLesson || !goSelectChar.IsActive)
            return false;
        TransparentLoading.Process(true, APIRequest.Instance.coDeckUpdatePlayerDeck(CurrentDeckType, ""));
        HideTutorialHints();
        PointAt("quest_start", window: 400, turn: -120, offsetX: -150);
        GlobalUtils.SendSingular("Tutorial_26_Fomation");
        return true;
    }

    private void HideTutorialPointer()
    {
        UIStaticHeader.Instance?.SetTutorialBG(false);
        Tutorial.SetTutorialPointer(false);
        HideTutorialHints();
    }

    private void HideTutorialHints()
    {
        goTutorialArrange.SetActive(false);
        goTutorialUnit.SetActive(false);
    }
}
