namespace Orrisfall.Game;

/// <summary>Chooses how many to use, from one to all that are held, by a slider or step by step.</summary>
public class CountPicker : View
{
    private Button btnMinus = null!,
        btnPlus = null!;
    private Slider sliderCount = null!;
    private Label labelUseCount = null!,
        labelMaxCount = null!,
        labelCountCaption = null!;
    private SceneObject figures = null!;
    private int held = 1;
    private bool isMovingSlider;

    public int Count { get; private set; } = 1;

    public Action<int>? Changed { get; set; }

    /// <summary>Whether the picker writes the count and the most beside its slider; off where the owner words them.</summary>
    public bool ShowsFigures
    {
        set => figures.SetActive(value);
    }

    /// <summary>A word written after the most, on its own, such as the language's counter word; none by default.</summary>
    public string Caption
    {
        set => labelCountCaption.Text = value;
    }

    /// <summary>Starts again at one.</summary>
    /// <param name="heldKey">A text that words the count held, in plain figures, in place of the bare grouped number.</param>
    /// <param name="isPlain">Writes the count held in plain figures, without a text around it.</param>
    public void Reset(int heldCount, string? heldKey = null, bool isPlain = false)
    {
        held = Math.Max(1, heldCount);
        labelMaxCount.Text =
            "/"
            + (
                isPlain ? $"{heldCount}"
                : heldKey == null ? SB.NumberStr(heldCount)
                : SystemString.Format(heldKey, heldCount)
            );
        SetCount(1);
    }

    /// <summary>Whether the slider's value stops short of both ends of its bar.</summary>
    protected virtual bool PadsEnds => false;

    /// <summary>
    /// Whether a drag puts the thumb back on the place of the count it gave. Where it does not, the thumb stays under
    /// the finger and only the count follows it.
    /// </summary>
    protected virtual bool SnapsOnDrag => true;

    protected override Node Layout() =>
        Kit.Row(
                Stepper().Grow(),
                Kit.Row(
                        Kit.Text(out labelUseCount, TextStyle.Number),
                        Kit.Row(
                                Kit.Text(out labelMaxCount, TextStyle.Caption),
                                Kit.Text(out labelCountCaption, TextStyle.Caption)
                            )
                            .Gap(0)
                    )
                    .Gap(2)
                    .Width(96)
                    .Out(out figures)
            )
            .Gap(6)
            .On(Surface.Light);

    private Node Stepper()
    {
        if (!PadsEnds)
            return Kit.Stepper(out btnMinus, out sliderCount, out btnPlus);
        var stepper = Kit.Stepper(out btnMinus, out UIPaddingSlider padded, out btnPlus);
        sliderCount = padded;
        return stepper;
    }

    protected override void OnCreate()
    {
        btnMinus.Clicked = () => SetCount(Count - 1);
        btnPlus.Clicked = () => SetCount(Count + 1);
        sliderCount.Changed = onSliderDrag;
    }

    private void onSliderDrag(float value)
    {
        if (isMovingSlider)
            return;
        var count = (int)MathX.Lerp(1, held, value);
        if (SnapsOnDrag)
            SetCount(count);
        else
            ShowCount(count);
    }

    private void SetCount(int count)
    {
        isMovingSlider = true;
        sliderCount.Value = held > 1 ? MathX.InverseLerp(1, held, Math.Clamp(count, 1, held)) : 0;
        isMovingSlider = false;
        ShowCount(count);
    }

    private void ShowCount(int count)
    {
        Count = Math.Clamp(count, 1, held);
        labelUseCount.Text = $"{Count}";
        Changed?.Invoke(Count);
    }
}

/// <summary>
/// A count picker whose slider stops short of its ends, so that the first and the last count are easy to hit, and whose
/// thumb stays where a drag leaves it.
/// </summary>
public sealed class PaddedCountPicker : CountPicker
{
    protected override bool PadsEnds => true;

    protected override bool SnapsOnDrag => false;
}
