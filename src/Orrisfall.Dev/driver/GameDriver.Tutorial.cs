using Phase = Orrisfall.Game.TutorialDataProcess.Phase;

namespace Orrisfall.Dev;

// A newcomer, who reads what is shown and taps where the tutorial points.
public sealed partial class GameDriver
{
    private const float GlanceSeconds = 0.5f;
    private const float TutorialSeconds = 600;
    private const int MostTutorialSteps = 200;

    /// <summary>The buttons that the tutorials leave to the player without pointing at them.</summary>
    private static readonly string[] ObviousButtons =
    [
        "btnOK",
        "btnOk",
        "btnNext",
        "btnNextStage",
        "btnTouch",
        "m_btnOk",
    ];

    private int tutorialSteps;
    private bool isReading;

    private static bool IsBetweenLessons =>
        TutorialDataProcess.Instance.isCompulsory
        && AddedTutorial.Main.CurrentState is null or AddedTutorialGraph.Resting or "autoenhance_complete";

    public Phase TutorialPhase => TutorialDataProcess.Instance.NEXT_TutorialPhase;

    /// <summary>The flags of the controls to which the hand has led, in order.</summary>
    public List<string> FollowedFlags { get; } = [];

    /// <summary>A player who left the game at a stored status of the main tutorial, and has started it again.</summary>
    public static GameDriver StartTutorialAt(int status) =>
        Start(Account.New, player => player.PlayTutorialUpTo(status));

    /// <summary>Follows the tutorials by taps until the condition holds, with a picture before each.</summary>
    public void FollowTutorial(Func<bool> until)
    {
        for (var end = Time.RealElapsed + TutorialSeconds; !TryWaitUntil(until, GlanceSeconds); )
        {
            if (Time.RealElapsed > end)
                throw Failure($"The tutorial is stuck at {TutorialPhase} {AddedTutorial.Main.CurrentState}.");
            if (tutorialSteps > MostTutorialSteps)
                throw Failure("The tutorial goes round in a circle.");
            if (!IsBusy)
                TakeTutorialStep();
        }
    }

    private void TakeTutorialStep()
    {
        // A help article that an opening brings up may stand over the story: it is read and closed first.
        if (UIPopupManager.Instance.Top is UIPopup_WebViewer)
            Back();
        else if (Story != null)
            TurnPage();
        else if (Scenes.Find<TutorialHand>() is { } hand && IsSeen(hand) && !IsCoveredByPopup(hand))
            Act("hand", () => Follow(hand));
        else if (All<GameScreenCharacter>().Find(panel => panel.IsTalking) is { } panel)
            Act("special", () => Tap(panel.SkillButton));
        else if (ObviousButtons.FirstOrDefault(CanTap) is { } button)
            Act(button, () => TapIfStill(button));
        else if (IsShowing<Facility>() && GD.goExclusiveInputObject is { } site && Shows(SystemString.Get("label_tab")))
            Act("site", () => TapWorld(site.Position + Vector3.UnitY));
        else if (
            UIPopupManager.Instance.Top
            is { } popup
                and not (UIPopup_Textbox or UIPopup_TutorialTitle or HomeEventPopup)
        )
            Back();
        else if (UIStaticHeader.Instance?.TutorialWindow is { } window)
            Act("window", () => Follow(window));
        else if (Screen == ScreenState.GradeUpProgress || Screen == ScreenState.GachaProgress)
            TapAt(0, -400);
        else if (IsBetweenLessons && CanTap("btnMyPage"))
            Act("done", () => Tap("btnMyPage"));
    }

    /// <summary>
    /// A button may stop taking touches while the game settles, as the summon's prompt does over its reveal: it is
    /// tapped where it was reached, with no frame between, or else left for the next step.
    /// </summary>
    private void TapIfStill(string button)
    {
        Settle();
        if (Named(button).Select(PointOn).FirstOrDefault(each => each != null) is { } point)
            TapScreen(point);
    }

    /// <summary>Only a story's first page is pictured.</summary>
    private void TurnPage()
    {
        if (!Story!.autoWaiting)
            return;
        if (!isReading)
            Act("story", () => isReading = true);
        TapAt(0, 0);
        isReading = Story != null;
    }

    private void Act(string name, Action act)
    {
        Picture($"{++tutorialSteps:00}-{name}");
        act();
    }

    /// <summary>A presentation that puts the interface away takes the hand with it.</summary>
    private static bool IsSeen(TutorialHand hand) =>
        hand.Object.Tree().Any(each => each.Get<Widget>() is { } widget && Pointer.ScreenPointOf(widget) != null);

    /// <summary>A hand left pointing at a control that a popup has since covered: the popup comes first.</summary>
    private static bool IsCoveredByPopup(TutorialHand hand) =>
        UIPopupManager.Instance.Top is { } popup
        && Pointer.HitTest(UIMainRoot.Instance!.UICamera.WorldToScreenPoint(hand.Fingertip).XY()) is { } hit
        && hit.IsUnder(popup.Object)
        && hit.GetInParents<TutorialFlag>() == null;

    /// <summary>Taps under the fingertip, as a player would.</summary>
    private void Follow(TutorialHand hand) =>
        TapFollowing(UIMainRoot.Instance!.UICamera.WorldToScreenPoint(hand.Fingertip).XY());

    /// <summary>Taps what shows through the window: a tutorial's control, the one nearest the middle, or else the middle.</summary>
    private void Follow(Rect window)
    {
        var lit = Scenes
            .FindAll<TutorialFlag>()
            .Select(flag => flag.Object.Require<Widget>())
            .Where(widget => window.Contains(widget.WorldRect.Center) && PointOn(widget.Object) != null)
            .MinBy(widget => Vector2.Distance(widget.WorldRect.Center, window.Center));
        TapFollowing(
            lit != null
                ? PointOn(lit.Object)!.Value
                : UIMainRoot.Instance!.UICamera.WorldToScreenPoint(new(window.Center, 0)).XY()
        );
    }

    private void TapFollowing(Vector2 pixel)
    {
        if (Pointer.HitTest(pixel)?.GetInParents<TutorialFlag>() is { } flag)
            FollowedFlags.Add(flag.key);
        TapScreen(pixel);
    }
}
