/*
 * Fits a span of lengths, indexed like Flow, to the length available. Divide overwrites the
 * entries of growing children with their shares, then hands any excess to CutDown, which shortens
 * only children that givesWay accepts. Total shows the caller what is still spare or lacking.
 */
namespace Orrisfall.Widgets;

/// <summary>What rows and columns share: dividing one length among children.</summary>
public abstract class LineArrangement : Arrangement
{
    protected float Gaps => Gap * (Flow.Count - 1);

    /// <summary>
    /// Gives the growing children what the others leave. When that is less than nothing, the longest of the children
    /// that can give way are cut down first.
    /// </summary>
    protected void Divide(
        Span<float> lengths,
        float available,
        Func<Widget, float> minimum,
        Func<Widget, bool> givesWay
    )
    {
        var (shares, spare) = (0f, available - Gaps);
        for (var index = 0; index < lengths.Length; index++)
        {
            shares += Flow[index].Rules.Grow;
            if (Flow[index].Rules.Grow == 0)
                spare -= lengths[index];
        }
        var total = Gaps;
        for (var index = 0; index < lengths.Length; index++)
        {
            // With a negative spare the minimum takes over, and a minimum above the share can
            // itself cause an excess.
            if (Flow[index].Rules.Grow > 0)
                lengths[index] = Math.Max(spare * Flow[index].Rules.Grow / shares, minimum(Flow[index]));
            total += lengths[index];
        }
        if (total > available)
            CutDown(lengths, total - available, givesWay);
    }

    protected float Total(Span<float> lengths)
    {
        var total = Gaps;
        foreach (var length in lengths)
            total += length;
        return total;
    }

    private void CutDown(Span<float> lengths, float excess, Func<Widget, bool> givesWay)
    {
        var yielding = new List<float>();
        for (var index = 0; index < lengths.Length; index++)
            if (givesWay(Flow[index]))
                yielding.Add(lengths[index]);
        yielding.Sort();

        var (room, limit) = (yielding.Sum() - excess, 0f);
        // Shortest first, a length within an equal share of the room is kept. Lengths 20, 50 and
        // 90 with an excess of 40 have room for 120: limit goes 40, 50, 50, and only the 90 is
        // cut, to 50.
        for (var index = 0; index < yielding.Count; index++)
        {
            // Zero once the excess outweighs all yielding lengths; the line then still overflows.
            limit = Math.Max(0, room / (yielding.Count - index));
            if (yielding[index] > limit)
                break;
            room -= yielding[index];
        }
        for (var index = 0; index < lengths.Length; index++)
            if (givesWay(Flow[index]))
                lengths[index] = Math.Min(lengths[index], limit);
    }
}
