/*
 * Shows the old and new level, the new action-point maximum and any unlocked content, and holds
 * back taps for a short while. Set fills the labels, reports the level and starts coAllowClose,
 * which raises allowSkip once the wait is over. EventClose ignores taps until then, and afterwards
 * closes the popup, moving the equipment tutorial on first if it is pending.
 */
namespace Orrisfall.Game;

/// <summary>Celebrates a new player level, and says what it brings.</summary>
[Popup(PopupType.PlayerLvup)]
public sealed class UIPopup_PlayerLvup : UIPopup
{
    private const float SecondsBeforeClosing = 2;

    private Button widgetBG = null!;
    private Label labelPrevLevel = null!,
        labelNextLevel = null!,
        labelMaxAP = null!,
        labelRecoveryAP = null!,
        labelUnlock = null!;
    private SceneObject goUnlock = null!,
        goTapHint = null!;

    /// <summary>
    /// Written by Set and coAllowClose, and read by EventClose.
    /// </summary>
    private bool allowSkip;

    public void Set(int prevLv, int nextLv, int maxap)
    {
        // Reset on each call, so that a popup shown again does not start out closable from its
        // last use.
        allowSkip = false;
        labelPrevLevel.Text = SystemString.Format("label_lv", prevLv);
        labelNextLevel.Text = SystemString.Format("label_lv", nextLv);
        // English ends the line at the number, while other languages add closing words after it.
        var ending = GD.Language == LanguageType.English ? "" : SystemString.Get("msg_increased_to");
        labelMaxAP.Text = $"{SystemString.Get("msg_max_ap")}[EAD01F] {maxap}[-]{ending}";
        labelRecoveryAP.Text = SystemString.Format("label_recovery_ap", maxap);
        labelUnlock.Text = ContentsDataProcess.Instance.GetContentUnlockString().Trim();
        // The text was trimmed above, so one made only of spaces also hides the unlock card.
        goUnlock.SetActive(labelUnlock.Text != "");
        StartRoutine(coAllowClose());
        AdjustProcess(nextLv);
    }

    /// <summary>
    /// Sends one event name per level, such as "UserLevel_Level_12" for level 12. It is static, so
    /// a level can be reported without opening the popup.
    /// </summary>
    public static void AdjustProcess(int level) => GlobalUtils.SendSingular($"UserLevel_Level_{level}");

    protected override Node Layout() =>
        Kit.Modal(
            Kit.Solid(Theme.Dim).Fill(),
            Kit.Rays(820).Alpha(0.55f).At(0, 250),
            Kit.Column(
                    Kit.Row(Kit.Image(Icon.LevelUp, 170).PopIn()),
                    Kit.Text("label_player_level_up", TextStyle.Banner).PopIn(0.15f),
                    Kit.Row(
                            Kit.Text(out labelPrevLevel, TextStyle.Title),
                            Kit.Image(Icon.ArrowRight, 40).Tint(Theme.Amber),
                            Kit.Text(out labelNextLevel, TextStyle.Banner).PopIn(0.4f)
                        )
                        .Gap(20),
                    Kit.DarkCard(
                            Kit.Row(
                                Kit.Image(Icon.ActionPoint, 64),
                                Kit.Column(
                                        Kit.Text(out labelMaxAP).Left(),
                                        Kit.Text(out labelRecoveryAP, TextStyle.Good).Left()
                                    )
                                    .Gap(4)
                                    .Middle()
                                    .Grow()
                            )
                        )
                        .FadeIn(0.6f),
                    Kit.DarkCard(
                            Kit.Row(Kit.Image(Icon.Unlock, 64), Kit.Text(out labelUnlock, TextStyle.Body).Left().Grow())
                        )
                        .FadeIn(0.8f)
                        .Out(out goUnlock)
                )
                .Gap(16)
                .Width(500)
                .Pin(Anchor.Top, 0, -230),
            Kit.Text("label_tap_to_continue", TextStyle.Overlay)
                .Pin(Anchor.Bottom, 0, 110)
                .Blink()
                .Hidden()
                .Out(out goTapHint),
            Kit.TapArea(out widgetBG)
        );

    /// <summary>
    /// The tap area is laid out last and takes the tap for the whole popup.
    /// </summary>
    protected override void OnCreate() => widgetBG.Clicked = EventClose;

    private IEnumerator coAllowClose()
    {
        // Hidden again on each showing, as an earlier one may have left it visible.
        goTapHint.SetActive(false);
        // Comes before the wait, so the tutorial is created before any tap can get through to
        // advance it.
        if (Tutorial.isEquipment)
            Tutorial.CreateAddTutorialEquipment();
        yield return Wait.Seconds(SecondsBeforeClosing);
        allowSkip = true;
        goTapHint.SetActive(true);
    }

    /// <summary>A tap, unlike the back key, also leads into the accessory lesson when it is due.</summary>
    private void EventClose()
    {
        if (!allowSkip)
            return;
        // Leads into the lesson only when there is no game screen. The other popups are hidden
        // before the tutorial leaves its waiting step, so none of them covers what it shows next.
        if (Screens.Get(ScreenState.Game) == null && Tutorial.isEquipment)
        {
            Popups.HideAll();
            AddedTutorial.Equipment.Advance(EquipmentTutorialGraph.Waiting);
        }
        ClosePopup();
    }
}
