namespace Orrisfall.Shared;

/// <summary>So many of one item: a cost, a use or a reward.</summary>
public readonly record struct ItemAmount(int ItemId, int Count)
{
    /// <summary>Reads "101:3,205:1", skipping every part that is not two whole numbers.</summary>
    public static IEnumerable<ItemAmount> ParseList(string text)
    {
        foreach (var part in text.Split(','))
        {
            if (
                part.Split(':') is [var id, var count, ..]
                && int.TryParse(id, out var itemId)
                && int.TryParse(count, out var number)
            )
                yield return new ItemAmount(itemId, number);
        }
    }
}
