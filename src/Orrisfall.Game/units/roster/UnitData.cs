namespace Orrisfall.Game;

/// <summary>
/// The client's model of one unit, whether owned, an enemy or a preview: the shared stat formulas, plus its accessory
/// slots and skill levels.
/// </summary>
public sealed partial class UnitData : UnitModel
{
    private readonly Dictionary<int, int> skillLevels = [];

    public UnitData(PlayerUnit data)
        : base(Tables, data, stat => MyPageDataProcess.Instance.GetFacilityBuffStat(stat))
    {
        ReadSkillLevels();
    }

    public UnitData(master_enemyRow enemyRow)
        : this(
            new PlayerUnit
            {
                unit_id = enemyRow.unit_id,
                level = enemyRow.level,
                grade = enemyRow.grade,
                npc_id = enemyRow.id,
            }
        )
    {
        IsBoss = enemyRow.is_boss != 0;
        ModelScale = enemyRow.model_magnification;
    }

    /// <summary>A preview of a unit as it is first obtained, at the given level.</summary>
    public UnitData(int _nUnitID, int _nLv)
        : this(Tables.NewUnit(_nUnitID, _nLv)) { }

    public bool IsBoss { get; }
    public float ModelScale { get; set; } = 1;

    /// <summary>The facility bonuses of an arena unit's owner.</summary>
    public PlayerStatBuff? FacilityBuff { get; private set; }

    /// <summary>The accessory bonuses of an arena unit.</summary>
    public PlayerStatBuff? EquipmentBuff { get; private set; }

    public BattleActor.PositionType PositionType => PositionOf(Base);

    public static BattleActor.PositionType PositionOf(master_unitRow unit) =>
        unit.position switch
        {
            "dealer" => BattleActor.PositionType.Dealer,
            "nuker" => BattleActor.PositionType.Nuker,
            "healer" => BattleActor.PositionType.Healer,
            _ => BattleActor.PositionType.Tanker,
        };

    /// <summary>Binds a newer record of the unit. Its slots, links and accessory bonuses stay.</summary>
    public void SetData(PlayerUnit data)
    {
        Bind(data);
        ReadSkillLevels();
    }

    public int GetSkillLevel(int id) => skillLevels.GetValueOrDefault(id, 1);

    public void SetAddtionalFacilityStat(PlayerStatBuff? stat) => FacilityBuff = stat;

    public void SetAddtionalEquipmentStat(PlayerStatBuff? stat) => EquipmentBuff = stat;

    public void SetUnitPower(int unit_power) => Data.total_power = unit_power;

    public void RefreshFealty(int value) => Data.fealty = value;

    /// <summary>The unit's power. A change is kept in the unit's record, and queued for upload from the roster's own unit.</summary>
    public int GetUnitPower()
    {
        if (AwaitsAccessories)
            return Data.total_power;

        var power = ComputePower();
        if (power == Data.total_power)
            return power;

        // Only the roster's own unit uploads. A preview or an enemy would upload a power for id 0, an arena opponent's
        // unit its owner's power as the player's, and a unit made over a roster record without the accessories that the
        // roster's unit wears a power too low under that unit's real id.
        var own = Roster.GetUnitData(Data.id);
        if (own == this)
            Roster.AddUnitPowerRefreshList(this, power);
        // That last one leaves the record alone too: the lists show a roster unit's power straight from its record.
        if (own == this || own?.Data != Data)
            SetUnitPower(power);
        return power;
    }

    protected override void OnUnknownPowerLevel() =>
        Log.Info($"GetCurrentPowerLevel() Not found power_level.{Data.power_level}");

    private void ReadSkillLevels()
    {
        for (var slot = 0; slot < PlayerUnit.SkillSlots; slot++)
            skillLevels[Data.SkillId(slot)] = Data.SkillLevel(slot);
    }
}
