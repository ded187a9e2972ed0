namespace Orrisfall.Desktop;

/// <summary>
/// Chooses the share of each side at which the window draws its views of the world. When frames take longer than the
/// budget it draws them smaller, and when a larger size would fit with room to spare it goes back up. Each step is
/// judged on the frames drawn since the last, so the size does not flicker. <see cref="Variable"/> set to <c>full</c>
/// keeps the full size, and set to a share such as <c>0.7</c> holds that one.
/// </summary>
/// <remarks>
/// Only frames drawn whole are spared by a smaller world. A frame drawn only where it changed costs more when the
/// world is drawn smaller, since each of its areas then takes a pass of its own, stretched into the screen's texture,
/// which is then copied into the window, where at full size all areas take one pass straight into the window: the
/// home left alone took about half as much processor time again at 0.85 of full size. So a second whose frames are
/// mostly drawn in areas never sends the world smaller, and a few such seconds in a row bring it back to full size;
/// a view that mixes both kinds, as a battle does between its camera's moves, keeps the size that its frames drawn
/// whole call for. Their time at the smaller size says little of what they would take at full size, so where it does
/// not fit with room to spare, a few more such seconds try full size, which is kept if its frames take no longer; if
/// they do, or if frames drawn whole send the world smaller again soon after, as a battle's camera moves would, the
/// try has failed, the size it set out from comes back at once, and the next try waits longer: the longest at once
/// where frames drawn whole ended it, unless they go on for a long spell, after which frames in areas try full size as
/// soon as they would on the way in.
/// </remarks>
public sealed class SceneScaler
{
    public const string Variable = "ORRISFALL_SCENE_SCALE";

    /// <summary>The time a frame may take, to be drawn 30 times a second.</summary>
    public const double BudgetMilliseconds = 1000.0 / 30;

    // Going up must promise to fit this share of the budget, since the drawing does not shrink quite with the pixels.
    private const double RoomToGoUp = 0.8;
    private const int FramesToJudge = 30;

    // How many judgements in a row of frames mostly drawn in areas bring the world back to full size.
    private const int JudgementsInAreasToGoUp = 3;

    // How many such judgements in a row try full size where they do not fit at the smaller one.
    private const int JudgementsInAreasToTry = 5;

    // How many judgements a try at full size is watched for, and how many a failed one waits before the next, the
    // first time and at most.
    private const int JudgementsToWatchTry = 10;
    private const int FirstWaitToTryAgain = 10;
    private const int LongestWaitToTryAgain = 120;

    // How many judgements in a row of frames drawn whole make a long spell, after which the view is judged afresh: a
    // battle's camera moves are shorter, while the home's follow of a walking unit, begun by a player who left it
    // alone, lasts until they come back.
    private const int JudgementsWholeForLongSpell = 10;

    private static readonly float[] Steps = [1, 0.85f, 0.7f];

    private readonly List<double> recent = [];
    private readonly float? held;
    private int step;
    private int inAreas;
    private int judgedInAreas;
    private int judgedWhole;

    // The step, and the median of frames drawn in areas there, that a try at full size set out from, while it is
    // watched; and the judgements since it began, or since the last failed.
    private int? triedFrom;
    private double triedFromMedian;
    private int sinceTry;
    private int waitToTryAgain;

    public SceneScaler(string? asked = null)
    {
        if (asked is "full")
            held = 1;
        else if (float.TryParse(asked, System.Globalization.CultureInfo.InvariantCulture, out var share))
            held = Math.Clamp(share, 0.25f, 1);
    }

    public float Scale => held ?? Steps[step];

    /// <summary>
    /// Takes the time that the window spent on a frame, without the rest before the next, and whether the frame was
    /// drawn only where it changed.
    /// </summary>
    public void Measured(double milliseconds, bool drawnInAreas = false)
    {
        if (held is not null)
            return;
        recent.Add(milliseconds);
        inAreas += drawnInAreas ? 1 : 0;
        if (recent.Count < FramesToJudge)
            return;
        recent.Sort();
        var median = FrameMeter.Percentile(recent, 0.5);
        judgedInAreas = 2 * inAreas > recent.Count ? judgedInAreas + 1 : 0;
        judgedWhole = judgedInAreas > 0 ? 0 : judgedWhole + 1;
        inAreas = 0;
        recent.Clear();
        var was = step;
        sinceTry++;
        if (judgedInAreas > 0)
            JudgeInAreas(median);
        else if (median > BudgetMilliseconds && triedFrom is { } from)
            step = from;
        else if (median > BudgetMilliseconds && step < Steps.Length - 1)
            step++;
        else if (step > 0 && median * Squared(Steps[step - 1] / Steps[step]) < RoomToGoUp * BudgetMilliseconds)
            step--;
        if (triedFrom is not null && step > 0)
            TryFailed(byWholeFrames: judgedInAreas == 0);
        // A failed try's wait guards the next of a few frames drawn whole, not the frames in areas after a long spell.
        if (judgedWhole >= JudgementsWholeForLongSpell)
            waitToTryAgain = 0;
        if (step != was)
            Log.Info(
                FormattableString.Invariant($"The world is drawn at {Scale:0.##} of full size ({median:0.0} ms).")
            );
    }

    private void JudgeInAreas(double median)
    {
        if (step == 0)
        {
            if (triedFrom is { } from && median > triedFromMedian)
                step = from;
            else if (triedFrom is not null && sinceTry >= JudgementsToWatchTry)
                (triedFrom, waitToTryAgain) = (null, 0);
            return;
        }
        if (judgedInAreas < JudgementsInAreasToGoUp)
            return;
        if (median < RoomToGoUp * BudgetMilliseconds)
            step = 0;
        else if (judgedInAreas >= JudgementsInAreasToTry && sinceTry >= waitToTryAgain)
            (triedFrom, triedFromMedian, sinceTry, step) = (step, median, 0, 0);
    }

    // A view whose frames drawn whole need the smaller size, as a battle's do, waits the longest at once.
    private void TryFailed(bool byWholeFrames)
    {
        triedFrom = null;
        sinceTry = 0;
        waitToTryAgain = byWholeFrames
            ? LongestWaitToTryAgain
            : Math.Clamp(2 * waitToTryAgain, FirstWaitToTryAgain, LongestWaitToTryAgain);
    }

    private static double Squared(double value) => value * value;
}
