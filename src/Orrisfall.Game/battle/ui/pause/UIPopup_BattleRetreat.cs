using Mode = Orrisfall.Game.BattleManager.BattleModeType;

namespace Orrisfall.Game;

/// <summary>Asks whether to give up the paused battle, and says what that costs.</summary>
[Popup(PopupType.BattleRetreat)]
public sealed class UIPopup_BattleRetreat : UIPopup
{
    private Label m_labelTitle = null!;
    private Label m_labelDesc = null!;
    private Button m_btnClose = null!;
    private Button m_btnCancel = null!;
    private Button m_btnRetreat = null!;
    private Label m_labelRetreat = null!;
    private Mode m_eBattleType;

    private static bool IsReplay => BattleManager.IsReplay;

    public void Set(Mode eBattleType)
    {
        m_eBattleType = eBattleType;
        m_labelTitle.Key = IsReplay ? "label_replay" : "word_retreat";
        m_labelRetreat.Key = IsReplay ? "word_ok2" : "word_retreat";
        if (eBattleType != Mode.Tutorial_Opening)
            m_labelDesc.Text = string.Join('\n', DescriptionKeys().Select(key => SystemString.Get(key)));
    }

    /// <summary>
    /// The back key cancels, as the close button does: closed alone, it would leave the battle paused with no popup,
    /// and the pause button does nothing while the battle is paused.
    /// </summary>
    public override void OnAndroidEscape() => EventClose();

    /// <summary>Back to the pause popup, as the battle is still paused.</summary>
    private void EventClose()
    {
        ClosePopup();
        Popups.ShowPopup<UIPopup_BattlePause>(PopupType.BattlePause)?.Set();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            out m_labelTitle,
            out m_btnClose,
            Kit.Image(Icon.Warning, 84),
            Kit.Text(out m_labelDesc, TextStyle.Body).MinHeight(70),
            Kit.Buttons(
                Kit.SecondaryButton(out m_btnCancel, "word_cancel"),
                Kit.DangerButton(out m_btnRetreat, out m_labelRetreat)
            )
        );

    protected override void OnCreate()
    {
        m_btnClose.SetEventOnClick(EventClose);
        m_btnCancel.SetEventOnClick(EventClose);
        m_btnRetreat.SetEventOnClick(EventRetreat);
        GlobalUtils.SetUISound(Object);
        m_btnClose.SoundCancel();
        m_btnCancel.SoundCancel();
    }

    private string[] DescriptionKeys() =>
        m_eBattleType switch
        {
            Mode.PvP when IsReplay => ["msg_replay_stop"],
            Mode.PvP => ["msg_pvp_retreat", "msg_challenge_count_consumption"],
            Mode.Quest when BattleManager.StoryType == QuestAreaSelectScreen.Menu.limit =>
            [
                "msg_mission_retreat",
                "msg_retreat_elixir_return",
            ],
            Mode.Quest => ["msg_mission_retreat", "msg_retreat_ap_return"],
            _ => [],
        };

    private void EventRetreat()
    {
        ClosePopup();
        if (IsReplay)
            Screens.Set<PvPTopScreen>(ScreenState.Pvp, screen => screen.Set());
        else if (m_eBattleType != Mode.Tutorial_Opening)
            BattleManager.Instance.BattleFinish(false, false, 0);
    }
}
