/*
 * Builds the accessory icon's tree and fills the fields that setPlay and the mark setters then
 * switch. Children run from back to front: the empty and locked wells, the tile, the picture, the
 * rim, the marks, and the touch area over them all. The bar, count, crown and star start hidden
 * until setPlay or its helpers turn them on.
 */
namespace Orrisfall.Game;

public sealed partial class EquipItemIcon
{
    private readonly IconFrame frame = new();
    /// <summary>
    /// m_goRoot is the inner square that SetSize scales; the outer one keeps its side of 104.
    /// </summary>
    private SceneObject m_goRoot = null!,
        goSelected = null!,
        goLock = null!,
        goEquip = null!,
        goEmpty = null!,
        m_goProficiencyMaster = null!,
        m_goMasterMark = null!,
        goEffect = null!;
    private Sprite m_spIcon = null!;
    private Label m_labelCount = null!,
        m_labelLock = null!;
    /// <summary>
    /// The mastered overlay, m_goProficiencyMaster, is a child of this bar, so it can be seen only
    /// while the bar is shown.
    /// </summary>
    private Slider m_slider = null!;
    /// <summary>
    /// Both states draw the same picture; SetCrown tells silver, state 1, from gold, state 0, by
    /// greying it.
    /// </summary>
    private UIStateToggle toggleCrown = null!;
    private UIButton_Custom m_btn = null!;

    protected override Node Layout() =>
        IconLook.Square(
            out m_goRoot,
            Kit.Frame(Chrome.DarkWell, Kit.Image(Icon.Plus, 36).Alpha(0.45f)).Fill().Hidden().Out(out goEmpty),
            Kit.Frame(
                    Chrome.DarkWell,
                    Kit.Image(Icon.Lock, 38),
                    Kit.Text(out m_labelLock, IconLook.SmallStyle with { Wraps = true })
                )
                .Gap(0)
                .Padding(5)
                .Fill()
                .Hidden()
                .Out(out goLock),
            frame.Back,
            Kit.Image(out m_spIcon, "", 78).At(0, 3),
            frame.Front,
            Kit.Gauge(out m_slider, Theme.Blue, 12)
                .With(Kit.Frame(Chrome.GlossyPill).Tint(Theme.Amber).Fill(2).Hidden().Out(out m_goProficiencyMaster))
                .Width(IconLook.Size - 18)
                .Pin(Anchor.Bottom, 0, -3)
                .Hidden(),
            IconLook.Count(out m_labelCount).Pin(Anchor.BottomRight, -8, 7).Hidden(),
            Kit.States(out toggleCrown, 32, Icon.Vip, Icon.Vip).Pin(Anchor.TopLeft, -3, 5).Hidden(),
            Kit.Image(Chrome.Star, 28).Pin(Anchor.BottomLeft, 1, 9).Hidden().Out(out m_goMasterMark),
            Kit.Frame(Chrome.Disc, Kit.Literal("E", IconLook.SmallStyle))
                .Tint(Theme.Green.Darker(0.25f))
                .Size(26)
                .Pin(Anchor.TopRight, 2, 2)
                .Hidden()
                .Out(out goEquip),
            Kit.Selection(out goSelected),
            IconLook.RevealFlash(out goEffect),
            IconLook.TouchArea(out m_btn)
        );
}
