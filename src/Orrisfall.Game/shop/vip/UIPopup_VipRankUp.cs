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

    public void Set(int _nCurVip, long _nCurOwnCoin, long _nAddCoin, bool _bVipUp, Action? cb)
    {
        cbClose = cb;
        labelAdded.Text = SystemString.Format("msg_add_cash", _nAddCoin);
        labelPrevCoin.Text = SB.NumberStr(_nCurOwnCoin - _nAddCoin);
        labelCurCoin.Text = SB.NumberStr(_nCurOwnCoin);
        labelPrevVip.Text = $"VIP{_nCurVip}";

        var standing = VipStanding.At(_nCurVip);
        labelNewVip.Text = $"VIP{(_bVipUp ? VipStanding.Own.Level : standing.Next?.id ?? _nCurVip)}";
        sliderNeedCoin.Value = _bVipUp ? 1 : standing.Progress;
        labelNeedCoin.Text = SystemString.Format("msg_buy_stone_vip_up", standing.Needed);
        labelNeedCoin.SetActive(!_bVipUp && standing.Next is not null);
        goEffect.SetActive(_bVipUp);
        goRankUp.SetActive(_bVipUp);
        btnPrivilege.SetActive(_bVipUp);
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "msg_buy_cash",
            out btnClose,
            Kit.Showcase(Kit.Column(Kit.Image(Icon.Vip, 120), Kit.Text("msg_rank_up", TextStyle.Title)).Gap(0))
                .Out(out goEffect),
            Kit.Well(
                Kit.Row(Kit.Image(Icon.StonePaid), Kit.Text(out labelAdded)),
                Kit.Change(out labelPrevCoin, out labelCurCoin)
            ),
            Kit.Well(
                Kit.KeyValue("msg_from", Kit.Change(out labelPrevVip, out labelNewVip)),
                Kit.Gauge(out sliderNeedCoin, Theme.Amber),
                Kit.Text(out labelNeedCoin, TextStyle.Note),
                Kit.Text("msg_get_privilege", TextStyle.Good).Out(out goRankUp)
            ),
            Kit.Buttons(
                Kit.SecondaryButton(out btnPrivilege, "msg_privilege_ok"),
                Kit.PrimaryButton(out btnOK, "word_ok")
            )
        );

    protected override void Bind()
    {
        base.Bind();
        btnPrivilege.Clicked = ShopLinks.OpenVip;
    }
}
