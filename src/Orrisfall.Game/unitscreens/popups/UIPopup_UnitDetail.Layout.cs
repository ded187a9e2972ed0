/*
 * Layout builds the dialog from top to bottom and stores each control in a field through its out
 * parameter, so the fields are null until it has run. Set and its helpers then fill them, and Bind
 * gives the buttons their actions. The headline lies above a row of looks and figures, followed by
 * the skills and the profile text.
 */
namespace Orrisfall.Game;

public sealed partial class UIPopup_UnitDetail
{
    /// <summary>
    /// SizedIcon divides the wanted size by IconLook.Size again, so the icons end up drawn at a
    /// scale of 0.8.
    /// </summary>
    private const float SkillIconScale = 0.8f;

    /// <summary>
    /// Label and figure share an index: setStatus writes the value of Stats[2] to labelStats[2]. A
    /// figure added to Stats thus gets its line and label without a change here.
    /// </summary>
    private readonly Label[] labelStats = new Label[Stats.Length];
    private readonly SkillIcon[] iconSkills = new SkillIcon[PlayerUnit.SkillSlots];
    private UnitHeadline headline = null!;
    private UnitIllustration texUnit = null!;
    private Picture tex3DUnit = null!;
    private Slider sliderExp = null!;
    private ScrollView scrollProfile = null!;
    private Button btnChange = null!,
        btnStatus = null!;
    private Label labelChange = null!,
        labelLevel = null!,
        labelExp = null!,
        labelProfile = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            "screen_character",
            out btnClose,
            Kit.DarkCard(Kit.Part(out headline)),
            Kit.Row(Looks().Size(290, 380), Status().Height(380).Grow()),
            Kit.Section(
                "word_skill",
                Kit.Row(
                        Kit.Repeat(
                            iconSkills.Length,
                            slot => Kit.SizedIcon(out iconSkills[slot], IconLook.Size * SkillIconScale)
                        )
                    )
                    .Gap(1)
            ),
            Kit.Section(
                "title_profile",
                Kit.Scroll(out scrollProfile, Kit.Text(out labelProfile, TextStyle.Body).FontSize(20).Left()).Height(96)
            )
        );

    /// <summary>
    /// Model and illustration lie in the same place, and ShowModel turns one on as it turns the
    /// other off. Set hides the illustration, so until the model has loaded just the rays and the
    /// glow are seen.
    /// </summary>
    private Node Looks() =>
        Kit.DarkCard(
            Kit.Stack(
                    Kit.Rays(620, Theme.Blue).Alpha(0.3f).At(0, 20),
                    Kit.Glow(320, Theme.Blue).At(0, 0),
                    Kit.Picture(out tex3DUnit).Size(370).At(0, 0),
                    Kit.Illustration(out texUnit).Size(380).At(0, 0)
                )
                .Fill(5)
                .Clipped(),
            Kit.ViewSwitch(out btnChange, out labelChange).Pin(Anchor.TopLeft, 8, -8)
        );

    /// <summary>
    /// The lines come from the same Stats array that setStatus goes through, which keeps names,
    /// icons and values in step.
    /// </summary>
    private Node Status() =>
        Kit.Column([
                Kit.Row(
                        Kit.Text(out labelLevel, TextStyle.Heading).Left().Grow(),
                        Kit.Image(Icon.Heart, 24),
                        Kit.Text("word_loyalty", TextStyle.Caption),
                        Kit.Literal("0", TextStyle.Small)
                    )
                    .Gap(4),
                Kit.Gauge(out sliderExp, out labelExp),
                Kit.Spacer(),
                .. Kit.Repeat(
                    Stats.Length,
                    index => Stats[index].Line(TextStyle.Small with { Size = 20 }, Kit.Text(out labelStats[index]))
                ),
                Kit.Spacer(),
                Kit.SmallButton(out btnStatus, "word_detail"),
            ])
            .Gap(7);
}
