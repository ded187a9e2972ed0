namespace Orrisfall.Game;

/// <summary>Letterboxes the camera on its object when the screen is narrower than the design.</summary>
public sealed class LmScreenAdjustment : Component
{
    private const float m_w = Display.DesignWidth;
    private const float m_h = Display.DesignHeight;

    /// <summary>The share of the screen's height that a band of the design's proportions takes.</summary>
    public static float screenAdjustmentRate => Math.Min(1, Display.Width / m_w * m_h / Display.Height);

    public void ScreenAdjustment() =>
        Get<Camera>()?.Viewport = new(0, (1 - screenAdjustmentRate) * 0.5f, 1, screenAdjustmentRate);

    protected override void OnCreate() => ScreenAdjustment();
}
