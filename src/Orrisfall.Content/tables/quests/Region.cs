namespace Orrisfall.Content;

/// <summary>Where a quest is fought, and what lives there, front rank first.</summary>
internal sealed record Region(string Outskirts, string Heart, int[] Monsters, int Boss)
{
    public static readonly Region Mossgate = new("meadow", "115_1", [13, 15, 14], 12);
    public static readonly Region Coast = new("shore", "shore", [17, 13, 16], 6);
    public static readonly Region Canyon = new("canyon", "canyon", [19, 15, 18], 7);
    public static readonly Region Court = new("snow", "197", [19, 20, 16], 8);

    public static readonly Region[] OfChapters = [Mossgate, Coast, Canyon, Court];
}
