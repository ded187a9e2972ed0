namespace Orrisfall.Content;

/// <summary>The ids that follow from a unit's or a material's, for every formula to share.</summary>
internal static class Ids
{
    public const int MystiqueCount = 5;
    public const int MaterialTiers = 3;
    public const int MaterialKinds = 4;

    public static int SpecialSkill(int unitId) => unitId * 100;

    /// <summary>The skill, and the mystique row, with a number from 1 to <see cref="MystiqueCount"/>.</summary>
    public static int Mystique(int unitId, int number) => unitId * 100 + number;

    public static int NormalAttack(int unitId) => unitId * 100 + 9;

    public static int Fragment(int unitId) => 1000 + unitId;

    /// <summary>The item that a unit's class-up consumes.</summary>
    public static int Crest(int unitId) => 2000 + unitId;

    /// <summary>The tier is counted from 0.</summary>
    public static int Ether(int tier) => 30 + tier;

    /// <summary>The kinds are power, technique, heart and intellect. Kind and tier are counted from 0.</summary>
    public static int Material(int kind, int tier) => 40 + kind * MaterialTiers + tier;
}
