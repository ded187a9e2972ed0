/*
 * Builds the game's message boxes, from a plain notice to a two-button question, and shows them
 * through the one popup slot for PopupType.MsgBox. The convenience overloads fill a MsgBoxInfo
 * with Box, adjust it using "with", and pass it to ShowMsgBox(MsgBoxInfo), which opens the popup
 * or refills the open one. Because that slot is shared, a new box takes over from the current one;
 * ShowMsgBoxLater queues behind it instead. Routines that need the answer before going on yield
 * ShowMsgBoxAsync.
 */
namespace Orrisfall.Game;

public sealed partial class UIPopupManager
{
    private static string OkText => SystemString.Get("word_ok");

    public static void EmptyCallback() { }

    /// <summary>Shows a box, in place of an open one, whose callbacks then never run unless either box insists.</summary>
    public void ShowMsgBox(MsgBoxInfo info)
    {
        // ShowPopup would defer a closing popup too, but it returns the old box at once, and Set
        // would then fill the one on its way out. Waiting here and calling again keeps the opening
        // and the filling together.
        if (m_popups.GetValueOrDefault(PopupType.MsgBox) is { m_isClosing: true } closing)
            StartRoutine(delayShow(closing, () => ShowMsgBox(info)));
        else
            ShowPopup<UIMsgBox>(PopupType.MsgBox)?.Set(info);
    }

    public void ShowMsgBox(string msg) => ShowMsgBox(null, msg);

    public void ShowMsgBox(string? title, string msg) => ShowMsgBox(title, msg, null, true);

    public void ShowMsgBox(string msg, OnMsgBoxEvent? onYes, bool useCloseBtn) =>
        ShowMsgBox(null, msg, onYes, useCloseBtn);

    public void ShowMsgBox(string? title, string msg, OnMsgBoxEvent? onYes, bool useCloseBtn) =>
        ShowMsgBox(Box(MsgBoxButtonType.Apply, title, msg, onYes, useCloseBtn) with { m_btn1 = OkText });

    public void ShowMsgBox(string? title, string msg, string okbtnstr, OnMsgBoxEvent? onYes, bool useCloseBtn) =>
        ShowMsgBox(Box(MsgBoxButtonType.OK, title, msg, onYes, useCloseBtn) with { m_btn1 = okbtnstr });

    public void ShowMsgBox(string msg, OnMsgBoxEvent? onYes, OnMsgBoxEvent? onNo, bool useCloseBtn) =>
        ShowMsgBox(null, msg, onYes, onNo, useCloseBtn);

    /// <summary>
    /// Leaves both labels and m_eventClose at the defaults of MsgBoxInfo.
    /// </summary>
    public void ShowMsgBox(string? title, string msg, OnMsgBoxEvent? onYes, OnMsgBoxEvent? onNo, bool useCloseBtn) =>
        ShowMsgBox(Box(MsgBoxButtonType.YesNo, title, msg, onYes, useCloseBtn) with { m_event2 = onNo });

    public void ShowMsgBox(
        string? title,
        string msg,
        string okbtnstr,
        string cancelbtnstr,
        OnMsgBoxEvent? onYes,
        OnMsgBoxEvent? onNo,
        bool useCloseBtn
    ) =>
        ShowMsgBox(
            Box(MsgBoxButtonType.YesNo, title, msg, onYes, useCloseBtn) with
            {
                m_btn1 = okbtnstr,
                m_btn2 = cancelbtnstr,
                m_event2 = onNo,
            }
        );

    /// <summary>
    /// Gives closing an outcome of its own, apart from onNo.
    /// </summary>
    public void ShowMsgBox(
        string? title,
        string msg,
        OnMsgBoxEvent? onYes,
        OnMsgBoxEvent? onNo,
        OnMsgBoxEvent? onClose,
        bool useCloseBtn
    ) =>
        ShowMsgBox(
            Box(MsgBoxButtonType.YesNo, title, msg, onYes, useCloseBtn) with
            {
                m_event2 = onNo,
                m_eventClose = onClose,
            }
        );

    /// <summary>Shows a box and ends when it has been answered, removed or replaced.</summary>
    public IEnumerator ShowMsgBoxAsync(
        string message,
        string? title = null,
        string? yesText = null,
        string? noText = null,
        OnMsgBoxEvent? onYes = null,
        OnMsgBoxEvent? onNo = null,
        OnMsgBoxEvent? onClose = null,
        bool useCloseBtn = false,
        bool insists = false,
        bool fatal = false
    )
    {
        // Shared by the local callbacks below and the wait. As this is an iterator, no box appears
        // until the routine is first advanced.
        var waiting = true;
        // With neither callback the kind is Apply, whatever the texts. With onYes alone it is OK;
        // adding onNo, or a noText such as "Later", makes it YesNo.
        var buttons =
            onYes == null && onNo == null ? MsgBoxButtonType.Apply
            : onNo != null || !string.IsNullOrEmpty(noText) ? MsgBoxButtonType.YesNo
            : MsgBoxButtonType.OK;
        // Closing falls back to onNo when there is no onClose. Replaced wraps null, so losing the
        // box ends the wait without running an answer.
        ShowMsgBox(
            Box(buttons, title, message, Ending(onYes), useCloseBtn) with
            {
                m_btn1 = string.IsNullOrEmpty(yesText) ? OkText : yesText,
                m_btn2 = string.IsNullOrEmpty(noText) ? SystemString.Get("word_cancel") : noText,
                m_event2 = Ending(onNo),
                m_eventClose = Ending(onClose ?? onNo),
                Insists = insists,
                IsFatal = fatal,
                Replaced = Ending(null),
            }
        );
        yield return Wait.While(() => waiting);

        OnMsgBoxEvent Ending(OnMsgBoxEvent? answer) =>
            () =>
            {
                // Cleared before the answer runs, so that an answer that throws cannot leave the
                // routine waiting.
                waiting = false;
                answer?.Invoke();
            };
    }

    /// <summary>Keeps the open box above everything else, whatever opens after it.</summary>
    public void SetFatalErrorMsgBox() => GetPopup<UIMsgBox>(PopupType.MsgBox)?.KeepOnTop();

    /// <summary>Shows a box with one button, which no other box can take away.</summary>
    public void ShowInsistingMsgBox(string msg, OnMsgBoxEvent onOk) =>
        ShowMsgBox(Box(MsgBoxButtonType.Apply, null, msg, onOk, false) with { m_btn1 = OkText, Insists = true });

    internal void ShowMsgBoxLater(MsgBoxInfo info) => StartRoutine(ShowWhenNoneIsOpen(info));

    private IEnumerator ShowWhenNoneIsOpen(MsgBoxInfo info)
    {
        // A closing box still counts as shown. No yield separates the last check from the showing,
        // so of several waiting routines one opens its box and the others find it there and wait
        // on.
        while (IsShow(PopupType.MsgBox))
            yield return null;
        ShowMsgBox(info);
    }

    /// <summary>
    /// Holds what the box kinds have in common; onYes becomes m_event1 for single-button kinds too.
    /// </summary>
    private static MsgBoxInfo Box(
        MsgBoxButtonType buttons,
        string? title,
        string msg,
        OnMsgBoxEvent? onYes,
        bool useCloseBtn
    ) =>
        new()
        {
            buttonType = buttons,
            m_title = title,
            m_msg = msg,
            m_event1 = onYes,
            m_useCloseBtn = useCloseBtn,
        };
}
