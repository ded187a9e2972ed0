using Choice = (string TextKey, System.Action? Action);

namespace Orrisfall.Game;

// The boxes that a failed request shows, and what their buttons do.
public sealed partial class APIRequest
{
    private const string Unauthorized = "401 Unauthorized";
    private const float PauseBeforeTitle = 0.01f;

    private Routine? asking;
    private Routine? retrying;
    private Routine? toTitle;

    /// <summary>
    /// For a chain of requests: waits until an error box has been answered and its retry has ended, also while the
    /// box still waits for another to close before it shows.
    /// </summary>
    public Wait FailureSettled() =>
        Wait.While(() =>
            Popups.IsShow(PopupType.MsgBox) || asking is { IsRunning: true } || retrying is { IsRunning: true }
        );

    /// <summary>The last box asked about a failure of each path, for the requests that are sent again and again.</summary>
    private readonly Dictionary<string, Routine> askedAbout = [];

    private void StartAsking(IEnumerator ask) => asking = StartRoutine(ask);

    /// <summary>Notes that the box just asked belongs to a failure of this path.</summary>
    internal void AskingAbout(string path)
    {
        if (asking is { } box)
            askedAbout[path] = box;
    }

    /// <summary>Whether a box about a failure of this path is still open or waits for another box to close.</summary>
    internal bool IsAskingAbout(string path) => askedAbout.TryGetValue(path, out var box) && box.IsRunning;

    /// <summary>False, with a box that offers <paramref name="retry"/>, when there is no network.</summary>
    public bool CheckInternetReachability(IEnumerator retry)
    {
        if (Phone.Device.IsOnline)
            return true;
        StartAsking(AskNoNetwork(() => retrying = StartRoutine(retry)));
        return false;
    }

    /// <summary>The box for a missing reply, above everything else, also when it has to wait for another box to close.</summary>
    public void OnError(string url, string message, IEnumerator? retry) =>
        StartAsking(
            AskRetryOrTitle(Text("word_error"), $"{message} (url={url})", () => RetryBlocking(retry), fatal: true)
        );

    /// <summary>
    /// The box for a code other than 0, as the server-error table describes it, or the retry box of a server error
    /// when there is no reply to judge. None before the tables are read.
    /// </summary>
    public void OnError(ResponseHeader? response, IEnumerator? retry)
    {
        if (!AreErrorsLoaded)
            return;
        if (response is null)
            StartAsking(AskRetryOrTitle(Text("word_error"), Text("msg_server_error"), () => RetryBlocking(retry)));
        else
            StartAsking(AskRefused(response.code, () => RetryBlocking(retry), ParseErrorText));
    }

    /// <summary>The text of a server-error row as a box shows it: as it stands.</summary>
    public string ParseErrorText(string errortext) => errortext;

    /// <summary>
    /// Whether the title has set up the server-error table, without which a refusal shows no box. A table without a
    /// row for the code still gets its box.
    /// </summary>
    private static bool AreErrorsLoaded => Tables.IsSetUp;

    public void OnClickTitle() => toTitle = StartRoutine(ProcessTitle());

    /// <summary>Whether the way back to the title has been taken and the game is about to leave for it.</summary>
    public bool IsLeavingForTitle => toTitle is { IsRunning: true };

    public IEnumerator ProcessTitle()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.RealSeconds(PauseBeforeTitle);
        LogoutSceneScript.Load();
    }

    public void OnClickInitUserData() =>
        StartRoutine(
            Ask(
                Text("word_ok2"),
                Text("label_delete_userdata_question"),
                ("label_delete_userdata", OnUserDataRemoveComplete),
                ("word_goto_title", OnClickTitle)
            )
        );

    public void OnUserDataRemoveComplete()
    {
        Account.DeleteLocalData();
        ShowThenTitle("label_delete_userdata_complete");
    }

    public void OnClickContact() => Popups.ShowPopup(PopupType.ContactTop, true);

    /// <summary>Shows an interface text in a box whose one button returns to the title.</summary>
    public void ShowThenTitle(string textKey) => Popups.ShowInsistingMsgBox(Text(textKey), OnClickTitle);

    private static string Text(string key) => SystemString.Get(key);

    private void RetryBlocking(IEnumerator? retry)
    {
        if (retry is not null)
            retrying = StartRoutine(TransparentLoading.ProcessAsync(true, retry));
    }

    /// <param name="asked">
    /// For the generic request's boxes, which ask a question: closing one with the back key leaves it unanswered, and
    /// the request gives up. The other boxes with one button take that button's way out however they close.
    /// </param>
    private static IEnumerator Ask(
        string title,
        string text,
        Choice first,
        Choice? second = null,
        bool fatal = false,
        bool asked = false
    ) =>
        Popups.ShowMsgBoxAsync(
            text,
            title,
            Text(first.TextKey),
            second is { } other ? Text(other.TextKey) : null,
            () => first.Action?.Invoke(),
            second?.Action is { } onSecond ? () => onSecond() : null,
            // A box with one button has only one way out, unless it is a question that the back key leaves open.
            second is null
            && !asked
                ? () => first.Action?.Invoke()
                : null,
            insists: first.Action is not null,
            fatal: fatal
        );

    private IEnumerator AskRetryOrTitle(string title, string text, Action retry, bool fatal = false) =>
        Ask(title, text, ("word_retry", retry), ("word_goto_title", OnClickTitle), fatal);

    private IEnumerator AskNoNetwork(Action retry) =>
        AskRetryOrTitle(Text("word_error"), Text("msg_no_network"), retry);

    private IEnumerator AskNoReply(string error) =>
        Ask(
            Text("word_error"),
            Text(error == Unauthorized ? "msg_login_auth_error" : "msg_server_error"),
            ("label_delete_userdata", OnClickInitUserData),
            ("word_goto_title", OnClickTitle)
        );

    /// <param name="parsed">What the two-button boxes make of the row's text.</param>
    /// <param name="asked">Whether the back key leaves a one-button box unanswered (see <see cref="Ask"/>).</param>
    private IEnumerator AskRefused(int code, Action retry, Func<string, string>? parsed = null, bool asked = false)
    {
        var title = string.Format(Text("word_error_with_code"), code);
        if (Tables.server_errorList.GetRow(code) is not { } row)
            return AskRetryOrTitle(title, Text("word_network_error"), retry);

        var text = parsed?.Invoke(row.text) ?? row.text;
        return row.user_action.ToLowerInvariant() switch
        {
            "title_and_retry" => AskRetryOrTitle(title, text, retry),
            "contact_and_ok" => Ask(title, text, ("word_ok", null), ("word_contact", OnClickContact)),
            "ok" => Ask(title, row.text, ("word_ok", null)),
            _ => Ask(title, row.text, ("word_goto_title", OnClickTitle), asked: asked),
        };
    }
}
