/*
 * Gives compile-time names to item ids; each number has to agree with a key in the item table,
 * since the compiler checks nothing against the loaded data.
 */
namespace Orrisfall.Shared;

/// <summary>The rows of <c>master_item</c> that code names.</summary>
public static class ItemIds
{
    public const int FreeStones = 1;
    public const int Gold = 2;
    public const int ArenaCoin = 4;
    public const int SmallPotion = 10;
    public const int SummonTicket = 13;
    public const int EventToken = 14;
    public const int RandomBox = 60;
    public const int FragmentBox = 61;
    public const int MaterialSelectBox = 62;
    public const int SkillManual = 224;
    public const int SecretTome = 225;
    public const int PaidStones = 226;
}
