/*
 * Shows a walking unit's name, level, fealty and talk for a few seconds, beside a picture drawn by
 * a camera borrowed from the navigator. SetCharInfoUI stores the selection, fills the labels, puts
 * the unit on the camera's layer and starts a timer; when that runs out, the panel hides and the
 * picture fades before the unit returns to the default layer. The buttons act on the stored
 * selection, either opening the unit's detail screen or handing its walker to the world camera.
 * UnitPanelLayout must have run first, since it creates the controls used here.
 */
namespace Orrisfall.Game;

// The panel of a tapped unit, its live view, and the cameras that follow it.
public sealed partial class MyPageScreen
{
    private const float CharInfoSeconds = 5;
    private const float UnitViewFadeSeconds = 1;

    private SceneObject goCharInfo = null!;
    private CharIcon charInfoIcon = null!;
    private Label labelCharInfoName = null!,
        labelCharInfoLevel = null!,
        labelCharInfoFealty = null!,
        labelCharInfoTalk = null!;
    private Button btnCharInfo = null!,
        btnFollowCam1 = null!,
        btnFollowCam2 = null!,
        btnBG = null!;

    /// <summary>
    /// Read by the detail button and the fealty refresh, while following reads selectedWorldActor.
    /// The two can differ, because OnSelectActor and SetAFKCam change only the walker.
    /// </summary>
    private UnitData? selectedUnitData;
    private WorldActor? selectedWorldActor;
    /// <summary>
    /// The unit now on the camera's layer, or null. It must be put back before another takes its
    /// place here, or it would stay on that layer.
    /// </summary>
    private SceneObject? go3DUnitActorObject;
    private Routine? charInfoTimer;
    private Routine? UnitCamTexture;

    public void OnActorInfo(WorldActor actor)
    {
        if (!GD.IsAllowInput(actor.Object))
            return;
        actor.ChangeState(WorldAIState.Wait);
        SetCharInfoUI(actor, voicePlay: false);
        SoundManager.Instance.Play("loyality_up");
    }

    public void OnSelectActor(WorldActor mWorldActor) => selectedWorldActor = mWorldActor;

    /// <summary>
    /// Pairs the close focus with the second follow action, which neither button does.
    /// </summary>
    public void SetAFKCam(WorldActor mWorldActor)
    {
        selectedWorldActor = mWorldActor;
        Follow(FocusType.close, FocusActionType.followcam2);
    }

    /// <summary>
    /// Touches the panel alone: the timer and the unit's picture go on, so a panel hidden early
    /// still gives its camera back when the timer ends.
    /// </summary>
    public void SetCharInfoVisible(bool visible) => goCharInfo.SetActive(visible);

    /// <summary>
    /// The tap area lies outside goCharInfo, so it can be up while the panel is hidden, as it is
    /// during a follow.
    /// </summary>
    private Node UnitPanelLayout() =>
        Kit.Overlay(
            Kit.TapArea(out btnBG).Hidden(),
            Kit.Column(
                    Kit.Bubble(Kit.Text(out labelCharInfoTalk, TextStyle.Body)),
                    Kit.DarkCard(
                            Kit.Row(
                                Kit.Part(out charInfoIcon),
                                Kit.Column(
                                        Kit.Row(
                                            Kit.Text(out labelCharInfoName, TextStyle.Heading).Left().Grow(),
                                            Kit.Literal("Lv", TextStyle.Accent),
                                            Kit.Text(out labelCharInfoLevel, TextStyle.Number)
                                        ),
                                        Kit.Amount(Icon.Heart, out labelCharInfoFealty, TextStyle.Label).Left(),
                                        Kit.SmallButton(out btnCharInfo, "word_detail")
                                    )
                                    .Grow()
                            ),
                            // The close follow carries the camera, to tell it from the other.
                            Kit.Row(
                                Kit.SmallButton(out btnFollowCam2, "label_follow_cam").Grow(),
                                Kit.SmallButton(out btnFollowCam1, Icon.Camera, "label_follow_cam").Grow()
                            )
                        )
                        .Blocking()
                )
                .Gap(16)
                .Width(372)
                .Pin(Anchor.BottomLeft, 14, PanelLift)
                .FadeIn()
                .Hidden()
                .Out(out goCharInfo)
        );

    /// <summary>
    /// An actor without unit data leaves the panel, the selection and the timer as they were.
    /// </summary>
    private void SetCharInfoUI(WorldActor actor, bool voicePlay)
    {
        if (actor.WorldCharData.CharData is not { } unit)
            return;
        StopHints();
        SetCharInfoVisible(true);
        // The follow buttons follow the panel's own unit: a panel opened from the home's unit widget would otherwise
        // follow whichever walker was tapped before, or none.
        (selectedUnitData, selectedWorldActor) = (unit, actor);
        charInfoIcon.Set(unit);
        // unit_id picks the row in the tables; Data.id, which the detail screen gets, tells the
        // unit itself.
        labelCharInfoName.Text = Tables.unitList[unit.Data.unit_id].name_ja;
        labelCharInfoLevel.Text = SB.Str(unit.Data.level);
        labelCharInfoTalk.Text = actor.GetCurrentFealtyUpText(voicePlay);
        ShowFealty(unit);

        var size = Tables.unit_rscList[unit.Data.unit_id];
        // With a width of 2 and a height of 3 this passes 6 and 6, and FocusUnitCam halves the
        // first, so the camera is hung with 3 and 6.
        FocusUnitCam(actor.Object, size.size_width * 3, size.size_height * 2);
        // Without this, a panel opened 3 seconds after another would be hidden by the older timer
        // after 2 seconds instead of 5.
        charInfoTimer?.Stop();
        charInfoTimer = StartRoutine(coActorInfoProcess());
    }

    /// <summary>
    /// Reads the unit's record, so a new fealty has to be stored there before this is called.
    /// </summary>
    private void ShowFealty(UnitData unit) =>
        labelCharInfoFealty.Text = SystemString.Format(
            "msg_charinfo_fealty",
            unit.Data.fealty,
            CharacterDataProcess.MaxFealty
        );

    private void StopHints()
    {
        NaviDataProcess.Instance.Release();
        NaviCallback(false, null);
    }

    private IEnumerator coActorInfoProcess()
    {
        yield return Wait.RealSeconds(CharInfoSeconds);
        SetCharInfoVisible(false);
        StartReleasingUnitCam();
    }

    /// <summary>Lends the navigator's camera to a walking unit.</summary>
    private void FocusUnitCam(SceneObject actorObject, float unit_size, float unit_height)
    {
        UnitCamTexture?.Stop();
        if (go3DUnitCam is null)
            return;
        // With the last panel still open no fade has put its unit back, so it is done here, before
        // the field is overwritten.
        ReleaseDrawnUnit();
        go3DUnitCam.SetActive(true);
        ui3DUnitTexture.SetActive(true);
        // A fade leaves the picture partly or wholly transparent, and the next unit would show
        // just as faintly.
        ui3DUnitTexture.Color = Color.White;
        HangUnitCam(actorObject, unit_size * 0.5f, unit_height);
        (go3DUnitActorObject = actorObject).SetLayerRecursively(Mypage3DUnitCamera.Layer);
    }

    private void StartReleasingUnitCam()
    {
        UnitCamTexture?.Stop();
        UnitCamTexture = StartRoutine(ReleaseUnitCam());
    }

    /// <summary>
    /// The view keeps its last picture while it fades, and the unit goes back among the others after it, also when a
    /// hint or another panel cuts the fade short.
    /// </summary>
    private IEnumerator ReleaseUnitCam()
    {
        if (!go3DUnitCam.IsAlive())
            yield break;
        try
        {
            RestUnitCam();
            go3DUnitCam.SetActive(false);
            // A picture that is already hidden needs no fade, and the unit goes back at once.
            if (ui3DUnitTexture.Object.IsActive)
            {
                // Opacity is what remains of the progress: at 0.25 done it is 0.75, and at 1
                // nothing is seen.
                yield return GlobalUtils.ProcessDelta(
                    UnitViewFadeSeconds,
                    done => ui3DUnitTexture.Color = Color.White.WithAlpha(1 - done),
                    Ease.OutQuartic
                );
                ui3DUnitTexture.SetActive(false);
            }
        }
        finally
        {
            ReleaseDrawnUnit();
            UnitCamTexture = null;
        }
    }

    /// <summary>
    /// Can be called repeatedly or with no unit drawn. A unit destroyed meanwhile is only
    /// forgotten; a living one gets the default layer, whatever layer it had before.
    /// </summary>
    private void ReleaseDrawnUnit()
    {
        if (go3DUnitActorObject.IsAlive())
            go3DUnitActorObject.SetLayerRecursively(Layers.Default);
        go3DUnitActorObject = null;
    }

    private void onClickCharInfoDetail()
    {
        if (TutorialDataProcess.IsPending || selectedUnitData is null)
            return;
        SetCharInfoVisible(false);
        GD.SetCharacterMenuString(0, selectedUnitData.Data.id);
        Screens.Set(ScreenState.Character);
    }

    private void OnClickFollowCam1() => Follow(FocusType.close, FocusActionType.followcam1);

    private void OnClickFollowCam2() => Follow(FocusType.followCam, FocusActionType.followcam2);

    /// <summary>
    /// Does nothing once the walker is gone. Otherwise the tap area comes up in the panel's place,
    /// and a tap on it ends the follow.
    /// </summary>
    private void Follow(FocusType type, FocusActionType action)
    {
        if (!selectedWorldActor.IsAlive())
            return;
        WorldCamera.SetFocusObject(selectedWorldActor.Object, type, action);
        SetCharInfoVisible(false);
        btnBG.SetActive(true);
    }

    /// <summary>
    /// Keeps the selection, so the same unit can be followed again.
    /// </summary>
    private void EventCloseCharInfoWindow()
    {
        WorldCamera.ReleaseFocusObject();
        btnBG.SetActive(false);
    }
}
