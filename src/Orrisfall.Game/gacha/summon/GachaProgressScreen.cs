namespace Orrisfall.Game;

/// <summary>Leads through a summon's presentation, its reveal and its result popup.</summary>
[Screen(ScreenState.GachaProgress)]
public sealed partial class GachaProgressScreen : ScreenBase
{
    /// <summary>Far behind the interface, under the bottom layer.</summary>
    private static readonly Vector3 BackdropPlace = new(0, 0, 1100);

    /// <summary>Just under the lowest line of buds, which ends at −190 in the largest layouts.</summary>
    private static readonly Vector2 PromptOverReveal = new(0, -240);

    /// <summary>Where the prompt waits, out of sight, while the summon plays: lower by the distance it then rises.</summary>
    private static readonly Vector2 PromptWhileLoading = PromptOverReveal - new Vector2(0, 136);

    private GachaProcess? gachaProcess;
    private GachaResultProcess? gachaResult;
    private bool isPromptTouchable;

    public GachaResult GachaData { get; set; } = new();
    public Action? cbRefreshChar { get; set; }

    /// <summary>The gacha to offer next: the one summoned, or a step-up's next step, which is 0 after the last.</summary>
    public int CurrentGachaId { get; set; }
    public bool isStepUp { get; set; }

    private bool IsGoldGacha =>
        Tables.gachaList.GetRow(CurrentGachaId) is { } row
        && Tables.itemList.GetRow(row.use_item_id)?.effect_type == nameof(Item_EffectType.game_coin);

    public static void Open(GachaResult result, int nextGachaId, bool isStepUp = false) =>
        Screens.Set<GachaProgressScreen>(
            ScreenState.GachaProgress,
            screen =>
            {
                (screen.GachaData, screen.CurrentGachaId, screen.isStepUp) = (result, nextGachaId, isStepUp);
                screen.cbRefreshChar = Api.onRefreshCharList;
            }
        );

    public override IEnumerator OnLoading()
    {
        yield return Wait.EndOfFrame;
        foreach (var part in new[] { btnTouch.Object, btnSkip.Object, btnNext.Object })
            part.SetActive(false);
        TakesTouches(true);
        btnTouch.Widget.Offset = PromptWhileLoading;
        controls.Depth = Panel.Depth + 2;
        SetWorldClear(CameraClear.Color);

        if (!IsGoldGacha)
            yield return InstanceManager.Instance.GetFromAssetBundleAsync(
                GachaProcess.Path,
                stage => gachaProcess = stage?.Get<GachaProcess>()
            );
        if (gachaProcess is null)
            onEndGachaStartEvent(0);
        else
        {
            btnSkip.SetActive(true);
            gachaProcess.Set(onStopEvent, onEndGachaStartEvent);
        }
        UIMainRoot.Instance!.SetLayerArrangeForBottom(goBG, BackdropPlace);
    }

    public override void OnExit()
    {
        SetWorldClear(CameraClear.Sky);
        UIMainRoot.HangBack(goBG, Object);
        // The pool lets go of the reveal once it is destroyed, so the next visit builds a fresh one.
        if (gachaResult.IsAlive())
            InstanceManager.Instance.Return(gachaResult.Object);
        gachaProcess?.Object.Destroy();
        gachaResult?.Release();
        gachaResult?.Object.Destroy();
        (gachaProcess, gachaResult) = (null, null);
    }

    protected override void OnCreate()
    {
        btnTouch.Clicked = EventTouch;
        btnSkip.Clicked = EventSkip;
        btnNext.Clicked = () => EventNext(skip: true);
        GlobalUtils.SetUISound(Object);
    }

    private static void SetWorldClear(CameraClear clear)
    {
        if (WorldMapCameraProcess.IsInstanceExists)
            WorldCamera.SetClearFlags(clear);
    }

    private void onStopEvent(int value) => gachaProcess?.GachaResume(false);

    private void onEndGachaStartEvent(int value)
    {
        btnSkip.SetActive(false);
        btnNext.SetActive(true);
        gachaResult = GachaResultProcess.Create();
        gachaResult.Object.Require<Panel>().Depth = Panel.Depth + 1;
        gachaResult.SetOpenUnitCallback(onOpenUnit);
        gachaResult.SetBGCallback(onNext);
        StartRoutine(coLoadReveal(gachaResult));
        btnTouch.Widget.Offset = PromptOverReveal;
        TakesTouches(false);
        ShowTouchPrompt();
    }

    private IEnumerator coLoadReveal(GachaResultProcess reveal)
    {
        yield return reveal.onLoadingProcess(GachaData);
        gachaProcess?.EndWhiteOut(true);
        if (reveal.IsLaidOut)
            yield break;

        // The summon is paid for, so its result must be seen even if the reveal cannot show it.
        yield return Wait.While(() => Screens.IsChanging);
        btnTouch.SetActive(false);
        btnNext.SetActive(false);
        ShowResult();
    }

    private void ShowTouchPrompt()
    {
        btnTouch.SetActive(true);
        TakesTouches(isPromptTouchable);
    }

    private void EventSkip()
    {
        gachaProcess?.GachaResume(true);
        btnSkip.SetActive(false);
        // After a skip the prompt itself goes on; otherwise a tap on it is one on the reveal behind.
        TakesTouches(true);
        btnTouch.SetActive(true);
        if (TutorialDataProcess.IsPending)
            GlobalUtils.SendSingular("Tutorial_21_Summon_Skip");
    }

    private void EventTouch()
    {
        btnTouch.SetActive(false);
        EventNext(skip: false);
    }

    private void onNext()
    {
        EventNext(skip: false);
        SoundManager.Instance.Play("click_ok");
    }

    private void EventNext(bool skip)
    {
        if (gachaResult is not { } reveal)
            return;
        if (reveal.CheckOpenUnit())
        {
            // The prompt is back as the white comes over the unit; the slots show again behind it.
            WhiteOutLoading.Process(coReturnToSlots(reveal));
            goLabelUnit.SetActive(false);
            ShowTouchPrompt();
        }
        else if (reveal.CheckAllOpen())
        {
            btnTouch.SetActive(false);
            btnNext.SetActive(false);
            ShowResult();
        }
        else
        {
            btnNext.SetActive(false);
            reveal.StartRoutine(reveal.coShowAllIcon(skip, onOpened));
            // The prompt stays behind the popup until the last slot has opened.
            if (skip)
                ShowResult();
        }
    }

    private IEnumerator coReturnToSlots(GachaResultProcess reveal)
    {
        reveal.SetGachaItemRoot(true);
        yield return Wait.EndOfFrame;
    }

    private void onOpened(bool bIsSkip)
    {
        Log.Info($"onOpened : {bIsSkip}");
        TakesTouches(false);
        if (bIsSkip)
        {
            btnTouch.SetActive(false);
            btnNext.SetActive(false);
            return;
        }
        // Also behind a result popup that came first: it holds the input until it leaves the screen.
        btnNext.SetActive(true);
        ShowTouchPrompt();
    }

    private void onOpenUnit(int unit_id)
    {
        btnTouch.SetActive(false);
        goLabelUnit.SetActive(true);
        if (Tables.unitList.GetRow(unit_id) is { } unit)
        {
            labelUnitName.Text = unit.name_ja;
            labelUnitClass.Text = SystemString.Format(
                "label_gacha_class",
                Tables.class_upList[unit.class_id].class_name
            );
            SoundManager.Instance.Play("battle_se_effect_015", 2);
        }
        gachaResult?.PlayUnitAni();
    }

    /// <summary>The prompt stays in sight either way, and keeps the choice when it is shown again.</summary>
    private void TakesTouches(bool isOn)
    {
        isPromptTouchable = isOn;
        btnTouch.Object.Require<Widget>().Hittable = isOn;
    }

    private void ShowResult() =>
        Popups
            .ShowPopup<UIPopup_GachaResult>(PopupType.GachaResult)
            ?.Set(GachaData, cbRefreshChar, onClose, isStepUp, CurrentGachaId);

    private void onClose(int review)
    {
        SoundManager.Instance.Play("click_ok");
        GD.SetGachaScreenString(CurrentGachaId, review);
        Screens.Set(ScreenState.Gacha);
    }
}
