/*
 * Lays out the dialog for an automatic upgrade as four sections, for experience items, power-up
 * materials, skill costs and accessories, above a caution and the run button. Building the tree
 * assigns the controls through out parameters, so none of them can be used before Layout has run.
 */
namespace Orrisfall.Game;

public sealed partial class UIPopup_AutoEnchantEnable
{
    /// <summary>
    /// The three arrays share an index. AutoEnhancePlan walks the same ids and adds at most one
    /// entry for each, so its ExpItems cannot outnumber the cells.
    /// </summary>
    private readonly RewardIcon[] iconExpItems = new RewardIcon[GD.expItemIds.Count];
    private readonly SceneObject[] goExpItems = new SceneObject[GD.expItemIds.Count];
    private readonly Label[] labelExpCounts = new Label[GD.expItemIds.Count];
    private readonly ItemIcon[] iconMaterials = new ItemIcon[MaterialIcons.PerStep];
    private AccessoryStrip accessories = null!;
    private Button btnRun = null!;
    /// <summary>
    /// Only the gold amount gets its picture in the layout; these two are merely captured there and
    /// need an icon set from code.
    /// </summary>
    private Sprite sprMysteryBook = null!,
        sprNormalBook = null!;
    private Label labelSkillGold = null!,
        labelMysteryBooks = null!,
        labelNormalBooks = null!;
    /// <summary>
    /// Each captures a whole section, so hiding one takes its heading away too.
    /// </summary>
    private SceneObject goLevelUp = null!,
        goPowerUp = null!,
        goSkillUp = null!,
        goEquipment = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            "label_auto_upgrade",
            out btnClose,
            Kit.Section("label_level_up", Kit.Row(Kit.Repeat(iconExpItems.Length, ExpItem)).Gap(4)).Out(out goLevelUp),
            Kit.Section(
                    "label_power_up",
                    Kit.Row(Kit.Repeat(iconMaterials.Length, index => Kit.SizedIcon(out iconMaterials[index], 94)))
                        .Gap(8)
                )
                .Out(out goPowerUp),
            Kit.Section(
                    "label_skill_up",
                    Kit.Row(
                            Kit.Amount(Icon.Gold, out labelSkillGold, TextStyle.Heading),
                            Kit.Amount(out sprMysteryBook, out labelMysteryBooks, TextStyle.Heading),
                            Kit.Amount(out sprNormalBook, out labelNormalBooks, TextStyle.Heading)
                        )
                        .Gap(36)
                )
                .Out(out goSkillUp),
            Kit.Section("label_equipment", Kit.Part(out accessories)).Out(out goEquipment),
            Kit.Text("label_auto_upgrade_caution", TextStyle.Note),
            Kit.Buttons(Kit.PrimaryButton(out btnRun, "label_auto_upgrade").Flag(TutorialFlag.AutoEnhanceRun))
        );

    /// <summary>
    /// The captured node is the column, so icon and count are shown or hidden together.
    /// </summary>
    private Node ExpItem(int index) =>
        Kit.Column(Kit.SizedIcon(out iconExpItems[index], 81), Kit.Text(out labelExpCounts[index], TextStyle.Label))
            .Gap(2)
            .Out(out goExpItems[index]);
}
