namespace Orrisfall.Game;

/// <summary>The product and its count, which spring up from a facility that has been emptied.</summary>
public sealed class UIProductionEffect : View
{
    private UIStateToggle toggleIcon = null!;
    private Label labelCount = null!;

    public void Set(Item_EffectType effecttype, int count)
    {
        // Showing it afresh replays the tweens.
        SetActive(false);
        SetActive(true);
        toggleIcon.SetToggleState(SlotOf(effecttype));
        labelCount.Text = $"+{count}";
    }

    protected override Node Layout() =>
        Kit.Stack(
            Kit.Column(
                    Kit.Stack(
                            Kit.Rays(170).At(0, 0),
                            GameKit
                                .States(
                                    out toggleIcon,
                                    72,
                                    "item_gold",
                                    "item_elixir",
                                    "item_ore_red",
                                    "item_crystal_blue",
                                    "item_exp_2",
                                    "item_stone",
                                    "item_box_suitable",
                                    "item_shard_white",
                                    "item_ap"
                                )
                                .At(0, 0)
                        )
                        .Size(72)
                        .PopIn(),
                    Kit.Text(out labelCount, TextStyle.Overlay).FontSize(32).Width(180)
                )
                .Gap(0)
                .At(0, 20)
                .SlideIn(0, -40, duration: 0.6f)
        );

    private static int SlotOf(Item_EffectType type) =>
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
}
