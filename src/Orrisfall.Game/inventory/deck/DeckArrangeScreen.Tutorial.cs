/*
 * Leads the player through the tutorial's deck lesson with one pointer, which moves from the
 * arrange flag to the recommend flag and then to the quest's start. The methods that point test
 * the tutorial's state first and return without effect outside it, so they can be called in
 * ordinary play too. The two that hide things make no such test.
 */
using Phase = Orrisfall.Game.TutorialDataProcess.Phase;

namespace Orrisfall.Game;

// The main tutorial's lesson: open the list, take the recommendation, start the quest.
public sealed partial class DeckArrangeScreen
{
    private const string ArrangeFlag = "deck_arrange";
    private const string RecommendFlag = "deck_recommend";

    // Both buttons are pointed at from above on the right, in small windows of their own.
    private const float TutorialWindowSize = 300;
    private static readonly Vector3 PointerTurn = new(0, 0, 120);
    private static readonly Vector3 ArrangePointerOffset = new(100, 80, 0);
    private static readonly Vector3 RecommendPointerOffset = new(140, 80, 0);

    private static bool IsTutorialFight =>
        Tutorial.NEXT_TutorialPhase is Phase.quest_first_victory or Phase.quest_second_victory;

    private static bool IsTutorialLesson => Tutorial.NEXT_TutorialPhase == Phase.quest_second_arrange;

    public void SetTutorialArrange()
    {
        if (!IsTutorialLesson)
            return;
        Tutorial.PointAt(ArrangeFlag, TutorialWindowSize, PointerTurn, ArrangePointerOffset);
        goTutorialUnit.SetActive(false);
    }

    /// <summary>
    /// Points only while the deck holds exactly one unit and the listed unit is one of those
    /// summoned in the tutorial. With none or two in the deck, or another unit listed, the pointer
    /// stays as it is.
    /// </summary>
    private void PointAtRecommendFor(UnitData listed)
    {
        if (
            !TutorialDataProcess.IsPending
            || Account.GetDeckUnitCount(Deck) != 1
            || !Tutorial.TutorialGachaUnit.Exists(summoned => summoned.unit_id == listed.Data.unit_id)
        )
            return;
        Tutorial.PointAt(RecommendFlag, TutorialWindowSize, PointerTurn, RecommendPointerOffset);
    }

    /// <summary>False when the tutorial is not asking for a recommendation.</summary>
    private bool FollowTutorialRecommend()
    {
        if (!IsTutorialLesson || !goSelectChar.IsActive)
            return false;
        // The request is handed over, not yielded on, so nothing below may rely on its reply.
        TransparentLoading.Process(true, Api.coDeckUpdatePlayerDeck(CurrentDeckType, ""));
        QuestTutorial.PointAtStart();
        GlobalUtils.SendSingular("Tutorial_26_Fomation");
        return true;
    }

    private void HideTutorialPointer()
    {
        Tutorial.StopPointing();
        HideTutorialHints();
    }

    private void HideTutorialHints()
    {
        goTutorialArrange.SetActive(false);
        goTutorialUnit.SetActive(false);
    }
}
