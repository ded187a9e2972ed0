namespace Orrisfall.Game;

public sealed partial class BattleActor
{
    private readonly Dictionary<int, SkillData> loadedSkills = [];

    public static string ConvertSkillPath(string source, string header) => source.Replace("{pr}", header);

    /// <summary>Loads a skill once; later calls answer with the same record.</summary>
    public IEnumerator LoadSkill(int id, Action<SkillData>? callback, bool loadTimelineObject = true)
    {
        if (!loadedSkills.TryGetValue(id, out var skill))
        {
            skill = loadedSkills[id] = new SkillData { ID = id, Level = UnitData.GetSkillLevel(id) };
            if (Tables.skillList.GetRow(id) is { } row)
            {
                if (loadTimelineObject && row.skill_resource != "")
                    yield return LoadTimeline(skill, row);
                Describe(skill, row);
                yield return PreloadVoices(skill.Voice1, skill.Voice2);
            }
        }
        callback?.Invoke(skill);
    }

    private static void Describe(SkillData skill, master_skillRow row)
    {
        skill.Effects = Tables.GetSkillEffectList(row.id) ?? [];
        skill.Name = row.name_ja;
        skill.Description = GD.GetSkillEffectString(skill.Effects, skill.Level);
        (skill.Voice1, skill.Voice2) = (row.voice_01, row.voice_02);
    }

    private static bool IsWord(string? text, string word) => word.Equals(text, StringComparison.OrdinalIgnoreCase);

    private IEnumerator LoadTimeline(SkillData skill, master_skillRow row) =>
        InstanceManager.Instance.GetFromAssetBundleAsync(
            ConvertSkillPath(row.skill_resource, unitResourcePathHeader) + ".prefab",
            instance =>
            {
                if (instance == null)
                    return;
                Adopt(instance, Object);
                skill.Timeline = instance.Get<Timeline>();
                skill.Timeline?.Caster = this;
                skill.Timeline?.Speed = 1;
            }
        );

    private IEnumerator LoadSkills()
    {
        var unit = UnitData.Base;
        yield return LoadSkill(unit.normal_attack_skill_id, skill => basicSkill = skill);
        if (unit.mystery_skill_id > 0)
            yield return LoadSkill(unit.mystery_skill_id, skill => MysterySkill = skill);
        if (unit.sub_skill_id > 0)
            yield return LoadSkill(unit.sub_skill_id, skill => SubSkill = skill);
        yield return LoadAttackOrder();
        yield return LoadPassiveSkills();
    }

    private IEnumerator LoadAttackOrder()
    {
        foreach (var row in Tables.GetUnitAttackOrderList(UnitData.Base.id, UnitData.Data.grade) ?? [])
        {
            var entry = new AttackOrderData { IsRepeat = row.is_repeatable != 0 };
            if (IsWord(row.skill_type, "mystique") || IsWord(row.skill_type, "mistique"))
            {
                var mystique = Tables.unit_mystiqueList.GetRow(row.unit_mystique_id);
                if (mystique == null || mystique.skill_id == SubSkill?.ID)
                    continue;
                entry.SkillType = AttackSkillType.Mystique;
                yield return LoadSkill(mystique.skill_id, skill => entry.SkillData = skill);
            }
            attackOrderList.Add(entry);
        }
    }

    private IEnumerator LoadPassiveSkills()
    {
        foreach (var row in Tables.unit_mystiqueDictionary.GetValueOrDefault(UnitData.Base.id) ?? [])
            if (
                row.number < UnitData.Data.grade
                && IsWord(Tables.skillList.GetRow(row.skill_id)?.action_type, "passive")
            )
                yield return LoadSkill(row.skill_id, passiveSkills.Add, loadTimelineObject: false);
    }

    private IEnumerator LoadExtensions()
    {
        const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;
        foreach (var line in UnitData.Base.extension_parameters.Split(['\r', '\n'], Tidy))
        {
            var arguments = line.Split(',');
            if (Extension.Named(arguments[0]) is not { } extension || !extension.Initialize(this, arguments))
                continue;
            yield return extension.OnLoading(this);
            Extensions.Add(extension);
        }
    }
}
