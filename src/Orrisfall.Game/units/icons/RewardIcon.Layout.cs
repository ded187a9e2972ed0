/*
 * Builds the tree of a reward icon: a slot that parents the pooled icon, the treasure box, and the
 * marks that the setters switch on and off. All hang under one root, so the box's shaking and
 * tipping moves them together.
 */
namespace Orrisfall.Game;

public sealed partial class RewardIcon
{
    /// <summary>
    /// Null until Layout fills them through its out arguments, so no setter may run before it.
    /// </summary>
    private SceneObject goRoot = null!,
        tsmRoot = null!,
        goGetItem = null!,
        goClear = null!,
        goConfirm = null!,
        goChange = null!;
    private Sprite spriteBoxIcon = null!;

    /// <summary>
    /// The guaranteed and change tags share one position and would overlap if both were shown.
    /// </summary>
    protected override Node Layout() =>
        IconLook.Square(
            out goRoot,
            Kit.Slot(out tsmRoot, IconLook.Size).At(0, 0),
            Kit.Image(out spriteBoxIcon, "", IconLook.Size - 8).At(0, 0).Hidden(),
            Kit.Cover(out goGetItem, Kit.Image(Chrome.Tick, 60)),
            Kit.Tag("label_icon_cleared", Theme.Green)
                .Padding(8, 0)
                .Pin(Anchor.Top, -6, 6)
                .Rotate(12)
                .Hidden()
                .Out(out goClear),
            Kit.Tag("label_icon_guaranteed", Theme.Amber)
                .Padding(8, 0)
                .Pin(Anchor.Top, 0, 16)
                .Hidden()
                .Out(out goConfirm),
            Kit.Tag("word_change", Theme.Purple).Padding(8, 0).Pin(Anchor.Top, 0, 16).Hidden().Out(out goChange)
        );
}
