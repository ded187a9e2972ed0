/*
 * Keeps a running time within one period and sets the rotation outright from it each late update,
 * replacing any other local rotation.
 */
namespace Orrisfall.Game;

/// <summary>Turns its object clockwise in fixed steps, as a ticking spinner.</summary>
public sealed class LmUIRotateOffset : Component
{
    public float m_duration = 0.6f;
    public float m_angle = 360;
    public int m_frame = 6;
    public bool reverseRotate;
    public bool ignoreTimeScale = true;
    public bool restartOnEnable = true;

    private float m_fSpendTime;

    protected override void OnEnable()
    {
        if (restartOnEnable)
            m_fSpendTime = 0;
    }

    protected override void OnLateUpdate()
    {
        (m_duration, m_angle, m_frame) = (Math.Max(m_duration, 0.1f), Math.Max(m_angle, 1), Math.Max(m_frame, 1));
        m_fSpendTime += ignoreTimeScale ? Time.UnscaledDelta : Time.Delta;
        while (m_fSpendTime > m_duration)
            m_fSpendTime -= m_duration;
        // With 0.6 s and 6 frames a step lasts 0.1 s, so 0.25 s gives ceil(2.5) - 1 = 2 steps, or
        // 120 degrees; the clamp keeps time 0 from giving -1.
        var steps = Math.Clamp(MathX.CeilToInt(m_fSpendTime / (m_duration / m_frame)) - 1, 0, m_frame - 1);
        Object.LocalRotation = MathX.Euler(0, 0, (reverseRotate ? m_angle : -m_angle) * steps / m_frame);
    }
}
