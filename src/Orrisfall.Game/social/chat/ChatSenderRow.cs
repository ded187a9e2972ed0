namespace Orrisfall.Game;

/// <summary>A list row that shows a message's sender: a pooled unit icon and a title.</summary>
public abstract class ChatSenderRow : UIRecycleScrollItem
{
    protected const float IconSide = 78;

    protected Label labelTitle = null!;
    private SceneObject tsmIcon = null!;
    private CharIcon? charIcon;

    protected Node SenderIcon() => Kit.Slot(out tsmIcon, IconSide);

    protected Node SenderTitle() => Kit.Text(out labelTitle, TextStyle.Small with { Size = 17 }).Left();

    /// <param name="onTap">Gets the sender's player id and unit id.</param>
    protected void ShowSender(MessageList message, bool withGrade, Action<int, int>? onTap)
    {
        labelTitle.Text = ChatTexts.Title(message);
        charIcon ??= UIPool.Instance.Get<CharIcon>(UIResPath.CharIcon, tsmIcon);
        var unit = Tables.unitList.GetRow(message.unit_id);
        if (unit != null && withGrade)
            charIcon.Set(unit, message.grade, message.sub_grade, message.power_level, onTap);
        else
            charIcon.Set(unit);
        charIcon.SetPlayerId(message.player_id);
        charIcon.SetSize(IconSide / IconLook.Size);
    }

    protected override void OnReleaseUIResources()
    {
        UIPool.Instance.Return(UIResPath.CharIcon, charIcon?.Object);
        charIcon = null;
    }
}
