/*
 * Offers the volume settings and the ways out of a paused battle. The pause itself is not set
 * here; only EventPlay touches it, by lifting it before the popup closes. EventRetreat leaves it
 * on and hands over to UIPopup_BattleRetreat, whose cancel opens this popup again and calls Set.
 */
namespace Orrisfall.Game;

/// <summary>Holds the battle still, with the volumes and the choice between going on and retreating.</summary>
[Popup(PopupType.BattlePause)]
public sealed class UIPopup_BattlePause : UIPopup
{
    private readonly VolumeSliders volumes = new(storesOnRelease: true);
    private Button m_btnClose = null!;
    private Button m_btnRetreat = null!;
    private Button m_btnPlay = null!;

    /// <summary>
    /// Call after each showing, so that the sliders start from the loaded volumes.
    /// </summary>
    public void Set() => volumes.Load();

    public override void OnAndroidEscape() => EventPlay();

    /// <summary>
    /// Closing means resuming, so this takes the same path as the play button.
    /// </summary>
    public void EventClose(SceneObject? clicked = null) => EventPlay(clicked);

    public void OnPlusBGMBtn(SceneObject? clicked = null) => volumes.Step(VolumeSliders.Channel.Music, 1);

    public void OnMinusBGMBtn(SceneObject? clicked = null) => volumes.Step(VolumeSliders.Channel.Music, -1);

    public void OnPlusSEBtn(SceneObject? clicked = null) => volumes.Step(VolumeSliders.Channel.Effects, 1);

    public void OnMinusSEBtn(SceneObject? clicked = null) => volumes.Step(VolumeSliders.Channel.Effects, -1);

    public void OnPlusVoiceBtn(SceneObject? clicked = null) => volumes.Step(VolumeSliders.Channel.Voice, 1);

    public void OnMinusVoiceBtn(SceneObject? clicked = null) => volumes.Step(VolumeSliders.Channel.Voice, -1);

    /// <summary>
    /// The numbered handlers stand for the channels in order: 01 music, 02 effects, 03 voice.
    /// </summary>
    public void onSliderOptionFinish_01() => volumes.Store(VolumeSliders.Channel.Music);

    public void onSliderOptionFinish_02() => volumes.Store(VolumeSliders.Channel.Effects);

    public void onSliderOptionFinish_03() => volumes.Store(VolumeSliders.Channel.Voice);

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
        // The lambda is needed because a method with an optional parameter does not convert to a
        // delegate without one.
        m_btnPlay.SetEventOnClick(() => EventPlay());
        m_btnRetreat.SetEventOnClick(() => EventRetreat());
        GlobalUtils.SetUISound(Object);
        // Follows SetUISound, so that the close button's cancel sound is the last one set.
        m_btnClose.SoundCancel();
    }

    public void EventPlay(SceneObject? clicked = null)
    {
        BattleManager.Instance.Pause = false;
        ClosePopup();
    }

    public void EventRetreat(SceneObject? clicked = null)
    {
        // The battle mode goes along because the next popup picks its warning text and its retreat
        // action by it.
        Popups.ShowPopup<UIPopup_BattleRetreat>(PopupType.BattleRetreat)?.Set(BattleManager.BattleMode);
        ClosePopup();
    }
}
