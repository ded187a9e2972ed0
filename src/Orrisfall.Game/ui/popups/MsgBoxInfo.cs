namespace Orrisfall.Game;

public enum MsgBoxButtonType
{
    OK,
    YesNo,
    OkCancel,
    Apply,
    TwoButtons,
}

public delegate void OnMsgBoxEvent();

/// <summary>The content of a message box. At most one of its callbacks runs.</summary>
public record struct MsgBoxInfo
{
    public MsgBoxButtonType buttonType;
    public string? m_title;
    public string? m_msg;
    public string? m_desc;
    public string? m_btn1;
    public string? m_btn2;

    /// <summary>Run by the close button and the back key; <see cref="m_event2"/> stands in when there is none.</summary>
    public OnMsgBoxEvent? m_eventClose;
    public OnMsgBoxEvent? m_event1;

    /// <summary>Run by the second button, and when the box is removed unanswered.</summary>
    public OnMsgBoxEvent? m_event2;
    public bool m_useCloseBtn;

    /// <summary>
    /// For a box that comes unasked and holds the only way on, such as a Retry. It is never replaced and replaces
    /// nothing: whichever box was there first shows again once the other has closed.
    /// </summary>
    internal bool Insists;

    /// <summary>Shown above everything else.</summary>
    internal bool IsFatal;

    /// <summary>Run instead of any answer when another box takes this one's place.</summary>
    internal OnMsgBoxEvent? Replaced;
}
