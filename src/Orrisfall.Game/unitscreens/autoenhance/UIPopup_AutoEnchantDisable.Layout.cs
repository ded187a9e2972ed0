/*
 * Builds the dialog's node tree and, through out parameters, fills the fields that the rest of the
 * class shows, hides and writes to. The layout therefore has to run before Bind, ShowBooks or
 * coRefreshScreen uses them. Materials come first and skill books second, each with a notice whose
 * visibility is set apart from its content.
 */
namespace Orrisfall.Game;

public sealed partial class UIPopup_AutoEnchantDisable
{
    /// <summary>
    /// One index across these three arrays is one row. coRefreshScreen fills a row per lacking
    /// material, so a step may lack no more than PerStep of them; a sixth would index past the end.
    /// </summary>
    private readonly SceneObject[] goMaterials = new SceneObject[MaterialIcons.PerStep];
    private readonly ItemIcon[] iconMaterials = new ItemIcon[MaterialIcons.PerStep];
    private readonly UIScr_AccHowToGetItem[] rowSources = new UIScr_AccHowToGetItem[MaterialIcons.PerStep];
    /// <summary>
    /// Follows the order of BookIds, mystery first and normal second, which ShowBooks and Bind also
    /// pair by position.
    /// </summary>
    private readonly Sprite[] sprBooks = new Sprite[BookIds.Length];
    private readonly Label[] labelBooks = new Label[BookIds.Length];
    private readonly Button[] btnFindBooks = new Button[BookIds.Length];
    private ScrollView scrollview = null!;
    private Button btnCancel = null!;
    private SceneObject goMaterialList = null!,
        goPowerUpNotice = null!,
        goSkillNotice = null!,
        goBooks = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            "label_auto_upgrade",
            out btnClose,
            Kit.Heading("label_power_up_tip"),
            Kit.Text("label_cant_upgrade", TextStyle.Note).Out(out goPowerUpNotice),
            Kit.Scroll(out scrollview, Kit.Repeat(goMaterials.Length, Material)).MaxHeight(440).Out(out goMaterialList),
            Kit.Heading("label_skill_up_tip"),
            Kit.Text("label_cant_upgrade", TextStyle.Note).Out(out goSkillNotice),
            Kit.Row(Kit.Repeat(BookIds.Length, Book)).Out(out goBooks),
            Kit.Buttons(Kit.SecondaryButton(out btnCancel, "label_popup_close"))
        );

    private Node Material(int index) =>
        Kit.Row(
                Kit.SizedIcon(out iconMaterials[index], 84),
                Kit.Part(out rowSources[index]).Height(UIScr_AccHowToGetItem.Height - 8).Grow()
            )
            .Gap(6)
            .Out(out goMaterials[index]);

    private Node Book(int index) =>
        Kit.Well(
                Kit.Amount(out sprBooks[index], out labelBooks[index], TextStyle.Number),
                Kit.SmallButton(out btnFindBooks[index], "word_get_method")
            )
            .Grow();
}
