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

    /// <summary>
    /// Where the bar of a list that scrolls down stood when the recycling rows last followed a move, from 0 to 1. It
    /// survives an <c>Init</c>.
    /// </summary>
    public float VerticalScrollValue { get; private set; }

    /// <summary>The same for a list that scrolls sideways.</summary>
    private float horizontalScrollValue;

    /// <summary>Where the content stood when the rows last followed it; none before the first frame.</summary>
    private Vector3? mLastPosition;

    /// <summary>Runs after the view has moved and has been sized, so that no frame shows a gap.</summary>
    protected override int UpdateOrder => Reflow.UpdateOrder + 1;

    /// <summary>
    /// Goes to the start, or back to where the list's bar was remembered to stand before it was set up again. A list
    /// without a bar stays at its start.
    /// </summary>
    public void InitPosition(bool keepPosition = false)
    {
        scrollview.Progress = 0;
        Recycle();
        if (!keepPosition || scrollview.Bar == null)
            return;
        scrollview.Progress = canMoveHorizontally ? horizontalScrollValue : VerticalScrollValue;
        Recycle();
    }

    /// <summary>Remembers where the bar stands, once the recycling rows have followed a move of the content.</summary>
    private void RememberBar()
    {
        var position = Object.Position;
        if (position == mLastPosition || !isRecycle || Count == 0)
            return;
        mLastPosition = position;
        if (scrollview.Bar == null)
            return;
        if (canMoveHorizontally)
            horizontalScrollValue = scrollview.Progress;
        else
            VerticalScrollValue = scrollview.Progress;
    }

    /// <summary>
    /// Scrolls a line to the middle of the view, as far as the lines allow: the last line stops at the view's edge,
    /// short of the soft margin that a drag reaches. A list shorter than its view goes as far, before its start: its
    /// last line stands at the view's bottom edge until the list is next moved. Only a list that recycles its rows
    /// moves.
    /// </summary>
    public void MoveByItem(int ItemNumber, float? itemHeight = null)
    {
        if (!isRecycle)
            return;
        var pitch = itemHeight ?? Pitch;
        var centred = ItemNumber * pitch - (scrollview.ViewLength - pitch) * 0.5f;
        scrollview.HoldAt(Math.Min(Math.Max(0, centred), Lines * pitch - scrollview.ViewLength));
        Recycle();
    }

    /// <summary>Sets the arrows. Unless <paramref name="isSkip"/>, a list that fitted its view keeps them hidden.</summary>
    public void SetScrollPos(ArrowState eType, bool isSkip)
    {
        if (!isSkip && (m_eType == ArrowState.None || eType == m_eType))
        {
            if (m_eType == ArrowState.None)
                Get<UIRecycleScrollArrow>()?.SetScrollPos(ArrowState.None);
            return;
        }
        m_eType = eType;
        Get<UIRecycleScrollArrow>()?.SetScrollPos(eType);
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
