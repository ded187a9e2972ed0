namespace Orrisfall.Engine;

/// <summary>Random numbers for presentation. Whatever decides a battle uses the battle's own generator.</summary>
public static class Rand
{
    private static Random source = new();
    private static int? seeded;

    /// <summary>From 0 up to 1.</summary>
    public static float Value => source.NextSingle();

    /// <summary>From 0 to 1, both ends included, in steps as fine as a single's precision below 1.</summary>
    public static float Inclusive => source.Next(InclusiveSteps + 1) * (1f / InclusiveSteps);

    private const int InclusiveSteps = 1 << 24;

    public static void Seed(int seed) => (source, seeded) = (new Random(seed), seed);

    /// <summary>
    /// Draws, from its first bound up to but not including its second, from a generator of its own, which leaves the
    /// shared one where it is. That starts from the shared one's seed where one was given, so that a seeded run stays
    /// the same from run to run.
    /// </summary>
    public static Func<int, int, int> Fresh() => (seeded is { } seed ? new Random(seed) : new Random()).Next;

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="end"/>.</summary>
    public static int Range(int min, int end) => end <= min ? min : source.Next(min, end);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var point = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }

    public static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }
}
