/*
 * Derives the remaining data of each unit from its row and id. Build first gives proposals their
 * missing voice key, then goes through the units: Complete fills in the row itself, and the other
 * methods make the rows for model, voice, portrait and mystiques. Only playable units go on to a
 * class-up and tags. The skill ids written here are read later by PlainSkillTables.
 */
namespace Orrisfall.Content;

/// <summary>Completes each unit: its skill ids, starting grade, model, portrait, voice, tags and class-up.</summary>
internal sealed class UnitTables : TableFormula
{
    public const string PortraitAtlas = "Ico_Chara01_Atlas";

    private const int AscendedClass = 4;
    private const int ClassUpGrade = 6;
    private const int CrestsPerClassUp = 30;
    private const int FragmentsPerCrest = 2;
    private const int PhysicalTag = 5;
    private const int MagicTag = 6;
    private const float BossSize = 1.5f;
    private const string VoicePrefix = "voice_";
    /// <summary>
    /// Compared with the names of the voice columns, so the spelling has to match theirs.
    /// </summary>
    private static readonly string[] MonsterLines = ["attack", "damege", "down"];

    /// <summary>
    /// Comes before PlainSkillTables, which needs the skill ids, and the unit rows must already
    /// exist.
    /// </summary>
    public override int Order => -2;

    public override void Build(TableSet tables)
    {
        // Only empty keys are filled, so a voice given in the data stays.
        foreach (var proposal in tables.Rows<master_unit_proposalRow>().Where(row => row.character_speak_voice == ""))
            proposal.character_speak_voice = VoiceKey(proposal.unit_id, "key");

        foreach (var unit in tables.Rows<master_unitRow>())
        {
            Complete(unit);
            tables.Add(Model(unit), Voice(unit));
            tables.Add(
                new unit_iconRow
                {
                    id = unit.id,
                    atlas_name = PortraitAtlas,
                    icon_name = unit.AssetKey(),
                }
            );
            tables.Add(Enumerable.Range(1, Ids.MystiqueCount).Select(number => Mystique(unit, number)));
            // Units that are not playable stop here, after their model, voice, portrait and
            // mystiques.
            if (!unit.IsPlayable())
                continue;
            tables.Add(ClassUp(unit));
            // Positions take tags 1 to 4, directly below the tags 5 and 6 for the kind of attack.
            // A fifth position would run into them.
            tables.Add(new master_unit_tagRow { unit_id = unit.id, tag_id = unit.PositionIndex() + 1 });
            tables.Add(new master_unit_tagRow { unit_id = unit.id, tag_id = unit.IsCaster() ? MagicTag : PhysicalTag });
        }
    }

    /// <summary>
    /// Pads the id to five digits: unit 7 with "key" gives "A00007_key".
    /// </summary>
    public static string VoiceKey(int unitId, string line) => $"A{unitId:00000}_{line}";

    /// <summary>
    /// Changes the row in place and overwrites whatever these fields held, unlike the proposal
    /// voices above.
    /// </summary>
    private static void Complete(master_unitRow unit)
    {
        // Turns the class into the id of a first sub-grade: class 1 gives 1, class 3 gives 5 and
        // class 4 gives 8.
        unit.initial_grade = GrowthTables.FirstGradeId(unit.class_id);
        // Among units of one position the sturdier stands in front.
        unit.position_order = (int)unit.base_health;
        unit.mystery_skill_id = Ids.SpecialSkill(unit.id);
        unit.normal_attack_skill_id = Ids.NormalAttack(unit.id);
        unit.character_img = $"CharaImage/{unit.AssetKey()}/{unit.AssetKey()}_full.png";
    }

    private static master_unit_rscRow Model(master_unitRow unit)
    {
        // Only bosses are enlarged, by the same factor in width and height.
        var size = unit.IsBoss() ? BossSize : 1;
        return new()
        {
            id = unit.id,
            resource = $"Units/{unit.AssetKey()}@base.prefab",
            animation_index = 1,
            size_width = size,
            size_height = size,
        };
    }

    /// <summary>
    /// Goes through the columns by name, so a new column with the prefix is filled without a change
    /// here. A playable unit gets a key in each of them, and another unit only where the line
    /// begins with one of MonsterLines.
    /// </summary>
    private static unit_voiceRow Voice(master_unitRow unit)
    {
        var voice = new unit_voiceRow { id = unit.id };
        foreach (
            var column in TableSchema.Of(typeof(unit_voiceRow)).Columns.Where(each => each.Name.StartsWith(VoicePrefix))
        )
        {
            // What follows the prefix is the line: voice_attack would give "attack".
            var line = column.Name[VoicePrefix.Length..];
            if (unit.IsPlayable() || MonsterLines.Any(line.StartsWith))
                column.Set(voice, VoiceKey(unit.id, line));
        }
        return voice;
    }

    private static master_unit_mystiqueRow Mystique(master_unitRow unit, int number)
    {
        // One id serves both the mystique and its skill, so PlainSkillTables finds the skill
        // through the same Ids.Mystique call.
        var id = Ids.Mystique(unit.id, number);
        return new()
        {
            id = id,
            unit_id = unit.id,
            skill_id = id,
            number = number,
        };
    }

    /// <summary>
    /// The grade is stored as a sub-grade id: grade 6 becomes 14.
    /// </summary>
    private static master_unit_class_upRow ClassUp(master_unitRow unit) =>
        new()
        {
            id = unit.id,
            unit_id = unit.id,
            class_up_id = AscendedClass,
            after_unit_rec = $"Units/{unit.AssetKey()}@ascended.prefab",
            class_up_item_id = Ids.Crest(unit.id),
            class_up_item_count = CrestsPerClassUp,
            class_up_grade = GrowthTables.FirstGradeId(ClassUpGrade),
            exchange_item_id = Ids.Fragment(unit.id),
            exchange_item_count = FragmentsPerCrest,
        };
}
