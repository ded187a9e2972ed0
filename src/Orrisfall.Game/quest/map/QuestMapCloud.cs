namespace Orrisfall.Game;

/// <summary>The bank of cloud right in front of the map's camera, through which it dives.</summary>
[Template(Path)]
public sealed class QuestMapCloud : Component
{
    public const string Path = "UI/Prefab/QuestMapCloud";

    private const int Puffs = 7;
    private const float PuffSize = 0.3f;

    /// <summary>How the map's camera stretches the bank over its wide view; the puffs are laid out to come out round.</summary>
    public static readonly Vector3 Stretch = new(2.4f, 1.2f, 1);

    private readonly List<Billboard> puffs = [];

    public void SetAlpha(float alpha) => puffs.ForEach(puff => puff.Color = Color.White.WithAlpha(alpha));

    protected override void Assemble()
    {
        for (var i = 0; i < Puffs; i++)
        {
            var place = new Vector3(i % 2 == 0 ? 0.06f : -0.06f, (i - Puffs / 2) * 0.06f, i * 0.002f) / Stretch;
            var size = new Vector2(PuffSize / Stretch.X, PuffSize / Stretch.Y);
            puffs.Add(Object.AddChild("Puff", place).Add(new Billboard { Picture = SoftShape.Smoke, Size = size }));
        }
    }
}
