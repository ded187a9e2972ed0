/*
 * Builds the node tree of the result popup and fills the fields into which Set later writes.
 * Layout hands LayoutAround three dark cards: level, ability and unit power, then the skills, then
 * the accessories. Skill and Accessory are called once for each row and store that row's controls
 * at one shared index in the arrays of their group. The fields hold null until Layout has run, so
 * it must come before Set.
 */
namespace Orrisfall.Game;

public sealed partial class UIPopup_AutoEnhanceResult
{
    /// <summary>
    /// Layout repeats the skill row goSkills.Length times, so each skill array needs that same
    /// length or Skill would write past its end.
    /// </summary>
    private readonly SceneObject[] goSkills = new SceneObject[PlayerUnit.SkillSlots];
    private readonly Sprite[] sprSkills = new Sprite[PlayerUnit.SkillSlots];
    private readonly Label[] labelSkillKinds = new Label[PlayerUnit.SkillSlots];
    private readonly Label[] labelSkillNames = new Label[PlayerUnit.SkillSlots];
    private readonly ValueRise[] skillLevels = new ValueRise[PlayerUnit.SkillSlots];
    private readonly SceneObject[] goAccessories = new SceneObject[UnitData.MaxEquipSlot];
    private readonly Sprite[] sprAccessories = new Sprite[UnitData.MaxEquipSlot];
    private readonly Label[] labelAccessories = new Label[UnitData.MaxEquipSlot];
    private ValueRise level = null!,
        power = null!;
    private PowerLevelTag abilityBefore = null!,
        abilityAfter = null!;
    /// <summary>
    /// goAbilityUp is the arrow alone: hiding it leaves both ability tags in view.
    /// </summary>
    private SceneObject goAbilityUp = null!,
        goSkillCard = null!,
        goAccessoryCard = null!;

    protected override Node Layout() =>
        LayoutAround(
            "title_auto_enhanced",
            380,
            Kit.DarkCard(
                    Kit.KeyValue("level", Kit.Part(out level)),
                    Kit.KeyValue(
                        "word_ability",
                        Kit.Row(
                                Kit.Part(out abilityBefore),
                                Kit.Image(Icon.ArrowRight, 22).Tint(Theme.Amber).Out(out goAbilityUp),
                                Kit.Part(out abilityAfter)
                            )
                            .Gap(8)
                    ),
                    Kit.KeyValue("word_unit_power", Kit.Part(out power))
                )
                .Gap(4),
            Kit.DarkCard(Kit.Repeat(goSkills.Length, Skill)).Gap(2).Out(out goSkillCard),
            Kit.DarkCard(
                    Kit.Text("label_worn_equipment", TextStyle.Accent),
                    Kit.Grid(2, Kit.Repeat(goAccessories.Length, Accessory)).Gap(2)
                )
                .Gap(2)
                .Out(out goAccessoryCard)
        );

    private Node Skill(int slot) =>
        Kit.Row(
                Kit.Image(out sprSkills[slot], "", 36),
                Kit.Text(out labelSkillKinds[slot], TextStyle.Small).Left().Width(84),
                Kit.Text(out labelSkillNames[slot]).Left().Grow(),
                Kit.Part(out skillLevels[slot])
            )
            .Gap(8)
            .Out(out goSkills[slot]);

    /// <summary>
    /// The index is a place in the list given to ShowAccessories, not an equip slot: row 0 shows
    /// the first stack in that list, wherever the unit wears it.
    /// </summary>
    private Node Accessory(int index) =>
        Kit.Row(
                Kit.Image(out sprAccessories[index], "", 36),
                Kit.Text(out labelAccessories[index], TextStyle.Small).Left().Grow()
            )
            .Gap(6)
            .Width(240)
            .Out(out goAccessories[index]);
}
