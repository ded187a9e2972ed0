namespace Orrisfall.Game;

/// <summary>Asks which union boss, at which level, to show the ranking of. No boss has a ranking yet.</summary>
[Popup(PopupType.RankBossSelect)]
public sealed class UIPopup_RankBossSelect : DialogPopup
{
    private readonly Toggle[] m_toggleBossLv = new Toggle[3];
    private Action? callback;
    private Button btnOk = null!,
        btnCancel = null!;

    public enum BossLv : byte
    {
        Normal,
        Hard,
        Ex,
    }

    public void Set(Action onOk)
    {
        callback = onOk;
        m_toggleBossLv[(int)BossLv.Normal].Value = true;
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "word_union_boss_select",
            out btnClose,
            Kit.Tabs(
                Kit.Tab(out m_toggleBossLv[(int)BossLv.Normal], "word_boss_level_normal"),
                Kit.Tab(out m_toggleBossLv[(int)BossLv.Hard], "word_boss_level_hard"),
                Kit.Tab(out m_toggleBossLv[(int)BossLv.Ex], "word_boss_level_ex")
            ),
            Kit.Well(Kit.Image(Icon.Boss, 88), Kit.Text("msg_no_record", TextStyle.Note)).Height(200),
            Kit.Buttons(Kit.SecondaryButton(out btnCancel, "word_cancel"), Kit.PrimaryButton(out btnOk, "word_okay"))
        );

    protected override void Bind()
    {
        BindCancel(btnCancel);
        btnOk.Clicked = () =>
        {
            callback?.Invoke();
            ClosePopup();
        };
    }
}
