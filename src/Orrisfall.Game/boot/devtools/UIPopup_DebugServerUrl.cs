/*
 * Switches between two views, a brief one with the present choices and one with the buttons to
 * change them. SetAsync shows the first and closes the popup after a wait unless it was tapped;
 * Set shows the second and binds the server and content buttons. A choice of server or content
 * address goes to the caller's callback. A choice of environment or language is applied here and
 * followed by an offer to return to the title.
 */
namespace Orrisfall.Game;

/// <summary>A developer's choice of game server, content server, test environment and language.</summary>
[Popup(PopupType.DebugServerUrl)]
public sealed class UIPopup_DebugServerUrl : DialogPopup
{
    private const int InternalTest = 1;
    private const int ExternalTest = 0;
    private const float StartViewSeconds = 2;

    /// <summary>
    /// The length is also the most servers that can be offered; list entries past the sixth get no
    /// button.
    /// </summary>
    private readonly Button[] btnSelect = new Button[6];
    private readonly Button[] btnCDNSelect = new Button[2];
    private SceneObject goRoot = null!;
    private SceneObject goStartRoot = null!;
    private Label labelViewMsg = null!;
    private Button widgetBtnStart = null!;
    private Button btnAllClear = null!;
    private Button btnInternalTest = null!;
    private Button btnExternalTest = null!;
    private Button btnKorean = null!;
    private Button btnEnglish = null!;
    private Action<int>? callbackSelectServerIndex;
    private Action<int>? callbackCancel;
    /// <summary>
    /// True while nobody has asked to stay. SetAsync reads it when its wait ends.
    /// </summary>
    private bool isSkip = true;

    /// <summary>
    /// A saved address wins; with none or an empty one, the first development address counts as
    /// chosen.
    /// </summary>
    private static string ChosenContentUrl =>
        Prefs.GetString(DeviceKeys.ContentUrl) is { Length: > 0 } saved
            ? saved
            : BuildSettings.DevelopmentContentUrls[0];

    public void Set(
        List<ServerUrl> list,
        Action<ServerUrl> cb,
        Action<string> cbCDN,
        Action<int>? cbSelectServerIndex,
        Action<int>? cbCancel
    )
    {
        ShowView(goRoot);
        (callbackSelectServerIndex, callbackCancel) = (cbSelectServerIndex, cbCancel);
        foreach (var (index, button) in btnSelect.Index())
        {
            // With four servers, the buttons at positions 4 and 5 are hidden. This is set both
            // ways, so a later call with a longer list brings them back.
            button.SetActive(index < list.Count);
            if (list.ElementAtOrDefault(index) is { } server)
                Offer(button, server.url, () => cb(server));
        }
        // Pairs by position and stops at the shorter side, so a third address would get no button.
        foreach (var (button, url) in btnCDNSelect.Zip(BuildSettings.DevelopmentContentUrls))
        {
            Offer(button, url, () => cbCDN(url));
            // Marks the address in use in yellow. The colour is worked out when Set runs, not when
            // a button is pressed.
            button.Label!.Color = url == ChosenContentUrl ? Color.Hex(0xFFFF00) : Color.White;
        }
    }

    /// <summary>Shows the present choices for a moment. A tap on them keeps the popup open and calls back with false.</summary>
    public IEnumerator SetAsync(Action<bool> cb)
    {
        ShowView(goStartRoot);
        labelViewMsg.Text =
            $"Development Version{BuildSettings.Version}\n\nTouch: Select Environment\n\n\n\n"
            + $"Server:[00ff00]{NameOf(Prefs.GetInt(DeviceKeys.TestServerIndex))}{Prefs.GetString(DeviceKeys.DebugServerUrl)}"
            + $"[-][ffffff]\n\nCDN:[-][ffff00]{ChosenContentUrl}";
        // Reset for each run, since an earlier one may have left it false, and before the wait,
        // during which a tap can clear it.
        isSkip = true;
        yield return Wait.Seconds(StartViewSeconds);
        // A tap does not cut the wait short; it is acted on only here, when the 2 seconds are
        // over.
        if (isSkip)
            ClosePopup();
        else
            cb(false);
    }

    protected override void Bind()
    {
        widgetBtnStart.Clicked = () => isSkip = false;
        btnInternalTest.Clicked = () => ChooseEnvironment(InternalTest);
        btnExternalTest.Clicked = () => ChooseEnvironment(ExternalTest);
        btnKorean.Clicked = () => ChooseLanguage(LanguageType.Korean);
        btnEnglish.Clicked = () => ChooseLanguage(LanguageType.English);
        btnAllClear.Clicked = () =>
        {
            isSkip = false;
            Popups.ShowMsgBox("", "All Cache Clear.", () => BundleCache.Clear(), false);
        };
    }

    protected override void EventClose()
    {
        // Tells the caller before the popup closes. Choosing a server or content address does not
        // come through here, because Offer calls ClosePopup directly, so no cancel is reported
        // then.
        callbackCancel?.Invoke(0);
        ClosePopup();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "label_select_server",
            out btnClose,
            Kit.Column(
                    Kit.Well(Kit.Repeat(btnSelect.Length, index => DevelopmentKit.Button(out btnSelect[index], ""))),
                    Kit.Well(
                        Kit.Repeat(btnCDNSelect.Length, index => DevelopmentKit.Button(out btnCDNSelect[index], ""))
                    ),
                    Kit.Grid(
                        2,
                        DevelopmentKit.Button(out btnInternalTest, NameOf(InternalTest)),
                        DevelopmentKit.Button(out btnExternalTest, NameOf(ExternalTest)),
                        Kit.SmallButton(out btnKorean, "label_language_korean"),
                        Kit.SmallButton(out btnEnglish, "label_language_english")
                    ),
                    Kit.SmallButton(out btnAllClear, "label_delete_cache", ButtonLook.Danger)
                )
                .Out(out goRoot),
            Kit.DarkWell(Kit.Text(out labelViewMsg, TextStyle.Body))
                .Tappable(out widgetBtnStart)
                .Hidden()
                .Out(out goStartRoot)
        );

    /// <summary>
    /// Any value but 1 reads as external.
    /// </summary>
    private static string NameOf(int environment) => environment == InternalTest ? "Internal Test" : "External Test";

    /// <summary>
    /// Expects one of the two roots; any other object would leave both hidden.
    /// </summary>
    private void ShowView(SceneObject view)
    {
        goRoot.SetActive(view == goRoot);
        goStartRoot.SetActive(view == goStartRoot);
    }

    private void Offer(Button button, string text, Action choose)
    {
        button.Label!.Text = text;
        // Delegates run in the order they are joined, so the choice is passed on before the popup
        // closes. Assigning replaces the action of an earlier Set, so one press never makes two
        // choices.
        button.Clicked = choose + (() => ClosePopup());
    }

    private void ChooseEnvironment(int index)
    {
        Log.Info($":::: Change server to {NameOf(index)}");
        // The running setting and the saved value change together; the start view reads the saved
        // one. The callback comes after both, so the caller finds the new environment in place.
        Setting.instance.TestServerIndex = index;
        Prefs.SetInt(DeviceKeys.TestServerIndex, index);
        callbackSelectServerIndex?.Invoke(index);
        OfferRestart();
    }

    private void ChooseLanguage(LanguageType language)
    {
        GD.SetLanguageType(language);
        OfferRestart();
    }

    private void OfferRestart()
    {
        isSkip = false;
        // The choice is already applied by now. The message only offers to load the logout scene,
        // and this popup closes without waiting for the answer.
        Popups.ShowMsgBox(SystemString.Get("label_back_goto_title"), LogoutSceneScript.Load, false);
        ClosePopup();
    }
}
