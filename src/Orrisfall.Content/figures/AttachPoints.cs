namespace Orrisfall.Content;

/// <summary>The objects in every figure's model at which effects appear.</summary>
public static class AttachPoints
{
    /// <summary>On the ground under the figure; stays put when it leaps.</summary>
    public const string Ground = "fx_ground";

    /// <summary>The middle of the body; where hits land and projectiles aim.</summary>
    public const string Centre = "fx_centre";

    /// <summary>Just above the head; stays put, for marks and buffs.</summary>
    public const string Overhead = "fx_overhead";

    /// <summary>In front of the chest; stays put, for the start of projectiles and beams.</summary>
    public const string Muzzle = "fx_muzzle";

    /// <summary>Along the weapon in the right hand, and moving with it.</summary>
    public const string Weapon = "fx_weapon";
}
