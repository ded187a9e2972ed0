namespace Orrisfall.Game;

/// <summary>A fragment's icon and name, and how many of those needed the player holds.</summary>
public sealed class FragmentProgress : View
{
    private ItemIcon iconFragment = null!;
    private Label labelFragment = null!,
        labelNeedTitle = null!,
        labelFragmentCount = null!;
    private Slider gaugeFragments = null!;

    /// <param name="need">Null when there is nothing left to collect for.</param>
    /// <param name="onTapShort">Called by a tap on the icon while too few are held.</param>
    /// <param name="marksShortage">Whether too few held dim the icon and colour the count.</param>
    /// <returns>Whether enough are held.</returns>
    public bool Set(
        int itemId,
        int held,
        int? need,
        string needTitle,
        Action<int>? onTapShort = null,
        bool marksShortage = true
    )
    {
        var isEnough = held >= (need ?? 0);
        iconFragment.ShowKind(itemId, isEnough ? null : onTapShort);
        iconFragment.SetActiveCount(false);
        iconFragment.SetEmpty(marksShortage && !isEnough);
        iconFragment.SetLongTabCallback(GlobalUtils.cbTabItemDetail);
        labelFragment.Text = iconFragment.defaultItem?.name ?? "";
        labelNeedTitle.Text = needTitle;
        labelFragmentCount.Text = need == null ? "MAX" : $"{held}/{need}";
        labelFragmentCount.Color =
            need == null ? new Color(0, 1, 1)
            : marksShortage ? Holdings.ColorOf(isEnough)
            : labelFragment.Color;
        gaugeFragments.Value = isEnough ? 1 : held / (float)need!;
        return isEnough;
    }

    protected override Node Layout() =>
        Kit.Row(
                Kit.Part(out iconFragment).Size(IconLook.Size),
                Kit.Column(
                        Kit.Text(out labelFragment).Left(),
                        Kit.Row(
                            Kit.Text(out labelNeedTitle, TextStyle.Caption).Left().Grow(),
                            Kit.Text(out labelFragmentCount)
                        ),
                        Kit.Gauge(out gaugeFragments, Theme.Purple)
                    )
                    .Gap(4)
                    .Grow()
            )
            .On(Surface.Light);
}
