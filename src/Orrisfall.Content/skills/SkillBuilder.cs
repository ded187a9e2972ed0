/*
 * Walks through every kit's skills and has a new Stage build a prefab for each one with a staging,
 * while one Props serves them all.
 */
namespace Orrisfall.Content;

/// <summary>Packs a timeline for every skill that is not passive.</summary>
internal sealed class SkillBuilder : ContentBuilder
{
    public override string[] Inputs => [SoundText.Folder];

    public override void Build(ContentOutput output)
    {
        var props = new Props();
        foreach (var kit in Kits.All)
        foreach (var (id, plan) in kit.Skills)
        {
            // SkillTables leaves skill_resource empty for these same skills, so their rows name no
            // timeline.
            if (plan.Staging is not { } staging)
                continue;
            var path = SkillKit.TimelinePath($"Units/{Cast.KeyOf(kit.UnitId)}", id);
            var stage = new Stage(plan, staging, isBoss: Kits.Bosses.Contains(kit), props);
            output.Remote("skills").Add(path + ".prefab", stage.Build($"skill{id}"));
        }
    }
}

/// <summary>The effects and sounds that the timelines share.</summary>
internal sealed class Props
{
    private readonly Dictionary<string, SoundClip> sounds = [];

    public EffectLibrary Effects { get; } = new();

    /// <summary>
    /// Makes a clip at the first request and keeps it, so that skills with the same key share one
    /// clip.
    /// </summary>
    public SoundClip Sound(string key) => sounds.GetValueOrDefault(key) ?? (sounds[key] = SoundLibrary.Clip(key));
}
