/*
 * Builds the popup's tree of nodes and hands its parts to the fields that the rest of the class
 * works with. Layout puts together a touch layer, the stage, the fade sheet, the interface and a
 * second touch layer for full screen. Depths settle what covers what: backdrop, characters,
 * effects, fade, then interface. The fields are null until Layout has run, so code that touches
 * them has to come after it.
 */
namespace Orrisfall.Game;

public sealed partial class UIPopup_Textbox
{
    // The characters take the depths from 10 downwards.
    private const int BackdropDepth = -100;
    /// <summary>
    /// Has to stay above the front character's depth of 10, or effects would slip behind the cast.
    /// </summary>
    private const int EffectDepth = 20;
    /// <summary>
    /// Above the stage and below the interface, so a faded screen still shows the text box.
    /// </summary>
    private const int FadeDepth = 30;
    private const int InterfaceDepth = 40;

    /// <summary>
    /// Lies behind the interface and takes the taps that move the script on.
    /// </summary>
    private SceneObject BackgroundEventTrigger = null!;
    /// <summary>
    /// Takes the interface's place in full screen; SetFullScreen switches one on and the other off,
    /// and a tap here switches back.
    /// </summary>
    private SceneObject FullscreenEventTrigger = null!;
    /// <summary>
    /// Parent of backdrop, characters and effects, so that a shake moves them together by moving
    /// this one object.
    /// </summary>
    private SceneObject BackgroundRoot = null!;
    /// <summary>
    /// Sits at the centre of the stage like the characters' own origin, which lets PlaceEffect
    /// reuse a character's local position for an effect.
    /// </summary>
    private SceneObject EffectStage = null!;
    private SceneObject InterfaceRoot = null!;
    /// <summary>
    /// The full row of buttons; MenuOffRoot is the single button of the folded menu. The two are
    /// separate so that one can replace the other, and SetTutorialUI hides both.
    /// </summary>
    private SceneObject MenuOnRoot = null!;
    private SceneObject MenuOffRoot = null!;
    /// <summary>
    /// Hidden by ShowName when the name is empty, while the text box stays.
    /// </summary>
    private SceneObject NamePlate = null!;
    /// <summary>
    /// Shown by UpdateAutoAdvance as long as a page stop waits.
    /// </summary>
    private SceneObject NextMark = null!;
    /// <summary>
    /// Backs both background pictures; its alpha follows theirs through UpdateBlackBackgroundAlpha.
    /// </summary>
    private Sprite BlackBackgroundSprite = null!;
    private Picture BackgroundTexture = null!;
    /// <summary>
    /// Holds the outgoing picture and lies over BackgroundTexture, so lowering its alpha uncovers
    /// the new one. It starts hidden and is active during a fade.
    /// </summary>
    private Picture PreviousBackgroundTexture = null!;
    /// <summary>
    /// Lies outside the stage, so a shake does not move it. Fades and blinks share it, along with
    /// its colour.
    /// </summary>
    private Sprite FadeSprite = null!;
    private Label NameLabel = null!;
    private Label TextLabel = null!;
    private Button FullScreenButton = null!;
    private Button LogButton = null!;
    private Button SettingButton = null!;
    private Button SkipButton = null!;
    private Button MenuOnButton = null!;
    private Button MenuOffButton = null!;
    private Button OpeningSkipButton = null!;
    private Label OpeningSkipLabel = null!;
    /// <summary>
    /// Has no handler: UpdateAutoAdvance reads its value, and EndSkip turns it off.
    /// </summary>
    private Toggle AutoToggle = null!;

    /// <summary>
    /// Looked up on the label at each use; TextBox adds it there, so the two belong together.
    /// </summary>
    private AdvancedTypewriter TextTypewriterEffect => TextLabel.Object.Require<AdvancedTypewriter>();

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Overlay().Blocking().Out(out BackgroundEventTrigger),
            Stage().Out(out BackgroundRoot),
            Kit.Frame(out FadeSprite, Chrome.White).Tint(Color.Black).Fill().Depth(FadeDepth),
            Kit.Overlay(TextBox(), Menu().Out(out MenuOnRoot), CollapsedMenu(), OpeningSkip())
                .Depth(InterfaceDepth)
                .Out(out InterfaceRoot),
            Kit.Overlay().Blocking().Depth(InterfaceDepth).Out(out FullscreenEventTrigger)
        );

    /// <summary>Wider than the screen, so that a shake bares no edge.</summary>
    private Node Stage() =>
        Kit.Stack(
                Kit.Stack(
                        Kit.Frame(out BlackBackgroundSprite, Chrome.White).Tint(Color.Black).Alpha(0),
                        Kit.Picture(out BackgroundTexture, PictureFit.Cover),
                        Kit.Picture(out PreviousBackgroundTexture, PictureFit.Cover).Hidden()
                    )
                    .Depth(BackdropDepth),
                Kit.Stage(out EffectStage, 0).At(0, 0).Depth(EffectDepth)
            )
            .Size(Widgets.InterfaceRoot.DesignSize.X + 2 * StrongAmplitude, Widgets.InterfaceRoot.DesignSize.Y)
            .At(0, 0);

    /// <summary>
    /// Name plate and next mark are pinned to the frame and move with it. At 40 characters a
    /// second, 80 characters take about two seconds, before any pause at a period.
    /// </summary>
    private Node TextBox() =>
        Kit.Frame(
                Chrome.Dialog,
                Kit.Text(out TextLabel, TextStyle.Body with { Size = 27 })
                    .Left()
                    .Top()
                    .Grow()
                    .Add(
                        new AdvancedTypewriter
                        {
                            charsPerSecond = 40,
                            fadeInTime = 0.08f,
                            delayOnPeriod = 0.15f,
                            keepFullDimensions = true,
                        }
                    ),
                Kit.Frame(Chrome.Plate, Kit.Text(out NameLabel, TextStyle.Heading))
                    .Padding(30, 4)
                    .Height(58)
                    .MinWidth(200)
                    .MaxWidth(420)
                    .Pin(Anchor.TopLeft, 22, 30)
                    .On(Surface.Dark)
                    .Out(out NamePlate),
                Kit.Stack(Kit.Image(Icon.ArrowDown, 30).Tint(Theme.Gold).At(0, 0).Bob(y: 6))
                    .Size(30)
                    .Pin(Anchor.BottomRight, -30, 28)
                    .Out(out NextMark)
            )
            .Padding(34, 42, 34, 76)
            .Size(616, 266)
            .Pin(Anchor.Bottom, 0, 14);

    /// <summary>
    /// Stands beside the text box in the tree, not inside it, so hiding the menu leaves the text in
    /// view.
    /// </summary>
    private Node Menu() =>
        Kit.Row(
                Kit.IconButton(out FullScreenButton, Icon.Eye, Theme.SmallButtonHeight),
                Kit.IconButton(out LogButton, Icon.Story, Theme.SmallButtonHeight),
                Kit.IconButton(out SettingButton, Icon.Settings, Theme.SmallButtonHeight),
                Kit.Tab(out AutoToggle, Captioned(Icon.Auto, "btn_story_auto"))
                    .MinHeight(0)
                    .Size(124, Theme.SmallButtonHeight),
                Kit.Button(out SkipButton, ButtonLook.Secondary, Captioned(Icon.Skip, "btn_story_skip"))
                    .MinWidth(0)
                    .Size(140, Theme.SmallButtonHeight)
                    .Padding(10, 2, 10, 5),
                Kit.IconButton(out MenuOffButton, Icon.ArrowDown, Theme.SmallButtonHeight).Hidden()
            )
            .Gap(8)
            .Pin(Anchor.BottomLeft, 38, 34);

    /// <summary>The menu folded away to one button. No road of the story folds it, so it never shows.</summary>
    private Node CollapsedMenu() =>
        Kit.IconButton(out MenuOnButton, Icon.Story, Theme.SmallButtonHeight)
            .Pin(Anchor.BottomLeft, 38, 34)
            .Hidden()
            .Out(out MenuOffRoot);

    /// <summary>A skip of the opening movie, which the story itself never offers.</summary>
    private Node OpeningSkip() =>
        Kit.Button(out OpeningSkipButton, ButtonLook.Secondary, Kit.Text(out OpeningSkipLabel, TextStyle.Small))
            .Pin(Anchor.TopRight, -30, 30)
            .Hidden();

    /// <summary>
    /// Takes a text key such as btn_story_auto, not a finished caption.
    /// </summary>
    private static Node Captioned(Icon icon, string key) =>
        Kit.Row(Kit.Image(icon, 28), Kit.Text(key, TextStyle.Overlay with { Size = 19 })).Gap(6).Center();
}
