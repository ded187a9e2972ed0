/*
 * Connects the auto, speed and pause buttons to the battle. A click on auto or speed flips the
 * flag through its setter, which updates the battle and relights the button, and then saves the
 * choice. IsAutoControlled uses the same auto setter without saving, and locks the button while it
 * is on.
 */
namespace Orrisfall.Game;

// The auto, speed and pause controls.
public sealed partial class GameScreen
{
    private bool isAuto;
    private bool isFast;

    /// <summary>The battle plays itself: the player can neither switch auto off nor use a skill.</summary>
    public bool IsAutoControlled
    {
        get;
        set
        {
            // Stored first, because SetAutoToggle ends in UpdateAutoButton, which reads it.
            field = value;
            SetAutoToggle(value);
            foreach (var panel in Characters)
                panel.IsSkillEnabled = !value;
        }
    }

    public void UpdateAutoButton()
    {
        autoButton.SetEnable(!TutorialDataProcess.IsPending && !IsAutoControlled);
        Light(autoButton, isAuto || IsAutoControlled);
        autoEffectSprite.SetActive(isAuto || IsAutoControlled);
    }

    public bool GetAutoToggle() => isAuto;

    public void SetAutoToggle(bool value)
    {
        isAuto = value;
        // Reaches only the player's actors present at this call; any added later need another
        // call.
        foreach (var actor in Battle.Actors)
            if (actor.Team == BattleActor.TeamType.Player)
                actor.UseMysterySkillAsAuto = value;
        UpdateAutoButton();
    }

    public void SetFastToggle(bool value)
    {
        isFast = value;
        Battle.Speed = value ? BattleManager.SpeedType.Fast : BattleManager.SpeedType.Normal;
        Light(fastButton, value);
    }

    public void OnPauseClick()
    {
        // A battle already paused is left alone, so a second popup is not opened over the first.
        if (!Battle.IsPlayingBattle || Battle.Pause)
            return;
        if (Popups.ShowPopup<UIPopup_BattlePause>(PopupType.BattlePause) is not { } popup)
            return;
        // Pauses only once the popup exists, so the battle is not left halted with nothing on
        // screen to resume it.
        Battle.Pause = true;
        popup.Set();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Acts when the app returns, not when it leaves, so the player comes back to the pause
        // popup.
        if (!paused && !TutorialDataProcess.IsPending)
            OnPauseClick();
    }

    private static void Light(Button button, bool isOn)
    {
        var look = isOn ? ButtonLook.Primary : ButtonLook.Secondary;
        button.Background!.SpriteName = look.SpriteName;
        button.Label!.OutlineColor = look.Outline;
    }

    private static void Remember(string key, bool isOn)
    {
        Prefs.SetInt(key, isOn ? 1 : 0);
        Prefs.Save();
    }

    private void BindControls()
    {
        autoButton.SetEventOnClick(OnClickAutoButton);
        fastButton.SetEventOnClick(OnClickFastButton);
        pauseButton.SetEventOnClick(OnPauseClick);
    }

    private void OnClickAutoButton()
    {
        SetAutoToggle(!isAuto);
        // The setter has already changed isAuto, so the new choice is saved.
        Remember(DeviceKeys.BattleAuto, isAuto);
    }

    private void OnClickFastButton()
    {
        SetFastToggle(!isFast);
        Remember(DeviceKeys.BattleFast, isFast);
    }
}
