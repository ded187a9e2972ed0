namespace Orrisfall.Game;

/// <summary>The options: volumes, battle defaults, reminders, language, account links and muted players.</summary>
[Popup(PopupType.Config)]
public sealed partial class UIPopup_Config : DialogPopup
{
    /// <summary>The tab that <see cref="Set"/> opens for the account links.</summary>
    public const int AccountTab = 4;

    public const int BasicTab = 6;
    public const int ScenarioTab = 7;

    private List<PlayerGetConfigData.Data.Mute> muteList = [];
    private LanguageType lastLanguage;
    private Action? cbEnd;

    /// <param name="cb">Runs when the popup is closed by its button or by the back key.</param>
    public void Set(int menu, Action? cb)
    {
        cbEnd = cb;
        toggleTabs[menu].Value = true;
    }

    public override void OnEnter()
    {
        cbEnd = null;
        foreach (var group in toggleDatas)
            group.Load();
        volumes.Load();
        StartRoutine(
            Api.RequestAsync<PlayerGetConfigData>(
                "player/getConfigData",
                null,
                body => ShowMuted(body.data.mute),
                isTouchBlock: false
            )
        );
        lastLanguage = GD.Language;
        toggleLanguage[(int)lastLanguage].Value = true;
    }

    public override void OnExit() => listMute.Destory();

    // Only the close button keeps the choices; the back key just closes.
    protected override Button? BackButton => null;

    // The back key keeps no choice, but it still tells the opener that the popup has closed: the end of the lessons
    // waits for that to lead the player home, and would otherwise wait for the rest of the run.
    public override void OnAndroidEscape()
    {
        cbEnd?.Invoke();
        ClosePopup();
    }

    protected override void Bind()
    {
        for (var tab = 0; tab < toggleTabs.Length; tab++)
            toggleTabs[tab].Changed = goPanes[tab].SetActive;
        // The popup opens first on its sound tab; from then on it keeps the tab it was left on.
        toggleTabs[0].Value = true;
        foreach (var language in Enumerable.Range(0, toggleLanguage.Length))
            toggleLanguage[language].Changed = isOn => OnLanguageToggled((LanguageType)language, isOn);

        foreach (var group in toggleDatas)
            group.Ungroup();
        // Every change applies the switch at once; the choice itself is kept only by the close button.
        toggleNoti.Changed = () => Phone.Notifications.Enabled = toggleNoti.Value == 0;
        BindAccount();
    }

    protected override void EventClose()
    {
        foreach (var group in toggleDatas)
            Prefs.SetInt(group.Key, group.Value);
        Prefs.Save();
        cbEnd?.Invoke();
        ClosePopup();
    }

    private void OnLanguageToggled(LanguageType language, bool isOn)
    {
        if (!isOn || language == lastLanguage)
            return;
        var previous = toggleLanguage[(int)lastLanguage];
        LanguageChange.Ask(
            language,
            previous.Label!.Text,
            toggleLanguage[(int)language].Label!.Text,
            () => previous.Value = true
        );
    }

    private void ShowMuted(IEnumerable<PlayerGetConfigData.Data.Mute> players)
    {
        muteList = [.. players];
        listMute.Init<UIScr_ConfigMuteUser>(
            UIScr_ConfigMuteUser.Path,
            muteList.Count,
            (row, index) => row.Set(muteList[index], () => OnClickReleaseButton(index))
        );
        listMute.InitPosition();
    }

    private void OnClickReleaseButton(int index)
    {
        Api.StartRoutine(
            Api.RequestAsync<PlayerDropMute>(
                "player/dropMute",
                ["target_player_id", muteList[index].id],
                null,
                isTouchBlock: false
            )
        );
        muteList.RemoveAt(index);
        listMute.Resize(muteList.Count);
    }

    /// <summary>
    /// A choice between toggles, stored under a key as the index of the first one that is on. Tapping the one that is
    /// on turns it off, and a choice with none on counts as its first.
    /// </summary>
    private sealed class ToggleData(string key)
    {
        public string Key => key;
        public Toggle[] ValueToggles { get; } = new Toggle[2];
        public int Value => Math.Max(0, Array.FindIndex(ValueToggles, toggle => toggle.Value));

        /// <summary>Runs after any toggle of the choice changed.</summary>
        public Action? Changed { get; set; }

        /// <summary>Takes the toggles out of their shared group: turning one on turns the others off here.</summary>
        public void Ungroup()
        {
            foreach (var toggle in ValueToggles)
            {
                toggle.Group = null;
                toggle.Changed = isOn =>
                {
                    if (isOn)
                        foreach (var other in ValueToggles.Where(other => other != toggle))
                            other.Value = false;
                    Changed?.Invoke();
                };
            }
        }

        /// <summary>A stored number that names no toggle leaves every toggle off.</summary>
        public void Load()
        {
            var stored = Prefs.GetInt(key);
            for (var value = 0; value < ValueToggles.Length; value++)
                ValueToggles[value].Value = value == stored;
        }
    }
}
