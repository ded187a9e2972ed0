/*
 * Plays the summon-style reveal for one newly unlocked unit and then sends the player on. Open
 * stores the unit's id and the way back in a string held by GD and switches screens; OnLoading
 * reads both into the inherited fields, builds the reveal stage and waits while it plays. The
 * stage calls back into the screen: onOpenUnit fills and shows the name, and onNext leaves through
 * Return. The back button leaves by EventBack, which skips both the delay and the power refresh.
 * OnExit takes the stage down.
 */
namespace Orrisfall.Game;

/// <summary>Reveals a unit unlocked from fragments, as a summon would.</summary>
[Screen(ScreenState.UnitUnlockProgress)]
public sealed class UnitUnlockProgressScreen : UnitPresentationScreen
{
    private const float SecondsBeforeLeaving = 3;

    private Button btnBack = null!;
    private SceneObject goLabelUnit = null!;
    private Label labelUnitName = null!,
        labelUnitClass = null!;
    private GachaResultProcess? gachaResult;

    /// <summary>When the reveal finished.</summary>
    private float fLastTime;

    /// <summary>
    /// Counts from the end of the reveal: one that finishes at 100 seconds lets onNext leave from
    /// 103.
    /// </summary>
    private bool MayLeave => Time.RealElapsed - fLastTime >= SecondsBeforeLeaving;

    /// <param name="unitId">The master unit id of a unit that has just joined the roster.</param>
    public static void Open(int unitId, int transition)
    {
        // Callers pass a master id, but the screen looks its unit up by the player's own unit id,
        // so it is translated here. A unit missing from the roster opens nothing.
        if (Roster.GetUnitDataByItemIndex(unitId) is not { } unit)
            return;
        GD.SetUnitUnlockScreenString(unit.Data.id, transition);
        Screens.Set(ScreenState.UnitUnlockProgress);
    }

    public override IEnumerator OnLoading()
    {
        yield return Wait.EndOfFrame;
        (playerUnitId, transition, fLastTime) = (0, 0, 0);
        GD.ParseUnitUnlockScreenString(ref playerUnitId, ref transition);
        // Stays hidden until onOpenUnit has filled it, so the name is not given away early.
        goLabelUnit.SetActive(false);
        var reveal = gachaResult = GachaResultProcess.Create();
        // With nothing to reveal, the first tap leaves.
        reveal.SetBGCallback(onNext);
        if (Unit is not { } unit)
            yield break;
        // The stage takes the master id, not playerUnitId.
        yield return coReveal(reveal, unit.Base.id);
        fLastTime = Time.RealElapsed;
    }

    public override void OnExit()
    {
        if (!gachaResult.IsAlive())
            return;
        // The pool lets go of it once it is destroyed, so the next unlock builds a fresh stage.
        InstanceManager.Instance.Return(gachaResult.Object);
        gachaResult.Release();
        gachaResult.Object.Destroy();
        // A late onOpenUnit then skips the animation instead of reaching a destroyed stage.
        gachaResult = null;
    }

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Band(
                    Kit.Text(out labelUnitName, TextStyle.Title with { Size = 44 }),
                    Kit.Text(out labelUnitClass, TextStyle.Heading)
                )
                .Gap(0)
                .Width(640)
                .At(0, -420)
                .FadeIn(0.9f)
                .Out(out goLabelUnit),
            Kit.IconButton(out btnBack, Icon.Back).Pin(Anchor.TopLeft, 14, -14)
        );

    protected override void OnCreate()
    {
        btnBack.Clicked = EventBack;
        btnBack.SoundCancel();
    }

    private IEnumerator coReveal(GachaResultProcess reveal, int unitId)
    {
        StartRoutine(reveal.coLoadingProgressForUnit());
        // Set before the detail routine starts, so the callback is in place whenever the stage
        // opens the unit.
        reveal.SetOpenUnitCallback(onOpenUnit);
        yield return WhiteOutLoading.ProcessAsync(
            reveal.coShowUnitDetail(new() { unitData = new() { unit_id = unitId } })
        );
    }

    private void onOpenUnit(int unitId)
    {
        var unit = Tables.unitList.GetRow(unitId);
        // A missing unit row falls back to class id 0, and a missing class row leaves the label
        // empty.
        var unitClass = Tables.class_upList.GetRow(unit?.class_id ?? 0);
        labelUnitName.Text = unit?.name_ja ?? "";
        labelUnitClass.Text = unitClass == null ? "" : SystemString.Format("label_gacha_class", unitClass.class_name);
        goLabelUnit.SetActive(true);
        gachaResult?.PlayUnitAni();
    }

    private void onNext()
    {
        if (!MayLeave)
            return;
        TransparentLoading.Process(false, Roster.coRefreshAllUnitPower(PowerPopupDelay, sendAPI: true));
        Return(CharInfoScreen.MainMenu.powerup);
        SoundManager.Instance.StopVoice();
        if (!TutorialDataProcess.IsPending && !NotToday.UpgradePackage.IsSet)
            ContentsDataProcess.Instance.SetUpgradePackageUnlockCallback(GD.ShowUpgradePackage);
    }

    /// <summary>Leaves at once. The unit screen, given no unit or menu, opens on its own choice.</summary>
    private void EventBack()
    {
        if (transition == ToUnitScreen)
            Screens.Set(ScreenState.Character);
        else
            Return(CharInfoScreen.MainMenu.powerup);
    }
}
