/*
 * Draws one battle record and passes taps on its buttons back to the list's owner. Set stores the
 * record with its three callbacks and refreshes every label and mark, as the same row is reused
 * for other records while scrolling. OnCreate binds the buttons to handlers that read those fields
 * when tapped, so a reused row acts on the record it shows now. Share and rematch call back
 * directly, while replay asks for confirmation first.
 */
namespace Orrisfall.Game;

/// <summary>One fight of the history.</summary>
[Template(Path)]
public sealed class UIScr_PvPBattleHistory : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_PvPBattleHistory";
    /// <summary>
    /// The one status that counts as a win. Any other value is shown as a loss.
    /// </summary>
    private const int Won = 1;

    /// <summary>
    /// An empty record stands in until the first Set, so the handlers never meet a null here.
    /// </summary>
    private ZizireruPersonalRecord data = new();
    private Action<ZizireruPersonalRecord>? share_callback,
        replay_callback,
        rematch_callback;
    private CharIcon icon = null!;
    private SceneObject goBG = null!,
        goWon = null!,
        goLost = null!;
    private Label labelName = null!,
        labelLevel = null!,
        labelRank = null!,
        labelPower = null!;
    private Button btnShare = null!,
        btnReplay = null!,
        btnRetry = null!;

    /// <summary>
    /// Both outcomes of every mark are written on each call, never just the one that applies.
    /// Otherwise a row reused after a win could keep its won tag beside a loss.
    /// </summary>
    public void Set(
        ZizireruPersonalRecord record,
        bool bgType,
        Action<ZizireruPersonalRecord> cbShare,
        Action<ZizireruPersonalRecord> cbReplay,
        Action<ZizireruPersonalRecord> cbRematch
    )
    {
        (data, share_callback, replay_callback, rematch_callback) = (record, cbShare, cbReplay, cbRematch);
        icon.Set(Tables.unitList.GetRow(record.target_recommend_unit_id));
        // The name comes from another player, so it goes through Markup.Literal here and again in
        // the replay question, to be shown as text and not read as markup.
        labelName.Text = Markup.Literal(record.target_player_name);
        labelLevel.Text = SystemString.Format("pvp_level_text", record.target_player_level);
        (labelRank.Text, labelPower.Text) = ($"{record.target_player_rank}", $"{record.target_player_total_power}");
        // Status 1 shows the won tag and disables the rematch button. Status 0 or 2, for example,
        // would show the lost tag and enable it.
        goWon.SetActive(record.status == Won);
        goLost.SetActive(record.status != Won);
        btnRetry.SetEnable(record.status != Won);
        goBG.SetActive(bgType);
    }

    protected override Node Layout() =>
        Kit.Card(
                Kit.Frame(Chrome.Rounded).Tint(Theme.Gold.WithAlpha(0.12f)).Fill(3).Out(out goBG),
                Kit.Row(
                    Kit.Face(out icon, 68),
                    Kit.Column(
                            Kit.Row(Kit.Text(out labelName), Kit.Text(out labelLevel, TextStyle.Caption)).Gap(8),
                            Kit.Row(
                                Kit.Figure("screen_ranking", out labelRank, TextStyle.Small, withColon: false),
                                Kit.Figure("word_total_power", out labelPower, TextStyle.Small, withColon: false)
                            )
                        )
                        .Gap(2)
                        .Left()
                        .Grow(),
                    Kit.Tag("label_pvp_won", Theme.Green).Out(out goWon),
                    Kit.Tag("label_pvp_lost").Out(out goLost)
                ),
                Kit.Buttons(
                        Kit.SmallButton(out btnShare, "label_share"),
                        Kit.SmallButton(out btnReplay, "label_replay"),
                        Kit.SmallButton(out btnRetry, "label_rematch")
                    )
                    .Gap(8)
            )
            .Padding(14, 10)
            .On(Surface.Light);

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        // The share button is the control that shares with everyone: the row has no other, and a share button with
        // nothing behind it would leave a replay with no way to be shared.
        btnShare.Clicked = onShareAll;
        btnReplay.Clicked = EventReplay;
        // Reads the field through a lambda because the callback isn't known yet when the row is
        // created. Binding its value here would fix it at null.
        btnRetry.Clicked = () => rematch_callback?.Invoke(data);
    }

    /// <summary>
    /// Passes on the record only; the room and the wording of the message are chosen by the
    /// callback's owner.
    /// </summary>
    private void onShareAll()
    {
        Log.Info("onShareAll");
        share_callback?.Invoke(data);
    }

    /// <summary>A share to the union's room alone: only written down, as the union room takes no replays.</summary>
    public void onShareUnion() => Log.Info("onShareUnion");

    /// <summary>
    /// The replay starts only from the confirm callback. The second callback is null, so declining
    /// does nothing more.
    /// </summary>
    private void EventReplay() =>
        Popups.ShowMsgBox(
            SystemString.Format("msg_ranker_replay_confirm", Markup.Literal(data.target_player_name)),
            () => replay_callback?.Invoke(data),
            null,
            useCloseBtn: true
        );
}
