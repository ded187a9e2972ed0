namespace Orrisfall.Game;

/// <summary>The name of a skill, which floats up from the combatant that uses it.</summary>
[Template(Path)]
public sealed class SkillNameObject() : FloatingPop(new(Lift: 16, RiseSpeed: 18, FadeStart: 0.7f, End: 1.1f))
{
    private const string Path = "UI/Prefab/SkillNameObject";

    private Label nameLabel = null!;

    public static void Create(Vector3 worldPosition, string skillName) =>
        Pop<SkillNameObject>(Path, worldPosition)?.nameLabel.Text = skillName;

    protected override Node Layout() => Kit.Band(Kit.Text(out nameLabel, TextStyle.Small)).Padding(26, 2);
}
