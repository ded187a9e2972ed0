namespace Orrisfall.Game;

/// <summary>The header's layouts.</summary>
public enum HeaderType
{
    none,
    normal,
    mypage,
    union,
    darkmatter,
    insideCastle,
    eventQuest,
}

/// <summary>The main menu along the bottom.</summary>
public enum MenuIndex
{
    unit,
    pvp,
    mission,
    present,
    shop,
    gacha,
    quest,

    /// <summary>Every lock cover at once; it has no button.</summary>
    all,
}

/// <summary>The event menu down the left edge.</summary>
public enum LeftSubMenu
{
    limited_shop,
    featured_summon,
    eventquest,
    fund,
    darkmatter,
    alchemy,
    stone,
    welcome_login,
    firstbuy,
    double_stone,
    continue_payment,
}

/// <summary>The sub-menu that the menu button opens.</summary>
public enum RightSubMenu
{
    item,
    ranking,
    notice,
    profile,
    option,
    title,
    sns,
    Attendance,
}
