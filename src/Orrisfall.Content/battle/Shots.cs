using Orrisfall.Game;

namespace Orrisfall.Content;

/// <summary>The battle's camera moves. A rig stands at its subject's feet and faces the way that the subject does.</summary>
internal static class Shots
{
    public static readonly Clip BattleStart = Shot(
        "battle_start_camera",
        3.6f,
        new(0, Turn: -12, Height: 1.6f, Tilt: 3, Distance: 6.5f),
        new(1.1f, 4, 1.6f, 6, 7.5f),
        new(3, 5, 1.5f, 13, 17.5f)
    );

    public static readonly Clip BossStart = Shot(
        "boss_battle_start_camera",
        3.6f,
        new(0, Turn: -60, Height: 1.8f, Tilt: 0, Distance: 9),
        new(1.4f, -25, 3.4f, -4, 12.5f),
        new(3.4f, -12, 3.2f, 6, 17)
    );

    /// <summary>
    /// It opens close on the unit that speaks and draws back square to the line, so that whichever place the speaker
    /// has, it stands in the middle with its neighbours whole beside it. It ends aimed low, which keeps the line-up
    /// above the result's sheet.
    /// </summary>
    public static readonly Clip Victory = Shot(
        "battle_victory_camera",
        1.8f,
        new(0, Turn: -6, Height: 2.2f, Tilt: 8, Distance: 8.5f),
        new(0.7f, -3, 1.6f, 10, 11),
        new(1.7f, 0, -0.3f, 14, 16)
    );

    public static readonly Clip WindUp = CloseUp("wind_up", 1);
    public static readonly Clip BossWindUp = CloseUp("boss_wind_up", 1.6f);

    // These two are not turned with anybody, so they watch from the same side as the battle's camera.
    public static readonly Clip OneTarget = Shot(
        "one_target",
        1.5f,
        new(0, Turn: 16, Height: 1.5f, Tilt: 14, Distance: 17),
        new(0.35f, 10, 1.5f, 14, 14),
        new(1.5f, 4, 1.5f, 16, 15)
    );

    public static readonly Clip ManyTargets = Shot(
        "many_targets",
        1.5f,
        new(0, Turn: 18, Height: 1.5f, Tilt: 24, Distance: 23),
        new(0.35f, 12, 1.5f, 24, 19),
        new(1.5f, 6, 1.5f, 27, 20)
    );

    /// <summary>Swings round to the face, and rises with the leap. It aims low, to keep the figure above the cut-in.</summary>
    private static Clip CloseUp(string name, float size)
    {
        return Shot(
            name,
            1.2f,
            new(0, Turn: 45, Height: 0.6f * size, Tilt: 10, Distance: 11 * size),
            new(0.35f, 12, 0.6f * size, 12, 8.5f * size),
            new(0.7f, 2, 0.6f * size, 12, 8.5f * size),
            new(1.1f, -14, 1.8f * size, -4, 10 * size)
        );
    }

    private static Clip Shot(string name, float length, params Key[] keys)
    {
        return new()
        {
            Name = name,
            Length = length,
            Tracks =
            [
                new() { Bone = CameraWork.VSpinName, Rotation = Frames(key => Vector3.UnitY * key.Turn) },
                new() { Bone = CameraWork.VMoveName, Position = Frames(key => Vector3.UnitY * key.Height) },
                new() { Bone = CameraWork.HSpinName, Rotation = Frames(key => Vector3.UnitX * -key.Tilt) },
                new() { Bone = CameraWork.ZMoveName, Position = Frames(key => Vector3.UnitZ * key.Distance) },
                // A shot is framed from the pivots alone.
                new()
                {
                    Bone = CameraWork.AimName,
                    Position = [new(0, Vector3.Zero)],
                    Rotation = [new(0, Vector3.Zero)],
                },
            ],
        };

        Keyframe[] Frames(Func<Key, Vector3> value) =>
            Array.ConvertAll(keys, key => new Keyframe(key.Time, value(key)));
    }

    /// <param name="Height">Of the point that the camera looks at.</param>
    /// <param name="Tilt">Degrees above that point.</param>
    private readonly record struct Key(float Time, float Turn, float Height, float Tilt, float Distance);
}
