/*
 * Shows the result of a stone purchase in two blocks: the balance before and after, and the VIP
 * level with its gauge. Layout builds both and lays the burst over them, and Set then fills the
 * labels and chooses between two views. With a level gained, the burst, the rank-up lines and the
 * privilege button appear; otherwise the stones still needed are shown, unless no level follows.
 */
namespace Orrisfall.Game;

/// <summary>Reports the stones that a purchase added, and the VIP level reached or the way to the next.</summary>
[Popup(PopupType.VipRankUp)]
public sealed class UIPopup_VipRankUp : ConfirmPopup
{
    private Label labelAdded = null!,
        labelPrevCoin = null!,
        labelCurCoin = null!,
        labelPrevVip = null!,
        labelNewVip = null!,
        labelNeedCoin = null!;
    private SceneObject goEffect = null!,
        goRankUp = null!;
    private Slider sliderNeedCoin = null!;
    private Button btnPrivilege = null!;

    /// <summary>How long the burst of a new level stands before it fades, and how long it fades.</summary>
    private const float BurstSeconds = 1.2f,
        FadeSeconds = 0.4f;

    /// <summary>
    /// The balance passed in already includes the added stones: 1200 with 200 added reads as 1000
    /// to 1200. When _bVipUp is true, _nCurVip is the level before the purchase, and the new one is
    /// read from VipStanding.Own, so the player's standing must be up to date before this call.
    /// </summary>
    public void Set(int _nCurVip, long _nCurOwnCoin, long _nAddCoin, bool _bVipUp, Action? cb)
    {
        cbClose = cb;
        labelAdded.Text = SystemString.Format("msg_add_cash", _nAddCoin);
        labelPrevCoin.Text = SB.NumberStr(_nCurOwnCoin - _nAddCoin);
        labelCurCoin.Text = SB.NumberStr(_nCurOwnCoin);
        labelPrevVip.Text = $"VIP{_nCurVip}";

        var standing = VipStanding.At(_nCurVip);
        // Without a level gained, this is the level to aim for: at VIP3 with VIP4 next it reads
        // VIP4, and with no next level it repeats the current one.
        labelNewVip.Text = $"VIP{(_bVipUp ? VipStanding.Own.Level : standing.Next?.id ?? _nCurVip)}";
        // A level gained shows a full gauge rather than the progress from the old level.
        sliderNeedCoin.Value = _bVipUp ? 1 : standing.Progress;
        labelNeedCoin.Text = SystemString.Format("msg_buy_stone_vip_up", standing.Needed);
        labelNeedCoin.SetActive(!_bVipUp && standing.Next is not null);
        // Taken from the popup's own depth on each call, so that the burst is drawn just above it.
        // Require relies on the panel that Burst adds to this object.
        goEffect.Require<Panel>().Depth = Panel.Depth + 1;
        // Enabling the object is also what plays the fade, since the tween replays on enable.
        goEffect.SetActive(_bVipUp);
        goRankUp.SetActive(_bVipUp);
        btnPrivilege.SetActive(_bVipUp);
    }

    protected override Node Layout() =>
        Kit.Dialog(
                "msg_buy_cash",
                out btnClose,
                Kit.Well(
                    Kit.Row(Kit.Image(Icon.StonePaid), Kit.Text(out labelAdded)),
                    Kit.Change(out labelPrevCoin, out labelCurCoin)
                ),
                Kit.Well(
                    Kit.KeyValue("msg_from", Kit.Change(out labelPrevVip, out labelNewVip)),
                    Kit.Gauge(out sliderNeedCoin, Theme.Amber),
                    Kit.Text(out labelNeedCoin, TextStyle.Note),
                    Kit.Column(
                            Kit.Row(Kit.Image(Icon.Vip, 40), Kit.Text("msg_rank_up", TextStyle.Heading)).Gap(6),
                            Kit.Text("msg_get_privilege", TextStyle.Good)
                        )
                        .Gap(2)
                        .Out(out goRankUp)
                ),
                Kit.Buttons(
                    Kit.SecondaryButton(out btnPrivilege, "msg_privilege_ok"),
                    Kit.PrimaryButton(out btnOK, "word_ok")
                )
            )
            .With(Burst());

    /// <summary>The burst over the popup when a level is reached; it fades and is gone once its tween ends.</summary>
    private Node Burst()
    {
        // The burst stays opaque for 1.2 seconds and fades over 0.4, so it is switched off after
        // about 1.6 seconds.
        var fade = new AlphaTween
        {
            From = 1,
            To = 0,
            Delay = BurstSeconds,
            Duration = FadeSeconds,
            ReplaysOnEnable = true,
        };
        // The field is read when the tween ends, not here; it is assigned only by the Out call
        // below.
        fade.Finished = () => goEffect.SetActive(false);
        return Kit.Stack(
                Kit.Rays(640).Alpha(0.6f).At(0, 0),
                Kit.Glow(360).At(0, 0),
                Kit.Image(Icon.Vip, 180).At(0, 0).PopIn()
            )
            .Fill()
            .WithPanel(out _)
            .Add(fade)
            .Out(out goEffect);
    }

    protected override void Bind()
    {
        // This class sets no click for the OK and close buttons, so the base call must stay.
        base.Bind();
        btnPrivilege.Clicked = ShopLinks.OpenVip;
    }
}
