namespace Orrisfall.Game;

/// <summary>The skill levels that an automatic enhancement plans to buy, and what they cost.</summary>
public sealed class cAutoEnchantSkill
{
    public const int MysteryItemId = ItemIds.SecretTome;
    public const int NormalItemId = ItemIds.SkillManual;

    /// <summary>A skill's id once for each level that it gains.</summary>
    public readonly List<int> m_listID = [];
    public long m_lUsingGold;
    public int m_nUsingMysteryResCnt;
    public int m_nUsingNormalResCnt;
}
