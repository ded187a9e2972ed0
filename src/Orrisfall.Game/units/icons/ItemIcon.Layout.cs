/*
 * Builds the item icon's tree and fills the fields that the mark methods switch. Children run from
 * back to front: the tile, the picture, the shade of the empty look, the rim, the marks of the
 * item's variants, the count, the status marks, the reveal flash and the touch area. The shade
 * lies under the rim, so a dimmed item keeps its frame colour.
 */
namespace Orrisfall.Game;

public sealed partial class ItemIcon
{
    private const float PictureSize = 80;
    /// <summary>
    /// Enlarges a unit fragment's face from 80 to 95, as (104 - 9) / 80 = 1.1875; ShowPicture
    /// applies it, or 1 for other items.
    /// </summary>
    private const float FaceScale = (IconLook.Size - 9) / PictureSize;

    private readonly IconFrame frame = new();
    /// <summary>
    /// Indexed by StatusType, whose values must run from 0 without gaps. Layout has to fill every
    /// entry, since setStatusRelease walks the whole array and would fail on a null.
    /// </summary>
    private readonly SceneObject[] goUseStatus = new SceneObject[Enum.GetValues<StatusType>().Length];
    /// <summary>
    /// goUseRoot holds the variant marks, so ClearMarks can hide them together. goPowerCheck and
    /// goPowerEmpty share a corner, and SetAbilityItem shows just one of them.
    /// </summary>
    private SceneObject goRoot = null!,
        goEmptyRoot = null!,
        goUseRoot = null!,
        goUnitFragmentRoot = null!,
        goPowerCheck = null!,
        goPowerEmpty = null!,
        goEffect = null!;
    private Sprite sprImg = null!;
    private Label labelCount = null!,
        labelExpDesc = null!,
        labelFragmentName = null!,
        labelPowerItemCount = null!;
    private UIButton_Custom btnClick = null!;

    /// <summary>The item's picture.</summary>
    public Sprite Picture => sprImg;

    protected override Node Layout() =>
        IconLook.Square(
            out goRoot,
            frame.Back,
            Kit.Stack(Kit.Image(out sprImg, "", PictureSize).At(0, 0)).Fill(),
            Kit.Cover(out goEmptyRoot).Alpha(0.45f),
            frame.Front,
            Kit.Stack(
                    Kit.Image(Icon.Fragment, 36).Pin(Anchor.TopLeft, -5, 5).Hidden().Out(out goUnitFragmentRoot),
                    Kit.Text(out labelExpDesc, IconLook.SmallStyle with { Tone = new(Theme.Amber, Theme.Amber) })
                        .Width(IconLook.Size - 6)
                        .Pin(Anchor.Top, 0, -3),
                    Kit.Text(out labelFragmentName, IconLook.SmallStyle with { Wraps = true })
                        .Bottom()
                        .Size(IconLook.Size - 8, 40)
                        .Pin(Anchor.Bottom, 0, 24)
                        .Hidden(),
                    Kit.Text(out labelPowerItemCount, IconLook.CountStyle)
                        .Width(IconLook.Size - 10)
                        .Pin(Anchor.Bottom, 0, 4),
                    Kit.Image(Chrome.Tick, 32).Pin(Anchor.TopRight, 4, 4).Hidden().Out(out goPowerCheck),
                    Kit.Image(Icon.Search, 28).Pin(Anchor.TopRight, 2, 2).Hidden().Out(out goPowerEmpty)
                )
                .Fill()
                .Out(out goUseRoot),
            IconLook.Count(out labelCount),
            Status(StatusType.Normal, Kit.Stack()),
            Status(StatusType.Selected, Kit.Selection(out _)),
            Status(StatusType.Mounting, Kit.Image(Icon.Check, 28).Pin(Anchor.TopLeft)),
            Status(StatusType.Unlimited, Kit.Literal("∞", IconLook.CountStyle).Pin(Anchor.TopRight, -8, 0)),
            Status(StatusType.Clock, Kit.Image(Icon.Clock, 28).Pin(Anchor.TopRight)),
            Status(StatusType.UseItem, IconLook.RevealFlash(out _)),
            Status(StatusType.Clear, Kit.Cover(out _, Kit.Image(Chrome.Tick, 60))),
            Status(StatusType.Lock, Kit.Cover(out _, Kit.Image(Icon.Lock, 48))),
            IconLook.RevealFlash(out goEffect),
            IconLook.TouchArea(out btnClick)
        );

    /// <summary>
    /// Hides the mark and stores it under its type, so Selected lands at index 1 for
    /// setStatusEnable to find.
    /// </summary>
    private Node Status(StatusType type, Node mark) => mark.Hidden().Out(out goUseStatus[(int)type]);
}
