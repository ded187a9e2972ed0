/*
 * Lays a touch-blocking sheet over the screen and fades it between clear and black. Blocks are
 * counted, so holders may overlap, and the sheet is hidden once the count is back at 0. coBlocked
 * pairs the two SetBlock calls around a routine; coBehindBlack holds one such block over its whole
 * sequence while each fade takes another.
 */
namespace Orrisfall.Game;

/// <summary>A counted block of all touches, with a short fade to black.</summary>
[Template(Path)]
public sealed class UIBlackScreen : LoadingOverlay
{
    private const string Path = "UI/Prefab/TouchBlock_Black";
    private const float FadeSeconds = 0.15f;

    private static UIBlackScreen? s_this;

    private SceneObject goBlock = null!;
    private SceneObject goMsg = null!;
    private Sprite spriteBg = null!;
    private int m_blockCount;

    public static UIBlackScreen Instance =>
        s_this.IsAlive()
            ? s_this
            : s_this = UIMainRoot.Instance!.AddChild(UIRootType.Loading, Path)!.Require<UIBlackScreen>();

    protected override bool BlocksInput => m_blockCount > 0;

    /// <summary>Adds one block, or takes one away.</summary>
    public void SetBlock(bool state, bool withMsg = false)
    {
        // Each release needs an earlier block: from 0 a stray release gives -1, and the next block
        // only brings it back to 0, which blocks nothing.
        m_blockCount += state ? 1 : -1;
        // The message follows the latest call alone, so a release without it hides the text even
        // while other blocks remain.
        goMsg.SetActive(withMsg);
        goBlock.SetActive(m_blockCount > 0);
    }

    public void SetAlpha(float alpha) => spriteBg.Color = spriteBg.Color.WithAlpha(alpha);

    public void SetBlack() => spriteBg.Color = Color.Black;

    public Routine BeginFadein(bool fadein, Action? onFin = null) => StartRoutine(coFade(fadein ? 0 : 1, onFin));

    /// <summary>Fades to black, runs a change, and fades back. It finishes even if its caller stops waiting.</summary>
    public IEnumerator coBehindBlack(IEnumerator change)
    {
        // The outer block keeps the count at 1 or more while the change runs; during a fade it is
        // 2.
        yield return StartRoutine(coBlocked(Sequence()));

        IEnumerator Sequence()
        {
            SetBlack();
            yield return BeginFadein(true);
            yield return change;
            yield return BeginFadein(false);
        }
    }

    /// <summary>Holds a block for as long as the routine runs, however it ends.</summary>
    public IEnumerator coBlocked(IEnumerator routine)
    {
        SetBlock(true);
        try
        {
            yield return routine;
        }
        finally
        {
            SetBlock(false);
        }
    }

    protected override Node Layout() =>
        Kit.Overlay(
                Kit.Solid(Color.Clear).Fill().Blocking().Out(out spriteBg),
                Kit.Text("label_loading_load_data", TextStyle.Overlay).Hidden().Out(out goMsg)
            )
            .WithPanel(out _, UIMainRoot.LoadingDepth + 5)
            .Hidden()
            .Out(out goBlock);

    private IEnumerator coFade(float from, Action? onFin)
    {
        SetAlpha(from);
        yield return coBlocked(Fade());
        // Runs after the fade has given its own block back.
        onFin?.Invoke();

        IEnumerator Fade()
        {
            yield return null;
            // From 0 this ends at 1, black; from 1 it ends at 0, clear.
            yield return GlobalUtils.CustomTweenValue(SetAlpha, FadeSeconds, from, 1 - from);
            yield return Wait.EndOfFrame;
        }
    }
}
