using ArrowState = Orrisfall.Game.UIRecycleScrollArrow.TYPE;

namespace Orrisfall.Game;

public sealed partial class UIRecycleScrollView
{
    /// <summary>Within this distance of an end, the list counts as being there.</summary>
    private const float EndTolerance = 10;

    private ArrowState m_eType;

    /// <summary>The lines the list had when it was set up, which its arrows take for its end: <c>Resize</c> leaves them.</summary>
    private int setUpLines;

    /// <summary>How far the list scrolls to reach its end.</summary>
    private float m_fEndOffest => setUpLines * Pitch - scrollview.ViewLength;

    /// <summary>How far along the list was at its last frame, from 0 to 1. It survives an <c>Init</c>.</summary>
    public float VerticalScrollValue { get; private set; }

    /// <summary>Runs after the view has moved and has been sized, so that no frame shows a gap.</summary>
    protected override int UpdateOrder => Reflow.UpdateOrder + 1;

    /// <summary>Goes to the start, or back to where the list was before it was set up again.</summary>
    public void InitPosition(bool keepPosition = false)
    {
        scrollview.Progress = keepPosition ? VerticalScrollValue : 0;
        Recycle();
    }

    /// <summary>
    /// Scrolls a line to the middle of the view, as far as the lines allow: the last line stops at the view's edge,
    /// short of the soft margin that a drag reaches. A list shorter than its view aims before its start, where the view
    /// stops it. Only a list that recycles its rows moves.
    /// </summary>
    public void MoveByItem(int ItemNumber, float? itemHeight = null)
    {
        if (!isRecycle)
            return;
        var pitch = itemHeight ?? Pitch;
        var centred = ItemNumber * pitch - (scrollview.ViewLength - pitch) * 0.5f;
        scrollview.JumpTo(Math.Min(Math.Max(0, centred), Lines * pitch - scrollview.ViewLength));
        Recycle();
    }

    /// <summary>Sets the arrows. Unless <paramref name="isSkip"/>, a list that fitted its view keeps them hidden.</summary>
    public void SetScrollPos(ArrowState eType, bool isSkip)
    {
        if (isSkip || m_eType != ArrowState.None)
            m_eType = eType;
        Get<UIRecycleScrollArrow>()?.SetScrollPos(m_eType);
    }

    private void ResetArrows()
    {
        setUpLines = Lines;
        SetScrollPos(m_fEndOffest > 0 ? ArrowState.Begin : ArrowState.None, isSkip: true);
    }

    private void FollowWithArrows()
    {
        var state =
            scrollview.Distance <= EndTolerance ? ArrowState.Begin
            : scrollview.Distance >= m_fEndOffest - EndTolerance ? ArrowState.End
            : ArrowState.Center;
        if (isRecycle && state != m_eType)
            SetScrollPos(state, isSkip: false);
    }
}
