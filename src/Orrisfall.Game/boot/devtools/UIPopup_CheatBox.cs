/*
 * Builds a row with an input and a button for each entry of a table of cheats, and runs an entry
 * with the numbers typed in its row. Layout fills the arrays of inputs, buttons and toggles by
 * position, and Bind then ties the same positions to their actions, so the rows follow from the
 * table alone. The language tabs work apart from this: they ask for a change and can be set back
 * to the language read on entering.
 */
namespace Orrisfall.Game;

/// <summary>Asks the server's development endpoints for levels, items, units and the like.</summary>
[Popup(PopupType.CheatBox)]
public sealed class UIPopup_CheatBox : DialogPopup
{
    private static readonly LanguageType[] Languages =
    [
        LanguageType.Korean,
        LanguageType.English,
        LanguageType.Japanese,
    ];

    /// <summary>Each takes as many numbers, separated by spaces, as its hint names.</summary>
    private static readonly (string Name, string Hint, Action<int[]> Run)[] Cheats =
    [
        ("Level", "level", n => Send(Api.coDebugUpdatePlayerLevel(n[0]))),
        ("Item", "id count", n => ItemDataProcess.Instance.Cheat_GetItem(n[0], n[1])),
        ("Accessory", "id", n => EquipmentDataProcess.Instance.Cheat_GetItem(n[0])),
        ("Unit", "id", n => Send(Api.coDebugUnitGrant(n[0]))),
        ("Present", "type id count", n => Send(Api.coDebugPresentGrant(n[1], n[0], n[2]))),
        ("Facility", "position id", n => BuildFacility(n[0], n[1])),
    ];

    /// <summary>
    /// Sized from the table, so a position means the same cheat in the inputs, the buttons and
    /// Cheats.
    /// </summary>
    private readonly TextInput[] inputCheats = new TextInput[Cheats.Length];
    private readonly Button[] btnCheats = new Button[Cheats.Length];
    private readonly Toggle[] toggleLanguage = new Toggle[Languages.Length];
    private Button btnRefreshMaster = null!;
    private Button btnWebviewTest = null!;
    private Button btnConsoleLog = null!;
    private LanguageType lastLanguage;

    public override void OnEnter()
    {
        // Read before the toggles are set, because EventLanguageToggle compares with it; a toggle
        // that reports being set to this language then asks nothing.
        lastLanguage = GD.Language;
        ShowLastLanguage();
    }

    protected override void Bind()
    {
        // Submitting the field does the same as pressing its button.
        foreach (var (index, button) in btnCheats.Index())
            button.Clicked = inputCheats[index].Submitted = () => Run(index);
        foreach (var (toggle, language) in toggleLanguage.Zip(Languages))
            toggle.Changed = isOn => EventLanguageToggle(language, isOn);
        btnRefreshMaster.Clicked = () => Send(Tables.Initialize(_ => { }));
        btnWebviewTest.Clicked = () =>
            Popups.ShowPopup<UIPopup_WebViewer>(PopupType.WebViewer)?.Set("Test", BuildSettings.TermsUrl);
        btnConsoleLog.Clicked = EventConsoleLog;
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "label_cheats",
            out btnClose,
            Kit.Text("label_cheats_note", TextStyle.Note),
            Kit.Column(Kit.Repeat(Cheats.Length, CheatRow)).Gap(8),
            Kit.Tabs(
                Languages.Select((language, index) => Kit.Tab(out toggleLanguage[index], Kit.Literal($"{language}")))
            ),
            Kit.Buttons(
                DevelopmentKit.Button(out btnRefreshMaster, "Reload Tables"),
                DevelopmentKit.Button(out btnWebviewTest, "Web View"),
                DevelopmentKit.Button(out btnConsoleLog, "Console Log")
            )
        );

    /// <summary>Kept for the log console, which this build does not have.</summary>
    private static void EventConsoleLog() { }

    private static void Send(IEnumerator request) => TransparentLoading.Process(true, request);

    private static void BuildFacility(int position, int facilityId)
    {
        // Asks the page data first, so a position it does not allow brings a message and no
        // request.
        if (MyPageDataProcess.Instance.AllowFacilityPos(position))
            Send(Api.coDebugUpdatePlayerFacility(position, facilityId, 1));
        else
            Popups.ShowMsgBox($"Not allow this positon. already fixed.:{position}");
    }

    private Node CheatRow(int index) =>
        Kit.Row(
            Kit.Input(out inputCheats[index])
                .Grow()
                .Set<TextInput>(input => input.Placeholder.Text = Cheats[index].Hint),
            DevelopmentKit.Button(out btnCheats[index], Cheats[index].Name).Width(160)
        );

    private void Run(int index)
    {
        // Extra spaces make no empty words: " 12   3 " gives two.
        var words = inputCheats[index].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The hint also sets the number of arguments: "type id count" calls for three, which keeps
        // n[0] to n[2] in range. A wrong count, a word that is no number or one too large for an
        // int runs nothing. A new cheat must therefore have one hint word for each number it
        // reads.
        if (words.Length == Cheats[index].Hint.Split(' ').Length && words.All(word => int.TryParse(word, out _)))
            Cheats[index].Run([.. words.Select(int.Parse)]);
        // Closes in either case, also when the input did not fit the hint.
        ClosePopup();
    }

    private void ShowLastLanguage()
    {
        // Each toggle is written, not just the present language's, so a tab that was tapped goes
        // off again.
        foreach (var (toggle, language) in toggleLanguage.Zip(Languages))
            toggle.Value = language == lastLanguage;
    }

    private void EventLanguageToggle(LanguageType language, bool isOn)
    {
        // Only switching on a different language asks. Toggles going off, and the return to the
        // present language by ShowLastLanguage, pass silently, so setting the tabs back cannot
        // raise the question again.
        if (isOn && language != lastLanguage)
            LanguageChange.Ask(language, $"{lastLanguage}", $"{language}", ShowLastLanguage);
    }
}
