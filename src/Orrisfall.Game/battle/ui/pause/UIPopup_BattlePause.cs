namespace Orrisfall.Game;

/// <summary>Holds the battle still, with the volumes and the choice between going on and retreating.</summary>
[Popup(PopupType.BattlePause)]
public sealed class UIPopup_BattlePause : UIPopup
{
    private readonly VolumeSliders volumes = new(storesOnRelease: true);
    private Button m_btnClose = null!;
    private Button m_btnRetreat = null!;
    private Button m_btnPlay = null!;

    public void Set() => volumes.Load();

    public override void OnAndroidEscape() => EventPlay();

    protected override Node Layout() =>
        Kit.Dialog(
            "word_pause",
            out m_btnClose,
            Kit.Well(volumes.Rows("label_battle_bgm", "word_effect_sound")).Padding(20, 16).Gap(14),
            Kit.Buttons(
                Kit.SecondaryButton(out m_btnRetreat, "word_retreat"),
                Kit.PrimaryButton(out m_btnPlay, "word_restart")
            )
        );

    protected override void OnCreate()
    {
        SetCloseButtonEvent(m_btnClose);
        m_btnPlay.SetEventOnClick(EventPlay);
        m_btnRetreat.SetEventOnClick(EventRetreat);
        GlobalUtils.SetUISound(Object);
        m_btnClose.SoundCancel();
    }

    private void EventPlay()
    {
        BattleManager.Instance.Pause = false;
        ClosePopup();
    }

    private void EventRetreat()
    {
        Popups.ShowPopup<UIPopup_BattleRetreat>(PopupType.BattleRetreat)?.Set(BattleManager.BattleMode);
        ClosePopup();
    }
}
