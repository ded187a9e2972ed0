namespace Orrisfall.Shared;

/// <summary>The reply body of "magicStoneFund/miningCampTop".</summary>
public class MagicStoneFund_MiningCampTop
{
    public MiningCampTopData data = new();
}

/// <summary>The reply body of "magicStoneFund/alchemyTop".</summary>
public class MagicStoneFund_AlchemyTop
{
    public MSFundAlchemyTop data = new();
}

/// <summary>The reply body of "magicStoneFund/levelBonusTop".</summary>
public class MagicStoneFund_LevelBonusTop
{
    public MSFundLevelBounsTop data = new();
}

/// <summary>The reply body of "magicStoneFund/openLevelBonus".</summary>
public class MagicStoneFund_OpenLevelBonus
{
    public MagicStoneFund_OpenLevelBonusData data = new();
}

/// <summary>The reply body of "magicStoneFund/darkMatterTop".</summary>
public class MagicStoneFund_DarkMatterTop
{
    public DarkMatterTop data = new();
}

/// <summary>The request of "magicStoneFund/openDarkMatterBonus".</summary>
public class RQMagicStoneFundOpenDarkMatterBonus : RQBase
{
    public int select_id;
}

/// <summary>The reply body of "magicStoneFund/openDarkMatterBonus".</summary>
public class MagicStoneFund_OpenDarkMatterBonus
{
    public AlchemyBonus data = new();
}

/// <summary>The reply body of "magicStoneFund/alchemyMake".</summary>
public class MagicStoneFund_AlchemyMake
{
    public AlchemyBonus data = new();
}
