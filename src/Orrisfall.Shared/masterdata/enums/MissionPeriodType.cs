namespace Orrisfall.Shared;

/// <summary>The kind of a mission, and so when it starts over.</summary>
public enum MissionPeriodType
{
    daily,
    weekly,
    monthly,
    persistently,
    event_mission,
    history,
    gacha,
    fund_level_bonus,
    purchase_continuity,
    all_dl,
}
