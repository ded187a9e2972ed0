namespace Orrisfall.Server;

/// <summary>The player's units: at most one of each kind.</summary>
public readonly struct Roster(Player player)
{
    /// <summary>In the order in which they joined, which is that of their ids.</summary>
    public IReadOnlyList<PlayerUnit> All => Units;

    public PlayerUnit Captain => Get(player.Data.recommend_player_unit_id);

    private List<PlayerUnit> Units => player.Doc<OwnedUnits>().Units;

    public PlayerUnit? Find(int playerUnitId) => Units.Find(unit => unit.id == playerUnitId);

    /// <summary>The unit, or a refusal when it is not the player's.</summary>
    public PlayerUnit Get(int playerUnitId) => Find(playerUnitId).OrRefuse(Errors.NotOwned);

    /// <summary>The player's unit of a master unit id.</summary>
    public PlayerUnit? FindKind(int unitId) => Units.Find(unit => unit.unit_id == unitId);

    /// <summary>Refuses a kind that is already owned; <see cref="Rewards.Unit"/> gives fragments instead.</summary>
    public PlayerUnit Add(int unitId, master_gradeRow? grade = null)
    {
        grade ??= player.Tables.InitialGradeOf(unitId).OrRefuse();
        Refuse.If(FindKind(unitId) is not null, Errors.UnitAlreadyOwned);

        var unit = player.Tables.NewUnit(unitId);
        (unit.id, unit.player_id) = (player.NextId<PlayerUnit>(), player.Id);
        (unit.grade, unit.sub_grade) = (grade.grade_number, grade.sub_grade_number);
        unit.created = unit.modified = player.NowText;
        Units.Add(unit);
        player.Publish(new UnitJoined(unit));
        return unit;
    }

    public void SetCaptain(PlayerUnit unit) =>
        (player.Data.recommend_player_unit_id, player.Data.recommend_unit_id) = (unit.id, unit.unit_id);

    /// <summary>Experience that would take the unit past the player's level is lost.</summary>
    public void AddExp(PlayerUnit unit, long amount)
    {
        var limit = player.Tables.UnitExpLimit(player.Data.level);
        unit.exp = (int)Math.Max(unit.exp, Math.Min(unit.exp + amount, limit));
        var gained = player.Tables.UnitLevelAt(unit.exp) - unit.level;
        if (gained <= 0)
            return;
        unit.level += gained;
        player.Publish(new UnitGrew(unit, Growth.Level, gained));
    }

    /// <summary>
    /// Grows a unit for free, as a player would have by that level, with a power-up and some skill levels still to
    /// buy. For computer players and prepared accounts.
    /// </summary>
    public void Raise(PlayerUnit unit, int level, int gradeSteps = 0)
    {
        var tables = player.Tables;
        unit.level = level;
        unit.exp = (int)tables.unit_expList[level].threshold_exp;
        for (var step = 0; step < gradeSteps && tables.NextGradeOf(unit) is { } next; step++)
            (unit.grade, unit.sub_grade) = (next.grade_number, next.sub_grade_number);

        var track = tables.powerDictionary[new UnitModel(tables, unit).BaseRoleType.type];
        unit.power_level = Math.Max(1, track.Count(row => row.level_cap <= level) - 1);
        foreach (var slot in Enumerable.Range(0, PlayerUnit.SkillSlots).Where(unit.IsSkillSlotOpen))
            unit.SetSkill(slot, unit.SkillId(slot), Math.Clamp(level / 2, 1, tables.MaxSkillLevel));
    }

    /// <summary>The unit with its accessory and facility bonuses, from which its stats and power follow.</summary>
    public UnitModel Model(PlayerUnit unit) => Model(unit, player.FacilityBonuses);

    public List<UnitModel> Models()
    {
        var (roster, facilities) = (this, player.FacilityBonuses);
        return Units.ConvertAll(unit => roster.Model(unit, facilities));
    }

    /// <summary>The true power. A record's <c>total_power</c> only follows when the client reports a change.</summary>
    public int PowerOf(PlayerUnit unit) => Model(unit).ComputePower();

    internal UnitModel Model(PlayerUnit unit, FacilityBonuses facilities)
    {
        var accessories = player.Accessories;
        var links = accessories.LinksOf(unit);
        var model = new UnitModel(player.Tables, unit, facilities.Of);
        model.SumWornBonuses(links.Where(link => link is { is_equip: 1, is_master: 0 }).Select(accessories.StackOf));
        model.SumMasteredBonuses(links.Where(link => link.is_master == 1).Select(accessories.StackOf));
        return model;
    }

    private sealed class OwnedUnits
    {
        public List<PlayerUnit> Units { get; set; } = [];
    }
}
