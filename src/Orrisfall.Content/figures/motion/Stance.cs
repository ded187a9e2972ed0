namespace Orrisfall.Content;

/// <summary>A way of fighting: the three poses from which all of a figure's clips are made.</summary>
public sealed partial record Stance(Pose Guard, Pose WindUp, Pose Strike)
{
    /// <summary>How much more than a person the figure squashes and bounces.</summary>
    public float Springiness { get; init; } = 1;

    /// <summary>How high above the ground it flies.</summary>
    public float Hover { get; init; }

    public Stance Hovering(float height) => this with { Hover = height };

    /// <summary>At ease, off the battlefield.</summary>
    public Pose Relaxed => Guard with { Chest = default, Head = new(0, 0, 3), Stride = 0, Straddle = 3 };

    /// <summary>Weapon held high.</summary>
    public Pose Cheer =>
        Guard with
        {
            Chest = new(-6, -8, 10),
            Head = new(-6, 6, 8),
            ArmR = new(98, 68),
            GripR = new(42, 72),
            ArmL = new(72, 85),
            Straddle = 12,
            Wings = 12,
            Mood = Mood.Happy,
        };
}
