/*
 * The static openers pack the unit, the kind of rise and the way back into a string, then switch
 * to this screen. OnLoading unpacks it, takes a stand from the pool and loads the unit, and
 * OnEnter starts the timed sequence that drives the stand and the screen's own effects. A tap
 * stops the sequence, refreshes the powers and returns to the menu that fits the rise. OnExit
 * gives the stand back.
 */
namespace Orrisfall.Game;

/// <summary>Stages a grade-up or a class-up: light gathers on the unit and bursts, and the result appears.</summary>
[Screen(ScreenState.GradeUpProgress)]
public sealed class GradeUpProgressScreen : UnitPresentationScreen
{
    private const float GatherSeconds = 3;
    /// <summary>
    /// The sequence's fixed waits add up to five seconds, so a compulsory lesson holds the player
    /// until the result has had time to appear.
    /// </summary>
    private const float TutorialSeconds = 6;
    private const int GradeUpType = 0;
    private const int ClassUpType = 1;

    private Button btnBack = null!;
    private SceneObject goBGRoot = null!,
        goRays = null!,
        goFlash = null!,
        goTapHint = null!;
    private GradeUpStage? stage;
    private Routine? sequence;
    private int eventType;
    private int upType;
    private float startTime;

    private bool IsClassUp => upType == ClassUpType;

    /// <param name="gradeRose">False when only the sub-grade did.</param>
    public static void OpenForGrade(int playerUnitId, bool gradeRose, int transition)
    {
        // The second value becomes eventType, which the grade popup receives at the end: 1 for a
        // new grade, 0 for a sub-grade.
        GD.SetGradeUpScreenString(playerUnitId, gradeRose ? 1 : 0, GradeUpType, transition);
        Screens.Set(ScreenState.GradeUpProgress);
    }

    public static void OpenForClass(int playerUnitId)
    {
        GD.SetGradeUpScreenString(playerUnitId, 0, ClassUpType, ToUnitScreen);
        Screens.Set(ScreenState.GradeUpProgress);
    }

    public override IEnumerator OnLoading()
    {
        // The values are cleared first, so that one the parser leaves alone is 0 and not left from
        // an earlier visit.
        yield return Wait.EndOfFrame;
        (startTime, playerUnitId, eventType, upType, transition) = (0, 0, 0, 0, 0);
        GD.ParseGradeUpScreenString(ref playerUnitId, ref eventType, ref upType, ref transition);
        goBGRoot.SetLayerRecursively(Layers.UIBottom);
        // These start hidden and the sequence turns them on. The flash in particular replays its
        // fade when enabled, so it has to be off beforehand.
        foreach (var late in new[] { goRays, goFlash, goTapHint })
            late.SetActive(false);
        // IsClassUp reads upType, so the stand can be chosen only after the string is parsed. For
        // a class-up the unit is loaded in its first look, to be replaced when the light bursts.
        stage = GradeUpStage.Take(IsClassUp);
        if (Unit is { } unit)
            yield return stage.coLoadChar(unit, origin: IsClassUp);
    }

    public override void OnEnter()
    {
        // If no unit was found, nothing plays, but the tap area still leads out.
        if (stage != null && Unit is { } unit)
            sequence = StartRoutine(coPopupProcess(stage, unit));
    }

    public override void OnExit()
    {
        if (stage.IsAlive())
            stage.Release();
        stage = null;
    }

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Overlay(
                    Kit.Backdrop(Scenery.Velvet, shade: 0.3f),
                    Kit.Stack(Kit.Rays(1500).Alpha(0.6f).At(0, 0), Kit.Glow(700).At(0, 0))
                        .At(0, 45)
                        .PopIn()
                        .Out(out goRays)
                )
                .WithPanel(out _, depth: 0)
                .Out(out goBGRoot),
            Kit.Solid(Color.White)
                .Fill()
                .Add(
                    new AlphaTween
                    {
                        From = 1,
                        To = 0,
                        Duration = 0.7f,
                        ReplaysOnEnable = true,
                    }
                )
                .Out(out goFlash),
            Kit.Text("label_tap_to_continue", TextStyle.Overlay).Pin(Anchor.Bottom, 0, 30).Blink().Out(out goTapHint),
            Kit.TapArea(out btnBack)
        );

    protected override void OnCreate() => btnBack.Clicked = EventBack;

    private IEnumerator coPopupProcess(GradeUpStage stage, UnitData unit)
    {
        startTime = Time.RealElapsed;
        var sounds = SoundManager.Instance;
        sounds.Play("battle_se_effect_002");
        stage.Gather();
        yield return Wait.Seconds(GatherSeconds);

        sounds.Play("battle_se_effect_007");
        goFlash.SetActive(true);
        if (IsClassUp)
        {
            // The new look is loaded as the white flash starts to fade, and the pose waits for it
            // because it must be struck by the new model. Burst follows once the loading is done.
            yield return stage.coLoadChar(unit, origin: false);
            stage.StrikePose();
        }
        stage.Burst();
        yield return Wait.Seconds(1);

        goRays.SetActive(true);
        stage.Celebrate();
        // A grade-up keeps its model and poses here, a second after the burst. A class-up has
        // already posed.
        if (!IsClassUp)
            stage.StrikePose();
        sounds.Play(Tables.unit_voiceList.GetRow(unit.Base.id)?.voice_gradeup);
        yield return Wait.Seconds(1);

        sounds.Play("battle_se_effect_015");
        stage.Crown();
        goTapHint.SetActive(true);
        if (IsClassUp)
            Popups.ShowPopup<UIPopup_CharaClassUp>(PopupType.ClassUp)?.Set();
        else
            Popups.ShowPopup<UIPopup_GradeUp>(PopupType.GradeUp)?.Set(unit, eventType);
    }

    private void EventBack()
    {
        // In a compulsory lesson a tap at 5.5 seconds is ignored and one at 6 is taken. Otherwise
        // a tap may skip the sequence at any time.
        if (Tutorial.isCompulsory && Time.RealElapsed - startTime < TutorialSeconds)
            return;
        // A sequence left running would go on to open its result popup while the screen is being
        // left.
        sequence?.Stop();
        TransparentLoading.Process(true, coLeave());
    }

    private IEnumerator coLeave()
    {
        // The refresh is awaited, so the powers are brought up to date before the next screen
        // opens.
        yield return Roster.coRefreshAllUnitPower(PowerPopupDelay, sendAPI: true);
        Return(IsClassUp ? CharInfoScreen.MainMenu.classup : CharInfoScreen.MainMenu.gradeup);
    }
}
