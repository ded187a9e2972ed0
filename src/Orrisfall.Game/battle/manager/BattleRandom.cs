namespace Orrisfall.Game;

/// <summary>Knuth's subtractive generator. Stored arena fights replay from its sequence, so it must never change.</summary>
public sealed class BattleRandom
{
    private const int Big = int.MaxValue;
    private const int SeedBase = 161803398;
    private const int Size = 55;
    private const int Lag = 21;

    /// <summary>Used from index 1.</summary>
    private readonly int[] table = new int[Size + 1];
    private int next;
    private int lagged = Lag;

    /// <summary>Seeded with the milliseconds since the device started.</summary>
    public BattleRandom()
        : this(Time.TickCount) { }

    public BattleRandom(int seed)
    {
        var previous = table[Size] = SeedBase - (seed == int.MinValue ? Big : Math.Abs(seed));
        var value = 1;
        for (var i = 1; i < Size; i++)
        {
            table[Lag * i % Size] = value;
            (previous, value) = (value, Wrap(previous - value));
        }
        for (var round = 0; round < 4; round++)
        for (var i = 1; i <= Size; i++)
            table[i] = Wrap(table[i] - table[1 + (i + 30) % Size]);
    }

    /// <summary>How many numbers have been drawn.</summary>
    public int Draws { get; private set; }

    public int Next()
    {
        Draws++;
        (next, lagged) = (next % Size + 1, lagged % Size + 1);
        var value = table[next] - table[lagged];
        return table[next] = value == Big ? Big - 1 : Wrap(value);
    }

    public double NextDouble() => Next() * (1.0 / Big);

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="end"/>.</summary>
    public int Next(int min, int end) => min + (int)(NextDouble() * (end - min));

    private static int Wrap(int value) => value < 0 ? value + Big : value;
}
