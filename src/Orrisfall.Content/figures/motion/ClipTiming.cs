namespace Orrisfall.Content;

/// <summary>A clip's name and timing in seconds, which are the same for every figure.</summary>
/// <param name="Hit">When the blow lands or the spell leaves the hand; 0 for a clip without one.</param>
public sealed record ClipTiming(string Name, float Length, float Hit = 0, bool Loops = false);

/// <summary>The clips that every figure has.</summary>
public static class FigureClips
{
    public static readonly ClipTiming Idle = new("combat_idle", 3.2f, Loops: true);
    public static readonly ClipTiming Walk = new("walk", 0.8f, Loops: true);
    public static readonly ClipTiming Run = new("run", 0.5f, Loops: true);
    public static readonly ClipTiming Damage = new("damage", 0.5f);
    public static readonly ClipTiming Dead = new("dead", 1.1f);

    /// <summary>The plain attack with the figure's weapon.</summary>
    public static readonly ClipTiming Attack = new("attack01", 0.9f, Hit: 0.4f);

    /// <summary>Three quick blows, <see cref="FlurryGap"/> apart.</summary>
    public static readonly ClipTiming Flurry = new("attack02", 1.5f, Hit: 0.4f);
    public const float FlurryGap = 0.3f;

    /// <summary>A spinning leap into a heavy blow.</summary>
    public static readonly ClipTiming Skill = new("skill01", 1.4f, Hit: 0.8f);

    /// <summary>Gathers power and raises the weapon, for spells, heals and buffs.</summary>
    public static readonly ClipTiming Spell = new("cast", 1.3f, Hit: 0.7f);

    /// <summary>A flourish for the camera, a high leap and the heaviest blow.</summary>
    public static readonly ClipTiming Special = new("special", 2.2f, Hit: 1.4f);

    /// <summary>Sways on the spot, for stun and sleep.</summary>
    public static readonly ClipTiming Dazed = new("dazed", 1.6f, Loops: true);
    public static readonly ClipTiming Victory = new("victory", 1, Loops: true);
    public static readonly ClipTiming KeyMotion = new("key_motion", 2);
    public static readonly ClipTiming Entrance = new("union_key", 2.4f);
    public static readonly ClipTiming AtEase = new("union_idle", 4, Loops: true);
    public static readonly ClipTiming Laugh = new("union_emo01", 1.5f);
    public static readonly ClipTiming Wave = new("my_page01", 1.8f);
    public static readonly ClipTiming Curtsy = new("my_page02", 1.8f);
}
