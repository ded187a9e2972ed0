/*
 * Builds the unit icon's node tree once and keeps, in fields, the parts that the rest of the class
 * later switches, colours and fills. Layout calls Normal for the group that goes with the level,
 * Normal calls Grade, and Grade has SubGradeMark build each mark. The out arguments fill the
 * fields on the way, so no setter may run before Layout has. Children are listed from back to
 * front: the empty mark and the frame's back precede the face, and the frame's front, marks and
 * touch area follow it.
 */
namespace Orrisfall.Game;

public sealed partial class CharIcon
{
    private const int MostStars = 8;
    /// <summary>
    /// A grade with n steps shows n - 1 marks, so four cover a grade of up to five. With four steps
    /// and sub-grade 3, setSubGrade shows marks 0 to 2 and lights 0 and 1.
    /// </summary>
    private const int MostSubGradeMarks = 4;

    private readonly IconFrame frame = new(tint: 0.55f);
    /// <summary>
    /// Shares its index with sprSubGradeIcon: this array shows or hides a whole mark, the other
    /// colours only its centre.
    /// </summary>
    private readonly SceneObject[] goSubGradeIcon = new SceneObject[MostSubGradeMarks];
    private readonly Sprite[] sprSubGradeIcon = new Sprite[MostSubGradeMarks];
    private SceneObject goRoot = null!,
        m_goNormal = null!,
        goAbility = null!,
        goAbilityLevel = null!,
        goAbilityMark = null!,
        goCheck = null!,
        goSelect = null!,
        goUnlock = null!,
        goEventMVP = null!,
        goEventLvUp = null!,
        goEmpty = null!,
        goForceJoin = null!,
        goNotAllow = null!,
        goGrade = null!,
        goBadgeBG = null!,
        goBadgeLamp = null!,
        goPlayerLevel = null!;
    /// <summary>
    /// SetGrayScale greys the face, star band and badge, but leaves sprPosition in colour.
    /// </summary>
    private Sprite sprImg = null!,
        sprPosition = null!,
        sprStarColor = null!,
        sprAbilityBg = null!;
    /// <summary>
    /// The unit's level and the player's level share the top left corner, so ShowLevel turns one
    /// off as it turns the other on.
    /// </summary>
    private Label labelLevel = null!,
        labelPlayerLevel = null!,
        labelAbilityLevel = null!;
    private StarRow starsRarity = null!;
    private Slider sliderExpBar = null!;
    private UIButton_Custom m_scrButton = null!;

    /// <summary>
    /// The role picture and power badge sit outside Normal, so they stay when a level of 0 hides
    /// that group. The MVP mark needs its own panel, because SetEventMvpPanel requires one there to
    /// set its depth.
    /// </summary>
    protected override Node Layout() =>
        IconLook.Square(
            out goRoot,
            Kit.Frame(Chrome.DarkWell, Kit.Image(Icon.Units, 52).Alpha(0.35f)).Fill().Hidden().Out(out goEmpty),
            frame.Back.Named("frameBack"),
            Kit.Image(out sprImg, "", IconLook.Size - 9).At(0, 0),
            Normal(),
            Kit.Image(out sprPosition, "", 28).Pin(Anchor.BottomLeft, -1, 15),
            Kit.Stack(
                    Kit.Frame(
                            out sprAbilityBg,
                            Chrome.Pill,
                            // Without a step to write, the badge still says what its colour is.
                            Kit.Stack(
                                Kit.Image(Icon.Enhance, 18).Out(out goAbilityMark),
                                Kit.Text(out labelAbilityLevel, IconLook.SmallStyle)
                            )
                        )
                        .Size(34, 22)
                        .Pin(Anchor.BottomRight, 2, 16)
                        .Out(out goAbilityLevel)
                )
                .Fill()
                .Out(out goAbility),
            Kit.Cover(out goCheck, Kit.Image(Chrome.Tick, 60)),
            Kit.Cover(
                    out goNotAllow,
                    Kit.Image(Icon.Ban, 40),
                    Kit.Text("label_not_allow_formation", IconLook.SmallStyle)
                )
                .Gap(0)
                .Padding(4),
            Kit.Selection(out goSelect),
            Kit.Image(Icon.Unlock, 48).At(0, 0).Pulse().Hidden().Out(out goUnlock),
            Kit.Tag("label_icon_required").Padding(8, 0).Pin(Anchor.Bottom, 0, 14).Hidden().Out(out goForceJoin),
            Kit.Tag("label_icon_level_up", Theme.Green)
                .Padding(8, 0)
                .Pin(Anchor.Bottom, 0, 14)
                .PopIn()
                .Hidden()
                .Out(out goEventLvUp),
            Kit.Stack(Kit.Literal("MVP", TextStyle.Banner with { Size = 26, Outline = 3.5f }).Pulse())
                .Pin(Anchor.Top, 0, 27)
                .WithPanel(out _)
                .Hidden()
                .Out(out goEventMVP),
            Kit.Frame(Chrome.Disc)
                .Tint(Theme.Night.WithAlpha(0.5f))
                .Size(16)
                .Pin(Anchor.TopRight, 2, 2)
                .Hidden()
                .Out(out goBadgeBG),
            Kit.Badge(out goBadgeLamp).Hidden(),
            Kit.Gauge(out sliderExpBar, Theme.Blue, 14).Width(IconLook.Size - 4).Pin(Anchor.Bottom, 0, -24).Hidden(),
            IconLook.TouchArea(out m_scrButton)
        );

    /// <summary>The frame, level and grade, which go together. The back of the frame lies under the face, apart.</summary>
    private Node Normal() =>
        Kit.Stack(
                frame.Front.Named("frameFront"),
                Kit.Text(out labelLevel, TextStyle.Overlay).Left().Pin(Anchor.TopLeft, 7, -2),
                Kit.Frame(Chrome.Pill, Kit.Text(out labelPlayerLevel, IconLook.SmallStyle))
                    .Tint(Theme.Night)
                    .Size(38, 24)
                    .Pin(Anchor.TopLeft, 2, -2)
                    .Hidden()
                    .Out(out goPlayerLevel),
                Grade()
            )
            .Fill()
            .Out(out m_goNormal);

    /// <summary>
    /// Grouped so that SetGrade can hide band, stars and marks together, while setRarity still
    /// hides the band alone for grade 0.
    /// </summary>
    private Node Grade() =>
        Kit.Stack(
                Kit.Frame(out sprStarColor, Chrome.Band).Size(IconLook.Size - 8, 10).Pin(Anchor.Bottom, 0, 1),
                Kit.Stars(out starsRarity, MostStars, 22).Gap(-8).Pin(Anchor.Bottom, 0, -6),
                Kit.Column(Kit.Repeat(MostSubGradeMarks, SubGradeMark)).Gap(-5).Width(18).Pin(Anchor.TopRight, -1, -16)
            )
            .Fill()
            .Out(out goGrade);

    /// <summary>
    /// The dark lozenge of 19 leaves a rim of 3 around the centre of 13, which alone takes the lit
    /// or unlit colour. A mark starts hidden, and setSubGrade shows it if the grade has enough
    /// steps.
    /// </summary>
    private Node SubGradeMark(int index) =>
        Kit.Image(Chrome.Lozenge, 19)
            .Tint(Theme.Night)
            .With(Kit.Image(out sprSubGradeIcon[index], Chrome.Lozenge, 13).At(0, 0))
            .Hidden()
            .Out(out goSubGradeIcon[index]);
}
