namespace Orrisfall.Game;

/// <summary>A slider whose value stops short of both ends of its bar.</summary>
public sealed class UIPaddingSlider : Slider
{
    /// <summary>The length at each end that the value does not reach.</summary>
    public float Padding = 12;

    protected override float EndShare => BarLength > 2 * Padding ? Padding / BarLength : 0;
}
