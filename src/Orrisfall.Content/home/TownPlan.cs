namespace Orrisfall.Content;

/// <summary>Where things are on the home's continent, in x and z. The camera looks towards −z, so +x is on its left.</summary>
static class TownPlan
{
    public const float SlotRadius = 4.8f;
    public const float DistrictRadius = 15;
    public const float PlazaRadius = 8.5f;
    public const float AvenueWidth = 5.5f;
    public const float TerraceHeight = 1.2f;

    public static readonly Vector2 Middle = new(0, 10);
    public static readonly Vector2 HalfSize = new(62, 73);
    public static readonly Vector2 Castle = new(0, -28);
    public static readonly Vector2 Plaza = new(0, 20);
    public static readonly Vector2 Pond = new(-21, 63);
    public static readonly Vector2 Mill = new(-23, -32);

    /// <summary>The part of the town in which units stroll.</summary>
    public static readonly Rect Promenade = Rect.FromCorners(new(-22, -10), new(22, 58));

    /// <summary>The grounds that open one after another, each with four slots.</summary>
    public static readonly Vector2[] Districts = [new(-41, 32), new(41, 32), new(-42, -5), new(42, -5)];

    /// <summary>The slots that are open from the start.</summary>
    public static readonly (int Number, Vector2 At)[] TownSlots =
    [
        (1, new(-9.5f, 38)),
        (2, new(9.5f, 38)),
        (3, new(-17.5f, 22)),
        (4, new(17.5f, 22)),
        (5, new(-9.5f, 1)),
        (6, new(9.5f, 1)),
        (7, new(-9.5f, 55)),
        (8, new(9.5f, 55)),
        (51, new(-20.5f, 3)),
        (52, new(-21, -15)),
        (53, new(21, -15)),
        (54, new(20.5f, 3)),
        (55, new(21, 41)),
    ];

    public static readonly Vector2[] DistrictSlots = [new(6, 7.5f), new(-6, 7.5f), new(6, -7.5f), new(-6, -7.5f)];

    public static readonly Vector2[] TownTrees =
    [
        new(-8, 29),
        new(8, 29),
        new(-10, 10),
        new(10, 10),
        new(-20, 42),
        new(-20, 33),
        new(20, 32),
    ];

    public static readonly Vector2[] Lamps =
    [
        .. new[] { 7, 33, 45 }.SelectMany(z => new Vector2[] { new(-3.6f, z), new(3.6f, z) }),
    ];

    /// <summary>The lanes that leave the avenue.</summary>
    public static readonly Vector2[][] Lanes =
    [
        .. BothSides([new(0, 14.5f), new(12, 14.5f), new(24, 13), new(31, 14), new(42, 13.5f)]),
        .. BothSides([new(0, 46), new(9, 46), new(15, 49), new(20, 49.5f)]),
        .. BothSides([new(0, -7.5f), new(12, -7.5f), new(19, -7), new(25, -4.5f)]),
    ];

    public static IEnumerable<(int Number, Vector2 At)> Slots =>
        TownSlots.Concat(
            Districts
                .SelectMany(district => DistrictSlots.Select(slot => district + slot))
                .Select((at, i) => (9 + i, at))
        );

    /// <summary>What units walk around, as circles.</summary>
    public static IEnumerable<(Vector2 At, float Radius)> Obstacles =>
        [
            (Plaza, 4.2f),
            .. TownSlots.Select(slot => (slot.At, SlotRadius + 0.6f)),
            .. TownTrees.Select(tree => (tree, 1.8f)),
            .. Lamps.Select(lamp => (lamp, 1f)),
        ];

    /// <summary>A point of the coast, at a heading in degrees from +z.</summary>
    public static Vector2 Coast(float heading)
    {
        var angle = float.DegreesToRadians(heading);
        var (sin, cos) = MathF.SinCos(angle);
        var waver = 1 + 0.03f * MathF.Sin(angle * 7 + 1) + 0.018f * MathF.Sin(angle * 13);
        return Middle + new Vector2(sin, cos) * HalfSize * waver;
    }

    /// <summary>Whether something may grow here without standing on a road or in anyone's way.</summary>
    public static bool IsClear(Vector2 at, float room) =>
        ((at - Middle) / (HalfSize * 0.95f - new Vector2(room))).Length() < 1
        && (MathF.Abs(at.X) > AvenueWidth / 2 + room || at.Y < Castle.Y)
        && !Rect.Around(Castle, new(33, 30)).Inflate(room).Contains(at)
        && Obstacles
            .Concat([(Plaza, PlazaRadius), (Pond, 7), (Pond + new Vector2(-2, 9), 3), (Mill, 4)])
            .Concat(Districts.Select(district => (district, DistrictRadius)))
            .All(circle => Vector2.Distance(at, circle.Item1) > circle.Item2 + room)
        && Lanes.All(lane => lane.Zip(lane.Skip(1)).All(leg => DistanceTo(leg.First, leg.Second, at) > 1.4f + room));

    public static Vector3 Ground(this Vector2 at, float height = 0) => new(at.X, height, at.Y);

    static Vector2[][] BothSides(Vector2[] lane) => [lane, [.. lane.Select(point => point with { X = -point.X })]];

    static float DistanceTo(Vector2 a, Vector2 b, Vector2 at) =>
        Vector2.Distance(
            at,
            Vector2.Lerp(a, b, Math.Clamp(Vector2.Dot(at - a, b - a) / (b - a).LengthSquared(), 0, 1))
        );
}
