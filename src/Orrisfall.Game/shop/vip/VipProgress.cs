/*
 * Shows the player's own level, a gauge and a line about the next level. Refresh reads
 * VipStanding.Own afresh and rewrites each label, so nothing changes on screen until it is called;
 * VipScreen does so on loading and on its own refresh. The same widgets serve the top level, where
 * the wording changes and the stones needed are hidden.
 */
namespace Orrisfall.Game;

/// <summary>The player's VIP level, and the paid stones that the next one needs.</summary>
public sealed class VipProgress : View
{
    private Label labelOwnVip = null!,
        labelNeedCoin = null!,
        labelNextVip = null!,
        labelUpon = null!,
        labelBecome = null!;
    private SceneObject goNextGrade = null!;
    private Slider m_sliderNeedCoin = null!;

    public void Refresh()
    {
        var standing = VipStanding.Own;
        var next = standing.Next;
        labelOwnVip.Text = $"VIP{standing.Level}";
        // With no next level, the own level is repeated, so the line speaks of the level already
        // held.
        labelNextVip.Text = $"VIP{next?.id ?? standing.Level}";
        labelNeedCoin.Text = $"{standing.Needed}";
        m_sliderNeedCoin.Value = standing.Progress;
        // Hides the caption, stone icon and amount together; labelNeedCoin sits inside this group,
        // so the number written above is not seen at the top level.
        goNextGrade.SetActive(next is not null);
        // This label and labelBecome stand on either side of the level label, so their texts must
        // switch together to keep the line readable.
        labelUpon.Text = SystemString.Get(next is null ? "msg_now" : "word_upon_purchase");
        labelBecome.Text = SystemString.Get(next is null ? "label_vip_max" : "word_become");
    }

    protected override Node Layout() =>
        Kit.Row(
            Kit.Column(Kit.Text("msg_now", TextStyle.Caption), Kit.Text(out labelOwnVip, TextStyle.Accent).FontSize(28))
                .Gap(0)
                .Width(76),
            Kit.Column(
                    Kit.Row(
                            Kit.Row(
                                    Kit.Text("word_next", TextStyle.Caption),
                                    Kit.Image(Icon.StonePaid, 26),
                                    Kit.Text(out labelNeedCoin, TextStyle.Small)
                                )
                                .Gap(4)
                                .Out(out goNextGrade),
                            Kit.Text(out labelUpon, TextStyle.Caption),
                            Kit.Text(out labelNextVip, TextStyle.Small),
                            Kit.Text(out labelBecome, TextStyle.Caption)
                        )
                        .Gap(5),
                    Kit.Gauge(out m_sliderNeedCoin, Theme.Amber)
                )
                .Gap(4)
                .Grow()
        );
}
