/*
 * Shows one MsgBoxInfo at a time in an object that is used again for later messages. Set takes the
 * content and ResetData puts it on the controls; a button, the back key or SetHide then ends in
 * Answer, which empties the callbacks, closes the box and runs the chosen one. OnExit covers
 * removal without an answer by running the second callback if it is still there.
 */
namespace Orrisfall.Game;

/// <summary>The message box. However it closes, at most one of its callbacks runs.</summary>
[Popup(PopupType.MsgBox)]
public sealed partial class UIMsgBox : UIPopupScale
{
    private const int TopmostDepth = 9999;

    private SceneObject goTitle = null!;
    private SceneObject goBtnYesno = null!;
    private SceneObject goBtnSingle = null!;
    private Label labelTitle = null!;
    private Label labelContents = null!;
    private Label labelYes = null!;
    private Label labelNo = null!;
    private Label labelOK = null!;
    private Label labelApply = null!;
    private Button btnYes = null!;
    private Button btnNo = null!;
    private Button btnOK = null!;
    private Button btnApply = null!;
    private Button btnClose = null!;
    private MsgBoxInfo m_info;

    public string Message => m_info.m_msg ?? "";

    public void Set(MsgBoxInfo info)
    {
        // A message that is not null means that the box is occupied, as OnExit resets the content.
        // If either side insists, the old content is queued whole with its callbacks unrun;
        // otherwise its Replaced callback runs.
        if (m_info.m_msg != null && (m_info.Insists || info.Insists))
            Popups.ShowMsgBoxLater(m_info);
        else
            m_info.Replaced?.Invoke();
        m_info = info;
        ResetData();
    }

    /// <summary>Closes the box without an answer.</summary>
    public void SetHide() => Answer(m_info.Replaced);

    /// <summary>The first button's answer: the OK, the yes or the apply.</summary>
    public void EventYes(SceneObject? go) => Answer(m_info.m_event1);

    public void EventNo(SceneObject? go) => Answer(m_info.m_event2);

    /// <summary>The close button's answer, which is the no answer unless the box was given one of its own.</summary>
    public void EventClose(SceneObject? go) => Answer(m_info.m_eventClose ?? m_info.m_event2);

    public override void OnAndroidEscape() => EventClose(null);

    public override void OnExit()
    {
        var unanswered = m_info.m_event2;
        // Reset before the callback runs, so content that the callback sets on this box is not
        // wiped. It also drops the Insists and IsFatal flags.
        m_info = default;
        unanswered?.Invoke();
    }

    internal void KeepOnTop()
    {
        // Set overwrites the whole content, flag included, so this has to be called after it.
        m_info.IsFatal = true;
        Panel.Depth = TopmostDepth;
    }

    protected override void OnCreate()
    {
        // The handlers read the content at the time of the click, so binding them once serves
        // every later message.
        foreach (var button in new[] { btnYes, btnOK, btnApply })
            button.AddEventOnClick(EventYes);
        btnNo.AddEventOnClick(EventNo);
        btnClose.AddEventOnClick(EventClose);
        GlobalUtils.SetUISound(Object);
        btnNo.SoundCancel();
        btnClose.SoundCancel();
    }

    // A question asked from inside an overlay's routine would be unanswerable beneath that overlay.
    protected override void OnLateUpdate() =>
        Panel.Depth = m_info.IsFatal || LoadingOverlay.IsInputBlocked ? TopmostDepth : popupDepth;

    private void Answer(OnMsgBoxEvent? callback)
    {
        // Emptied before closing, because OnExit would otherwise run the second callback as well
        // as the chosen one, which the parameter still holds.
        m_info = m_info with { m_event1 = null, m_event2 = null, m_eventClose = null, Replaced = null };
        ClosePopup();
        callback?.Invoke();
    }

    private void ResetData()
    {
        var buttons = m_info.buttonType;
        var hasOneButton = buttons is MsgBoxButtonType.OK or MsgBoxButtonType.Apply;
        // With a single button, every way out counts as pressing it. If an OK box has only
        // m_event1, the back key finds no m_eventClose and runs the copy in m_event2; a removal
        // does the same. Any m_event2 from the opener is overwritten.
        if (hasOneButton)
            m_info.m_event2 = m_info.m_event1;

        goTitle.SetActive(!string.IsNullOrEmpty(m_info.m_title));
        labelTitle.Text = m_info.m_title ?? "";
        labelContents.Text = Message;
        switch (buttons)
        {
            case MsgBoxButtonType.OK:
                labelOK.Text = m_info.m_btn1 ?? "";
                break;
            case MsgBoxButtonType.YesNo:
                // Only this type falls back to standard words; the others show a missing caption
                // as blank.
                labelYes.Text = string.IsNullOrEmpty(m_info.m_btn1) ? SystemString.Get("word_yes") : m_info.m_btn1;
                labelNo.Text = string.IsNullOrEmpty(m_info.m_btn2) ? SystemString.Get("word_no") : m_info.m_btn2;
                break;
            case MsgBoxButtonType.OkCancel:
                (labelYes.Text, labelNo.Text) = (m_info.m_btn1 ?? "", m_info.m_btn2 ?? "");
                break;
            case MsgBoxButtonType.Apply:
                labelApply.Text = m_info.m_btn1 ?? "";
                break;
        }
        btnClose.SetActive(m_info.m_useCloseBtn);
        btnOK.SetActive(buttons == MsgBoxButtonType.OK);
        btnApply.SetActive(buttons == MsgBoxButtonType.Apply);
        goBtnSingle.SetActive(hasOneButton);
        goBtnYesno.SetActive(!hasOneButton);
    }
}
