namespace Orrisfall.Game;

/// <summary>So many of an item, a unit, an accessory or player experience, as lists name and picture them.</summary>
public readonly record struct Reward(MissionContentsType Type, int Id, int Count)
{
    private const string ExperienceSprite = "item_000";

    /// <summary>Null when the tables do not know it.</summary>
    public string? Name =>
        Type switch
        {
            MissionContentsType.item => Tables.itemList.GetRow(Id)?.name,
            MissionContentsType.unit => Tables.unitList.GetRow(Id)?.name_ja,
            MissionContentsType.equipment => Tables.equipmentList.GetRow(Id)?.name,
            MissionContentsType.player_exp => Tables.skillstringList.GetRow("player_exp")?.str_jp,
            _ => null,
        };

    public string CountText => IconLook.CountText(Count);

    public static Reward Item(int id, int count) => new(MissionContentsType.item, id, count);

    public static Reward Unit(int id) => new(MissionContentsType.unit, id, 1);

    public static Reward Accessory(int id, int count = 1) => new(MissionContentsType.equipment, id, count);

    public static Reward Of(master_mission_rewardRow row) =>
        new(GD.MissionContentsType.toEnum(row.contents_type), row.contents_id, row.amount);

    public static List<Reward> OfMission(int missionId) => [.. Tables.RewardsOfMission(missionId).Select(Of)];

    /// <summary>A mission pictures experience, a unit or an item; the icon of any other reward stays empty.</summary>
    public void ShowOnMission(RewardIcon icon, bool opensDetail = false)
    {
        if (Type is MissionContentsType.player_exp or MissionContentsType.unit or MissionContentsType.item)
            ShowOn(icon, opensDetail);
        else
            icon.Release();
    }

    /// <param name="opensDetail">Whether a tap on an item or accessory opens its details.</param>
    public void ShowOn(RewardIcon icon, bool opensDetail = false)
    {
        if (Name is null)
            icon.Release();
        else if (Type == MissionContentsType.item)
            icon.SetItem(Id, Count, opensDetail ? GlobalUtils.cbTabItemDetail : null);
        else if (Type == MissionContentsType.unit)
            icon.SetUnit(Id);
        else if (Type == MissionContentsType.player_exp)
            icon.SetETCItem(ExperienceSprite, Count);
        else
        {
            icon.SetEquipment(Id, Count, opensDetail ? GlobalUtils.cbTabEquipmentDetail : null);
            icon.SetEquipCount(true, Count);
        }
    }
}
