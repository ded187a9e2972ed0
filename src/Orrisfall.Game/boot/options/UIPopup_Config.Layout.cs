/*
 * Builds the options dialog: a grid of tabs, a stack with one pane for each tab, and a grid of
 * link buttons below. Layout fills the toggle, pane, label and button fields through out
 * arguments, so it has to run before Bind, OnEnter or Set touches them. Tabs, panes and languages
 * are matched by array position alone. The choices built by Choice are loaded and saved through
 * their ToggleData, while those of the basic and scenario panes live only in the controls.
 */
namespace Orrisfall.Game;

public sealed partial class UIPopup_Config
{
    /// <summary>
    /// The stack of panes has this fixed height, so changing tabs does not resize the dialog.
    /// </summary>
    private const float PaneHeight = 400;
    private const float MuteRowHeight = 92;

    /// <summary>
    /// The order must match the panes in Layout and the constants AccountTab, BasicTab and
    /// ScenarioTab. For example, "label_select_link_sns" is at index 4, which is AccountTab and
    /// also the place of AccountPane. A key inserted before it would shift all three constants.
    /// </summary>
    private static readonly string[] TabKeys =
    [
        "label_sound",
        "label_battle",
        "label_notice2",
        "label_select_language",
        "label_select_link_sns",
        "label_mute",
        "label_basic",
        "label_scenario",
    ];

    /// <summary>
    /// A key's index is the number of its LanguageType, since OnEnter and Bind cast between the
    /// two. The seven keys cover 0 to 6; a current language numbered 7 would make OnEnter index
    /// past the toggles.
    /// </summary>
    private static readonly string[] LanguageKeys =
    [
        "label_language_korean",
        "label_language_english",
        "label_language_japanese",
        "label_language_french",
        "label_language_german",
        "label_language_thai",
        "label_language_indonesian",
    ];

    private readonly Toggle[] toggleTabs = new Toggle[TabKeys.Length];
    private readonly SceneObject[] goPanes = new SceneObject[TabKeys.Length];
    private readonly Toggle[] toggleLanguage = new Toggle[LanguageKeys.Length];
    private readonly VolumeSliders volumes = new();
    private readonly ToggleData toggleAuto = new(DeviceKeys.BattleAuto);
    private readonly ToggleData toggleFast = new(DeviceKeys.BattleFast);
    /// <summary>
    /// The stored number means "off": 0 leaves reminders on and 1 turns them off, the reverse of
    /// the two battle choices.
    /// </summary>
    private readonly ToggleData toggleNoti = new(DeviceKeys.NotificationsOff);
    private UIRecycleScrollView listMute = null!;
    private Label labelGamesState = null!;
    private Label labelSocialState = null!;
    private Label labelSupportCode = null!;
    private Button btnGames = null!;
    private Button btnSocial = null!;
    private Button btnGuest = null!;
    private Button btnLogout = null!;
    private Button btnSupport = null!;
    private Button btnPrivacy = null!;
    private Button btnTerms = null!;
    private Button btnMoreGames = null!;

    /// <summary>
    /// Loading, ungrouping and saving all loop over this list, so a new kept choice must be added
    /// here too. Each read makes a new array, but around the same three objects.
    /// </summary>
    private ToggleData[] toggleDatas => [toggleAuto, toggleFast, toggleNoti];

    protected override Node Layout()
    {
        Node[] panes =
        [
            SoundPane(),
            BattlePane(),
            ReminderPane(),
            LanguagePane(),
            AccountPane(),
            MutePane(),
            BasicPane(),
            ScenarioPane(),
        ];
        // All panes start hidden. Bind then turns on the first tab, and from there each tab's
        // Changed handler shows or hides the pane with the same index.
        return Kit.Dialog(
            "label_option",
            out btnClose,
            Kit.Grid(4, Kit.Repeat(TabKeys.Length, tab => Kit.Tab(out toggleTabs[tab], TabKeys[tab])))
                .Gap(6)
                .Exclusive(),
            Kit.Stack(panes.Select((pane, tab) => pane.Fill().Hidden().Out(out goPanes[tab]))).Height(PaneHeight),
            Kit.Grid(
                    2,
                    Kit.SmallButton(out btnSupport, "label_config_btn_cs"),
                    Kit.SmallButton(out btnMoreGames, "label_config_btn_moregame"),
                    Kit.SmallButton(out btnTerms, "label_config_btn_policy"),
                    Kit.SmallButton(out btnPrivacy, "label_config_btn_private")
                )
                .Gap(8)
        );
    }

    /// <summary>
    /// The order of valueKeys decides what is stored, because each tab fills the toggle at its own
    /// index. ToggleData holds two toggles, so a third key would run past the array. The tabs come
    /// grouped; Bind later calls Ungroup, which replaces the grouping with handlers of its own.
    /// </summary>
    private static Node Choice(ToggleData group, Icon icon, string key, params string[] valueKeys) =>
        Kit.Column(
            Kit.Row(Kit.Image(icon), Kit.Text(key)).Left(),
            Kit.Tabs(
                valueKeys.Select(
                    (valueKey, value) => Kit.Tab(out group.ValueToggles[value], valueKey).Named($"{group.Key}[{value}]")
                )
            )
        );

    /// <summary>
    /// The whole row is the button, and the caller supplies the state text, so a row can pass
    /// either a label to be updated later or a fixed one.
    /// </summary>
    private static Node LinkRow(out Button button, Icon icon, string key, Node state) =>
        Kit.ListRow(
                Kit.Image(icon),
                Kit.Text(key).Left().Grow(),
                state,
                Kit.Image(Icon.ArrowRight, 22).Tint(Theme.Gold)
            )
            .Tappable(out button);

    private Node SoundPane() => Kit.Well(volumes.Rows("label_volume_music", "label_volume_effects")).Gap(20).Middle();

    private Node BattlePane() =>
        Kit.Well(
                Choice(toggleAuto, Icon.Auto, "label_auto_control", "label_switch_off", "label_switch_on"),
                Choice(toggleFast, Icon.Speed, "label_battle_speed", "label_normal", "label_2x")
            )
            .Gap(28);

    /// <summary>
    /// The switch-on key comes first here, unlike in BattlePane, because index 0 must mean that
    /// reminders are on. Tapping the second tab gives Value 1, and Bind's handler then sets
    /// Notifications.Enabled to false.
    /// </summary>
    private Node ReminderPane() =>
        Kit.Well(
            Choice(toggleNoti, Icon.Notice, "label_config_notification_all", "label_switch_on", "label_switch_off")
        );

    private Node LanguagePane() =>
        Kit.Well(
            Kit.Grid(
                    2,
                    Kit.Repeat(LanguageKeys.Length, each => Kit.Radio(out toggleLanguage[each], LanguageKeys[each]))
                )
                .Gap(18)
                .Exclusive()
        );

    /// <summary>
    /// ShowLinks rewrites the states of the first two rows; the third row's text is fixed. The
    /// support code stays unset until RefreshAccount fills it.
    /// </summary>
    private Node AccountPane() =>
        Kit.Well(
                Kit.Text("msg_link_sns", TextStyle.Note),
                LinkRow(
                    out btnGames,
                    Icon.Sparkle,
                    "label_sns_google",
                    Kit.Text(out labelGamesState, TextStyle.Caption)
                ),
                LinkRow(
                    out btnSocial,
                    Icon.Friends,
                    "label_sns_facebook",
                    Kit.Text(out labelSocialState, TextStyle.Caption)
                ),
                LinkRow(
                    out btnGuest,
                    Icon.Swap,
                    "label_sns_showcode",
                    Kit.Text("label_link_connected", TextStyle.Caption)
                ),
                Kit.Spacer(),
                Kit.Row(
                    Kit.Text(out labelSupportCode, TextStyle.Small).Left().Grow(),
                    Kit.SmallButton(out btnLogout, "label_config_btn_logout", ButtonLook.Danger)
                )
            )
            .Gap(6);

    // Settings that the game does not keep yet: their choices can be made, and are read by nothing.
    private static Node BasicPane() =>
        Kit.Well(
                Unkept("label_profile_open", "label_all", "label_same_union"),
                Unkept("label_manager_allow", "label_allow", "label_not_allow"),
                Unkept("label_servant_allow", "label_allow", "label_not_allow"),
                Unkept("label_setup_language", "label_japanese", "label_korean")
            )
            .Gap(10);

    private static Node ScenarioPane() =>
        Kit.Well(
                Kit.Row(Kit.Image(Icon.Story), Kit.Text("label_setup_speed")).Left(),
                UnkeptSpeed("label_msg"),
                UnkeptSpeed("label_auto_play")
            )
            .Gap(16);

    /// <summary>
    /// The slider is held only in a local, so its position is neither loaded nor saved, and it
    /// starts at 0.5 whenever the layout is built.
    /// </summary>
    private static Node UnkeptSpeed(string key)
    {
        var node = Kit.Column(Kit.Text(key).Left(), Kit.Slider(out Slider slider)).Gap(4);
        slider.Value = 0.5f;
        return node;
    }

    private static Node Unkept(string key, params string[] valueKeys)
    {
        var toggles = new Toggle[valueKeys.Length];
        // Select is lazy, so the toggles are filled only as Kit.Tabs goes through the sequence.
        // That must happen before toggles[0] is used below, which also needs at least one value
        // key.
        var choice = Kit.Tabs(valueKeys.Select((valueKey, value) => Kit.Tab(out toggles[value], valueKey)));
        toggles[0].Value = true;
        return Kit.Column(Kit.Text(key).Left(), choice).Gap(2);
    }

    /// <summary>
    /// The list starts without rows; ShowMuted fills it when the server's reply to OnEnter's
    /// request arrives.
    /// </summary>
    private Node MutePane() => Kit.Well(Kit.List(out listMute, MuteRowHeight).Grow());
}
