namespace Orrisfall.Game;

/// <summary>Spaces out refreshes on the real clock. The first is due at once.</summary>
public sealed class LmRefreshTimer(float m_delaysec = 5)
{
    private bool m_isFirstTime = true;
    private float m_time;

    public bool isHaveToRefresh => m_isFirstTime || m_time < Time.RealElapsed;

    public void SetRefreshed() => (m_isFirstTime, m_time) = (false, Time.RealElapsed + m_delaysec);

    public void SetFirstTime() => m_isFirstTime = true;
}
