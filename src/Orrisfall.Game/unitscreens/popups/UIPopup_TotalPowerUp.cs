/*
 * Set fills the labels from the two sums, colours the change by its sign and starts a wait of a
 * second and a half, after which the popup closes itself. The wait is held in a field, so that a
 * second Set or an early close can stop it. The bar is made unhittable, so touches are not taken
 * by it.
 */
namespace Orrisfall.Game;

/// <summary>Shows for a moment how the sum of the units' powers moved. It takes no touches.</summary>
[Popup(PopupType.TotalPowerUp)]
public sealed class UIPopup_TotalPowerUp : UIPopup
{
    private const float SecondsShown = 1.5f;

    private Label labelPowerTitle = null!,
        labelPowerBefore = null!,
        labelPowerAfter = null!,
        labelPowerChange = null!;
    private Routine? autoClose;

    public void Set(int before, int after)
    {
        var change = after - before;
        // From 1200 to 1500 the change is 300, shown with a plus sign put in front. From 1500 to
        // 1200 it is -300, which is passed on negative, so no sign is added here.
        var (key, text) = change switch
        {
            > 0 => ("label_increase", $"[51FBFF]+{SB.NumberStr(change)}"),
            < 0 => ("label_decrease", $"[FF6868]{SB.NumberStr(change)}"),
            _ => ("label_maintain", labelPowerChange.Text),
        };
        labelPowerTitle.Text = $"{SystemString.Get("word_group_power")} {SystemString.Get(key)}";
        (labelPowerBefore.Text, labelPowerAfter.Text) = (SB.NumberStr(before), SB.NumberStr(after));
        // A kept sum leaves the change as it was.
        labelPowerChange.Text = text;
        if (change != 0)
            Log.Info(
                change > 0
                    ? $"<color=green>TotalPower increase {change}</color>"
                    : $"<color=red>TotalPower decrease {change}</color>"
            );
        // When Set runs again on an open popup, the earlier wait would otherwise close it before
        // the new sums had their full time.
        autoClose?.Stop();
        autoClose = StartRoutine(coAutoClose());
    }

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Bar(
                    Kit.Image(Icon.Power, 76).PopIn(0.1f),
                    Kit.Column(
                            Kit.Text(out labelPowerTitle, TextStyle.Accent).Left(),
                            Kit.Row(
                                    Kit.Text(out labelPowerBefore),
                                    Kit.Image(Icon.ArrowRight, 22).Tint(Theme.Amber),
                                    Kit.Text(out labelPowerAfter, TextStyle.Number)
                                )
                                .Gap(8)
                                .Left()
                        )
                        .Gap(0)
                        .Middle()
                        .Grow(),
                    Kit.Text(out labelPowerChange, TextStyle.Number).PopIn(0.25f)
                )
                .Size(560, 108)
                .At(0, 360)
                .Set<Widget>(bar => bar.Hittable = false)
                .SlideIn(0, 60)
                .FadeIn()
        );

    /// <summary>For a close control: ends the popup at once, and with it the wait to close by itself.</summary>
    public void EventClose()
    {
        // Without the stop, the wait would run on and call ClosePopup a second time.
        autoClose?.Stop();
        autoClose = null;
        ClosePopup();
    }

    private IEnumerator coAutoClose()
    {
        yield return Wait.Seconds(SecondsShown);
        ClosePopup();
    }
}
