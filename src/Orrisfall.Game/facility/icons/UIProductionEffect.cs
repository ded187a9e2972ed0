namespace Orrisfall.Game;

/// <summary>The product and its count, which spring up from a facility that has been emptied. One slot per kind.</summary>
[Template(Path)]
public sealed class UIProductionEffect : View
{
    public const string Path = "UI/Prefab/FacilitiesItemGet";

    private const int Slots = 9;

    /// <summary>How far under its picture a slot's count stands.</summary>
    public const float CountDrop = -52;

    /// <summary>Where the effect stands over the icon that carries it.</summary>
    public const float Rise = 20;

    /// <summary>A picture for each slot's state, which is the slot's own number.</summary>
    private static readonly string[] Pictures =
    [
        "item_gold",
        "item_elixir",
        "item_ore_red",
        "item_crystal_blue",
        "item_exp_2",
        "item_stone",
        "item_box_suitable",
        "item_shard_white",
        "item_ap",
    ];

    public readonly Label[] labelCount = new Label[Slots];
    public readonly SceneObject[] goEffect = new SceneObject[Slots];
    public readonly UIStateToggle[] toggleIcon = new UIStateToggle[Slots];

    public void Set(Item_EffectType effecttype, int count)
    {
        foreach (var (slot, effect) in goEffect.Index())
        {
            effect.SetActive(false);
            labelCount[slot].Text = "";
        }
        var chosen = SlotOf(effecttype);
        goEffect[chosen].SetActive(true);
        labelCount[chosen].Text = $"+{count}";
        toggleIcon[chosen].SetToggleState(chosen);
    }

    public static int SlotOf(Item_EffectType type) =>
        type switch
        {
            Item_EffectType.game_coin => 0,
            Item_EffectType.ability_discrete_material => 2,
            Item_EffectType.ability_common_material => 3,
            Item_EffectType.unit_exp_increase => 4,
            Item_EffectType.platform_coin or Item_EffectType.paid_pf_coin => 5,
            Item_EffectType.random_box
            or Item_EffectType.select_box
            or Item_EffectType.suitable_box
            or Item_EffectType.multi_random_box => 6,
            Item_EffectType.unit_fragment
            or Item_EffectType.same_grade_fragment
            or Item_EffectType.same_class_fragment
            or Item_EffectType.all_around_fragment => 7,
            Item_EffectType.action_point => 8,
            _ => 1,
        };

    protected override Node Layout() =>
        Kit.Stack(Kit.Rays(170).At(0, 0), Kit.Stack(Kit.Repeat(Slots, Slot)).Size(72).At(0, 0).PopIn())
            .Size(72)
            .At(0, Rise);

    /// <summary>Its picture, with the count under it.</summary>
    private Node Slot(int slot) =>
        Kit.Stack(
                GameKit.States(out toggleIcon[slot], 72, Pictures).At(0, 0),
                Kit.Text(out labelCount[slot], TextStyle.Overlay).FontSize(32).Width(180).At(0, CountDrop)
            )
            .Size(72)
            .At(0, 0)
            .Hidden()
            .Out(out goEffect[slot]);
}
