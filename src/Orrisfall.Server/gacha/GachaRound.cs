namespace Orrisfall.Server;

/// <summary>A calendar month. Step-ups and auctions start over with each, so that their tables never go stale.</summary>
internal readonly record struct GachaRound(int Number)
{
    public DateTime Start => new(Number / 12, Number % 12 + 1, 1);
    public DateTime End => Start.AddMonths(1).AddSeconds(-1);

    public static GachaRound At(DateTime time) => new(time.Year * 12 + time.Month - 1);

    /// <summary>From 0 at its start to 1 at its end and after.</summary>
    public double ShareGoneBy(DateTime time) => Math.Clamp((time - Start) / (End - Start), 0, 1);
}
