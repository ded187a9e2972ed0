namespace Orrisfall.Game;

/// <summary>Steps the state toggle on its object through its states, as frames of an animation.</summary>
public sealed class UIStateToggleAnimation : Component
{
    public enum eANIMATION_TYPE
    {
        ONCE,
        LOOP,
    }

    public float frameTime;
    public float startDelayTime;
    public eANIMATION_TYPE type = eANIMATION_TYPE.LOOP;

    /// <summary>Applies to the start delay only: the frames always follow game time.</summary>
    public bool ignoreTimeScale = true;
    public bool restartOnEnable = true;

    private float m_fFrameTime;
    private float m_fElapsedTime;
    private UIStateToggle? m_st;

    protected override void OnCreate() => m_st = Get<UIStateToggle>();

    protected override void OnEnable()
    {
        if (!restartOnEnable)
            return;
        m_fFrameTime = m_fElapsedTime = 0;
        m_st?.SetToggleState(0);
    }

    protected override void OnUpdate()
    {
        if (m_st is null || (type == eANIMATION_TYPE.ONCE && m_st.StateNum + 1 == m_st.Count))
            return;
        m_fElapsedTime += ignoreTimeScale ? Time.UnscaledDelta : Time.Delta;
        if (m_fElapsedTime < startDelayTime || (m_fFrameTime += Time.Delta) <= frameTime)
            return;
        m_fFrameTime = 0;
        m_st.ToggleState();
    }
}
