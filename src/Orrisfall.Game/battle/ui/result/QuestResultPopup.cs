/*
 * Gives the quest result popups their common banners, sheet and footer, along with the star
 * display and the way out. VictoryBanner builds the stars and fills the two star arrays as it
 * goes, so it must have run before LightStars switches them. A derived popup assigns Outcome
 * first, because the star sounds take their number from it. Leave closes the popup and hands over
 * to QuestExit.
 */
namespace Orrisfall.Game;

/// <summary>What the two quest result popups share: the banner with its stars, the sheets under it, and their sounds.</summary>
public abstract class QuestResultPopup : UIPopup
{
    protected const float StarDelay = 1.3f;
    protected const float StarInterval = 0.1f;

    /// <summary>
    /// VictoryBanner fills slots 0 to 2 and LightStars walks the whole of both arrays, so the
    /// number of Star calls has to agree with BestGrade.
    /// </summary>
    private readonly UIStateToggle[] starToggle = new UIStateToggle[QuestRules.BestGrade];
    private readonly SceneObject[] starEffect = new SceneObject[QuestRules.BestGrade];

    protected QuestOutcome Outcome { get; set; } = null!;

    internal static Node DefeatBanner() =>
        Kit.Band(
                Kit.Text(
                    "label_battle_defeat",
                    TextStyle.Banner with
                    {
                        Size = 72,
                        Tone = Theme.Text,
                        Foot = Color.Hex(0x8E9AD8),
                        OutlineColor = Theme.Night,
                    }
                )
            )
            .Width(720)
            .At(0, 340)
            .SlideIn(0, 90, duration: 0.7f)
            .FadeIn(duration: 0.5f);

    /// <summary>A sheet of parchment above the buttons. Taps go through it.</summary>
    protected static Node Sheet(params IEnumerable<Node> children) =>
        Kit.Frame(Chrome.Dialog, children).Padding(24).Width(608).Pin(Anchor.Bottom, 0, 108).SlideIn(0, -50).FadeIn();

    /// <summary>
    /// The footer is pinned at 24 and the sheet at 108, which leaves 84 units of height for the
    /// buttons.
    /// </summary>
    protected static Node Footer(params IEnumerable<Node> buttons) =>
        Kit.Buttons(buttons).Gap(10).Width(608).Pin(Anchor.Bottom, 0, 24);

    /// <summary>
    /// The interval is also waited after the last sound, so three sounds 0.1 apart end 0.3 seconds
    /// after the delay. With no sounds only the delay passes.
    /// </summary>
    protected static IEnumerator coPlaySounds(float delay, float interval, IEnumerable<string> sounds)
    {
        yield return Wait.Seconds(delay);
        foreach (var sound in sounds)
        {
            SoundManager.Instance.Play(sound);
            yield return Wait.Seconds(interval);
        }
    }

    protected Node VictoryBanner() =>
        Kit.Stack(
                Kit.Band(Kit.Text("label_battle_victory", TextStyle.Banner with { Size = 64 }).PopIn(0.1f))
                    .Padding(48, 0)
                    .Width(720)
                    .At(0, 58)
                    .FadeIn(),
                Star(0, 84).At(-100, -42),
                Star(1, 108).At(0, -34),
                Star(2, 84).At(100, -42)
            )
            .At(0, 450);

    protected void LightStars(int count)
    {
        for (var star = 0; star < starToggle.Length; star++)
        {
            // A count of 2 lights indexes 0 and 1 and clears the rest, so stars left from an
            // earlier result go out too.
            starToggle[star].SetToggleState(star < count ? 1 : 0);
            starEffect[star].SetActive(star < count);
        }
    }

    protected IEnumerator coPlaySEStar(float delay) =>
        coPlaySounds(delay, StarInterval, Enumerable.Repeat("quest_star", Outcome.Stars));

    protected void Leave(QuestExit exit)
    {
        // The popup can close first because the exit runs its routine on the battle manager and
        // not on this object.
        ClosePopup();
        exit.Begin();
    }

    private Node Star(int index, float size)
    {
        // The three stars start at 1.1, 1.2 and 1.3 seconds. The glow and the filled star share
        // the delay, while the empty star fades in at once.
        var delay = StarDelay - 0.2f + index * StarInterval;
        return Kit.Stack(
            Kit.Glow(size * 2).At(0, 0).PopIn(delay).Blink().Out(out starEffect[index]),
            Kit.Image(Chrome.StarEmpty, size).At(0, 0).FadeIn(0.3f),
            Kit.States(out starToggle[index], size, UIStateToggle.Blank, Chrome.Star).At(0, 0).PopIn(delay)
        );
    }
}
