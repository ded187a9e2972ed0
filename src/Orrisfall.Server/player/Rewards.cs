namespace Orrisfall.Server;

/// <summary>Grants rewards of any kind to a player, and lists them as the client shows obtained contents.</summary>
public sealed class Rewards(Player player)
{
    public GachaResult Result { get; } = new();

    /// <summary>Grants by a table's contents type: "item", "unit", "equipment" or "player_exp".</summary>
    public Rewards Add(string contentsType, int id, int amount)
    {
        if (contentsType == "item")
            return Item(id, amount);
        if (contentsType == "player_exp")
        {
            player.Experience.Add(amount);
            return this;
        }

        for (var copy = 0; copy < amount; copy++)
        {
            _ = contentsType switch
            {
                "unit" => Unit(id),
                "equipment" => Accessory(id),
                _ => throw new ArgumentException($"Nothing of type \"{contentsType}\" can be granted."),
            };
        }
        return this;
    }

    public Rewards Item(int itemId, int count, Marks marks = Marks.None)
    {
        player.Items.Add(itemId, count);
        Result.item.Add(
            new GachaItem
            {
                item_id = itemId,
                count = count,
                is_fixed_item = Flag(marks, Marks.Fixed),
                is_bonus_item = Flag(marks, Marks.Bonus),
            }
        );
        return this;
    }

    /// <summary>A unit that the player already owns is given as its fragments.</summary>
    /// <param name="gradeId">The grade row at which the unit joins; 0 for its initial one.</param>
    public Rewards Unit(int unitId, int gradeId = 0, Marks marks = Marks.None)
    {
        var tables = player.Tables;
        var grade = (tables.gradeList.GetRow(gradeId) ?? tables.InitialGradeOf(unitId)).OrRefuse();
        if (player.Roster.FindKind(unitId) is null)
        {
            player.Roster.Add(unitId, grade);
            Result.unit.Add(
                new GachaUnit
                {
                    unit_id = unitId,
                    grade = grade.grade_number,
                    sub_grade = grade.sub_grade_number,
                    is_fixed_item = Flag(marks, Marks.Fixed),
                    is_bonus_item = Flag(marks, Marks.Bonus),
                }
            );
            return this;
        }

        Item(
            tables.FragmentItemOf(unitId),
            tables.class_upList[tables.unitList[unitId].class_id].unit_get_fragment_count,
            marks
        );
        var fragments = Result.item[^1];
        (fragments.unit_id, fragments.grade, fragments.sub_grade) = (
            unitId,
            grade.grade_number,
            grade.sub_grade_number
        );
        return this;
    }

    /// <param name="effectValue">Rolled within the accessory's range when left out.</param>
    public Rewards Accessory(int equipmentId, float? effectValue = null, Marks marks = Marks.None)
    {
        var stack = player.Accessories.Add(equipmentId, effectValue);
        var row = player.Tables.equipmentList[equipmentId];
        Result.equipment.Add(
            new GachaEquipment
            {
                equipment_id = equipmentId,
                effect_type = row.effect_type_en,
                effect_value = stack.effect_value,
                rarity = row.rarity,
                is_fixed_item = Flag(marks, Marks.Fixed),
                is_bonus_item = Flag(marks, Marks.Bonus),
            }
        );
        return this;
    }

    private static int Flag(Marks marks, Marks mark) => marks.HasFlag(mark) ? 1 : 0;

    /// <summary>How a summon's result marks an entry: as guaranteed, or as a bonus on top.</summary>
    [Flags]
    public enum Marks
    {
        None = 0,
        Fixed = 1,
        Bonus = 2,
    }
}
