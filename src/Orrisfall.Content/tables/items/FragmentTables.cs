/*
 * Makes the fragment and crest items from the unit table, then the wild fragments by grade and by
 * class. Each item goes in with its icon through AddItem, and the fragments of playable units are
 * also put in two boxes. Wild and AddUnitItems both end in Fragment, which fills the columns that
 * these items share. It runs at order -1, so that formulas at the default order find the items in
 * place.
 */
namespace Orrisfall.Content;

/// <summary>Each unit's fragment and crest, the wild fragments that stand in for them, and the boxes that hold them.</summary>
internal sealed class FragmentTables : TableFormula
{
    private const int RainbowFragment = 100;
    /// <summary>
    /// Wild fragments get the base plus their grade or class id: grade 1 is 101 and class 1 is 111.
    /// Base 100 itself is the rainbow fragment, so values start at 1, and grades may not pass 10.
    /// </summary>
    private const int GradeFragmentBase = 100;
    private const int ClassFragmentBase = 110;
    private const int LuckyBag = 61;
    private const int FragmentsPerBag = 5;
    private const int Casket = 63;
    private const int CasketClass = 3;
    private const int TopRarity = 5;

    /// <summary>
    /// Wild grades index this from grade - 1 and classes by their id, so grade 1 is white but class
    /// 1 green. It needs an entry for every grade up to GrowthTables.MaxGrade and every class id;
    /// grades 5 and 6 share red.
    /// </summary>
    private static readonly string[] Colors = ["white", "green", "blue", "purple", "red", "red", "gold"];
    private static readonly string[] CrestColors = ["blue", "red", "purple", "green"];

    /// <summary>
    /// The placeholder is filled separately for each language by Words.With.
    /// </summary>
    private static readonly Words FragmentName = new("{0} Fragment", "{0}のかけら", "{0} 조각");
    private static readonly Words FragmentText = new(
        "Collect these to recruit {0}, and then to raise the grade.",
        "集めると{0}を仲間にでき、グレードアップにも使える。",
        "모으면 {0} 영입과 등급 상승에 쓸 수 있다."
    );
    private static readonly Words CrestName = new("{0}'s Crest", "{0}の紋章", "{0}의 문장");
    private static readonly Words CrestText = new(
        "Needed for {0}'s class-up, and for every grade after it.",
        "{0}のクラスアップと、その後のグレードアップに使う。",
        "{0}의 클래스 업과 그 뒤의 등급 상승에 쓴다."
    );
    private static readonly Words RainbowName = new("Rainbow Fragment", "虹のかけら", "무지개 조각");
    private static readonly Words RainbowText = new(
        "Can be exchanged for a fragment of any unit.",
        "どのユニットのかけらとも交換できる。",
        "어떤 유닛의 조각과도 교환할 수 있다."
    );
    private static readonly Words WildText = new(
        "Can be exchanged for a fragment of any {0} unit.",
        "{0}のユニットのかけらと交換できる。",
        "{0} 유닛의 조각과 교환할 수 있다."
    );
    private static readonly Words Grade = new("Grade {0}", "グレード{0}", "{0}등급");
    private static readonly Words Class = new("Class {0}", "クラス{0}", "{0} 클래스");

    public override int Order => -1;

    public override void Build(TableSet tables)
    {
        // Units that are not playable are included; AddUnitItems decides how much they get.
        foreach (var unit in tables.Rows<master_unitRow>())
            AddUnitItems(tables, unit);

        tables.AddItem(
            Fragment(RainbowFragment, Item_EffectType.all_around_fragment, 0, TopRarity, RainbowName, RainbowText),
            "item_crystal_gold"
        );
        for (var grade = 1; grade <= GrowthTables.MaxGrade; grade++)
            tables.AddItem(
                Wild(GradeFragmentBase, Item_EffectType.same_grade_fragment, grade, Grade.With(grade)),
                $"item_shard_{Colors[grade - 1]}"
            );
        foreach (var row in tables.Rows<class_upRow>())
            tables.AddItem(
                Wild(ClassFragmentBase, Item_EffectType.same_class_fragment, row.id, Class.With(row.class_name)),
                $"item_ore_{Colors[row.id]}"
            );
    }

    private static void AddUnitItems(TableSet tables, master_unitRow unit)
    {
        var fragment = Ids.Fragment(unit.id);
        // While the tables are built, this column can hold all three languages, and With picks the
        // matching one for each text.
        var name = unit.name_ja;
        // The rarity is one above the class, so a class 3 unit has a fragment of rarity 4. The
        // icon is the unit's portrait, hence the other atlas.
        tables.AddItem(
            Fragment(
                fragment,
                Item_EffectType.unit_fragment,
                unit.id,
                unit.class_id + 1,
                FragmentName.With(name),
                FragmentText.With(name)
            ),
            unit.AssetKey(),
            UnitTables.PortraitAtlas
        );
        // A unit that is not playable keeps its fragment but has no crest and is in neither box.
        if (!unit.IsPlayable())
            return;

        // CrestColors is indexed by the unit's position, which must be within 0 to 3.
        tables.AddItem(
            Fragment(
                Ids.Crest(unit.id),
                Item_EffectType.class_up_fragment,
                unit.id,
                TopRarity,
                CrestName.With(name),
                CrestText.With(name)
            ),
            $"item_medal_{CrestColors[unit.PositionIndex()]}"
        );
        // Each playable unit is one equally likely content, worth five fragments in the bag. The
        // casket takes only class 3 units, one fragment each.
        tables.AddToBox(LuckyBag, fragment, FragmentsPerBag);
        if (unit.class_id == CasketClass)
            tables.AddToBox(Casket, fragment, 1);
    }

    /// <summary>
    /// The rarity is one above the value but stops at 5: grade 1 gives 2, and grades 4 and up give
    /// 5.
    /// </summary>
    private static master_itemRow Wild(int baseId, Item_EffectType effect, int value, Words serves) =>
        Fragment(
            baseId + value,
            effect,
            value,
            Math.Min(value + 1, TopRarity),
            FragmentName.With(serves),
            WildText.With(serves)
        );

    private static master_itemRow Fragment(
        int id,
        Item_EffectType effect,
        int value,
        int rarity,
        Words name,
        Words text
    ) =>
        new()
        {
            id = id,
            category = nameof(Item_Category.soul_fragment),
            effect_type = effect.ToString(),
            effect_value = value,
            rarity = rarity,
            name = name,
            description = text,
        };
}
