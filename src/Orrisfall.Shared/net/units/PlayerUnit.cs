/*
 * Stores one unit's state in plain public fields and lets the numbered skill fields be reached by
 * slot number. SkillId, SkillLevel and SetSkill go through two private switches that return
 * references, so reading and writing share one mapping. GrowthRules.NewUnit fills the slots
 * through SetSkill, while UnitModel's power formula reads the level fields directly.
 */
namespace Orrisfall.Shared;

/// <summary>One owned unit. The client also builds these, with id 0, for enemies and previews.</summary>
public class PlayerUnit
{
    public int id;
    public long player_id;
    public int unit_id;
    public int level;
    public int class_id;
    public int grade = 1;
    public int sub_grade = 1;
    public int power_level = 1;
    public int exp;

    /// <summary>The power last stored on the server; the client computes its own and uploads any difference.</summary>
    public int total_power;
    public string player_deck_ids = "";
    public int fealty;
    public string last_fealty_up_time = "";
    public int proposed_threshold;

    /// <summary>Above 0, a classed-up unit shows its class-up model.</summary>
    public int skin;
    /// <summary>
    /// 0 means not classed up. Otherwise GradeUpCost charges the class-up item, provided the unit
    /// has a class-up row.
    /// </summary>
    public int unit_class_up_id;

    /// <summary>The special skill.</summary>
    public int skill_id_0;
    public int skill_id_1;
    public int skill_id_2;
    public int skill_id_3;
    public int skill_id_4;
    public int skill_id_5;
    public int level_0;
    public int level_1;
    public int level_2;
    public int level_3;
    public int level_4;
    public int level_5;
    public string created = "";
    public string modified = "";

    /// <summary>The enemy row that an enemy was made from.</summary>
    public int npc_id;
    public MasterUnit? master_unit;

    /// <summary>
    /// Must match the cases of both switches below: NewUnit loops up to this count, so 7 without a
    /// new case would throw at slot 6.
    /// </summary>
    public const int SkillSlots = 6;

    public int SkillId(int slot) => SkillIdField(slot);

    public int SkillLevel(int slot) => SkillLevelField(slot);

    /// <summary>
    /// Writes id and level together so that a slot never pairs a new skill with the old one's
    /// level.
    /// </summary>
    public void SetSkill(int slot, int skillId, int skillLevel)
    {
        SkillIdField(slot) = skillId;
        SkillLevelField(slot) = skillLevel;
    }

    /// <summary>
    /// A shallow copy: numbers and strings can be changed independently, but an object that a field
    /// refers to is shared.
    /// </summary>
    public PlayerUnit Copy() => (PlayerUnit)MemberwiseClone();

    /// <summary>
    /// Returns the field itself, not its value, which is what lets SetSkill assign through the
    /// call.
    /// </summary>
    private ref int SkillIdField(int slot)
    {
        switch (slot)
        {
            case 0:
                return ref skill_id_0;
            case 1:
                return ref skill_id_1;
            case 2:
                return ref skill_id_2;
            case 3:
                return ref skill_id_3;
            case 4:
                return ref skill_id_4;
            case 5:
                return ref skill_id_5;
            default:
                throw new ArgumentOutOfRangeException(nameof(slot));
        }
    }

    /// <summary>
    /// Keep in step with SkillIdField: slot 3 must mean skill_id_3 there and level_3 here.
    /// </summary>
    private ref int SkillLevelField(int slot)
    {
        switch (slot)
        {
            case 0:
                return ref level_0;
            case 1:
                return ref level_1;
            case 2:
                return ref level_2;
            case 3:
                return ref level_3;
            case 4:
                return ref level_4;
            case 5:
                return ref level_5;
            default:
                throw new ArgumentOutOfRangeException(nameof(slot));
        }
    }
}
