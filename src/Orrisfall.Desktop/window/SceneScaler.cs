namespace Orrisfall.Desktop;

/// <summary>
/// Chooses the share of each side at which the window draws its views of the world. When frames take longer than the
/// budget it draws them smaller, and when a larger size would fit with room to spare it goes back up. Each step is
/// judged on the frames drawn since the last, so the size does not flicker. <see cref="Variable"/> set to <c>full</c>
/// keeps the full size, and set to a share such as <c>0.7</c> holds that one.
/// </summary>
public sealed class SceneScaler
{
    public const string Variable = "ORRISFALL_SCENE_SCALE";

    /// <summary>The time a frame may take, to be drawn 30 times a second.</summary>
    public const double BudgetMilliseconds = 1000.0 / 30;

    // Going up must promise to fit this share of the budget, since the drawing does not shrink quite with the pixels.
    private const double RoomToGoUp = 0.8;
    private const int FramesToJudge = 30;

    private static readonly float[] Steps = [1, 0.85f, 0.7f];

    private readonly List<double> recent = [];
    private readonly float? held;
    private int step;

    public SceneScaler(string? asked = null)
    {
        if (asked is "full")
            held = 1;
        else if (float.TryParse(asked, System.Globalization.CultureInfo.InvariantCulture, out var share))
            held = Math.Clamp(share, 0.25f, 1);
    }

    public float Scale => held ?? Steps[step];

    /// <summary>Takes the time that the window spent on a frame, without the rest before the next.</summary>
    public void Measured(double milliseconds)
    {
        if (held is not null)
            return;
        recent.Add(milliseconds);
        if (recent.Count < FramesToJudge)
            return;
        recent.Sort();
        var median = FrameMeter.Percentile(recent, 0.5);
        recent.Clear();
        var was = step;
        if (median > BudgetMilliseconds && step < Steps.Length - 1)
            step++;
        else if (step > 0 && median * Squared(Steps[step - 1] / Steps[step]) < RoomToGoUp * BudgetMilliseconds)
            step--;
        if (step != was)
            Log.Info(
                FormattableString.Invariant($"The world is drawn at {Scale:0.##} of full size ({median:0.0} ms).")
            );
    }

    private static double Squared(double value) => value * value;
}
