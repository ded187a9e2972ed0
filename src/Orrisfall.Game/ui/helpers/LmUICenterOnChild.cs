namespace Orrisfall.Game;

/// <summary>Beside a <see cref="CenterOnChild"/>: centres only once a drag has ended and the view has come to rest.</summary>
public sealed class LmUICenterOnChild : Component
{
    /// <summary>In units a second: the view has all but stopped.</summary>
    private const float RestingMomentum = 0.05f;

    private ScrollView mScrollView = null!;
    private CenterOnChild mCenterOnChild = null!;
    private bool m_stopped = true;

    protected override void OnCreate()
    {
        // The view's drag notices are this component's alone.
        mScrollView = Object.GetInParents<ScrollView>()!;
        mScrollView.DragStarted = () => m_stopped = true;
        mScrollView.DragFinished = () => m_stopped = false;
        mCenterOnChild = Object.GetOrAdd<CenterOnChild>();
        mCenterOnChild.CentersAfterDrag = false;
    }

    protected override void OnEnable() => m_stopped = true;

    protected override void OnLateUpdate()
    {
        if (m_stopped || Math.Abs(mScrollView.Momentum) >= RestingMomentum)
            return;
        m_stopped = true;
        mCenterOnChild.Recenter();
    }
}
