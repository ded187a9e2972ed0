namespace Orrisfall.Game;

/// <summary>On a scroll view's object: the arrows that show whether there is content before and after the view.</summary>
public sealed class UIRecycleScrollArrow : Component
{
    public enum TYPE
    {
        None,
        Begin,
        Center,
        End,

        /// <summary>The start of a list that is read from its bottom.</summary>
        BeginRevers,
    }

    public SceneObject? goArrowPrev;
    public SceneObject? goArrowNext;

    public TYPE m_eType { get; private set; }

    public void SetScrollPos(TYPE type)
    {
        m_eType = type;
        // A state it does not know is only kept.
        if (!Enum.IsDefined(type))
            return;
        // Set for the state itself, not from the state before: a list that jumps from its start to its end must
        // still show that there is content before the view, and one in the middle that there is content both ways,
        // also when it comes there from its reversed start or from a state with no arrows.
        SetActivePrev(type is TYPE.Center or TYPE.End or TYPE.BeginRevers);
        SetActiveNext(type is TYPE.Begin or TYPE.Center);
    }

    /// <summary>The same, for a state kept as its number.</summary>
    public void SetScrollPos(int type) => SetScrollPos((TYPE)type);

    public void SetActivePrev(bool active) => SetActive(goArrowPrev, active, "previous");

    public void SetActiveNext(bool active) => SetActive(goArrowNext, active, "next");

    private void SetActive(SceneObject? arrow, bool active, string which)
    {
        if (arrow is null)
            Log.Info($"UIRecycleScrollArrow: {Object.Name} has no {which} arrow");
        else
            arrow.SetActive(active);
    }

    protected override void OnCreate()
    {
        var view = Object.Require<ScrollView>();
        view.WentToBottom += () =>
        {
            if (Get<UIRecycleScrollView>() is not { isRecycle: true })
                SetScrollPos(view.MaxDistance > 0 ? TYPE.BeginRevers : TYPE.None);
        };
    }
}
