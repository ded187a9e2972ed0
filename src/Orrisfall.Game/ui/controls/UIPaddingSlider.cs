namespace Orrisfall.Game;

/// <summary>A slider whose value stops short of both ends of its bar.</summary>
public sealed class UIPaddingSlider : Slider
{
    /// <summary>The length at each end that the value does not reach.</summary>
    public float Padding = 12;

    // A padding that leaves no bar between its ends is dropped: the value would stand still, or run backwards.
    protected override float EndShare => BarLength > 2 * Padding ? Padding / BarLength : 0;
}
