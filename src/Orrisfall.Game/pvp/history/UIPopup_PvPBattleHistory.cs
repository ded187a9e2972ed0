/*
 * Lists the player's recent fights in one colosseum and carries out what a row's buttons ask for.
 * Set keeps the limitedId, shows the rank and points already held by Arena, and requests the
 * records, which List then hands to recycled rows. The rows only report their record back; this
 * popup owns the requests for replay, rematch and share, and all of them use the stored limitedId.
 */
namespace Orrisfall.Game;

/// <summary>The player's latest attacks and defences in one colosseum, to watch, answer or share.</summary>
[Popup(PopupType.PvPBattleHistory)]
public sealed class UIPopup_PvPBattleHistory : DialogPopup
{
    private int limitedId;
    private Label labelMyRank = null!,
        labelRemainMatchCount = null!;
    private UIRecycleScrollView scrollview = null!;

    public void Set(int limitedId)
    {
        this.limitedId = limitedId;
        // Rows from an earlier opening are removed before the request starts, so they don't stand
        // under the new colosseum's figures while the reply is on its way.
        scrollview.Destory();
        // With no MyDataInfo the rank is blank, and a missing part of the count leaves only its
        // side of the slash empty.
        labelMyRank.Text = $"{Arena.MyDataInfo?.rank}";
        labelRemainMatchCount.Text = $"{Arena.MyDataInfo?.zizireru_point_now}/{Arena.MainData?.maxPoint}";
        StartRoutine(
            Api.RequestColosseum<Pvp_GetZizireruPersonalRecord>(
                "getZizireruPersonalRecord",
                limitedId,
                [],
                body => List(body.data),
                isTouchBlock: false
            )
        );
    }

    public override void OnExit() => scrollview.Destory();

    protected override Node Layout() =>
        Kit.Dialog(
            "label_pvp_history",
            out btnClose,
            Kit.Row(
                    Kit.Figure("label_current_rank", out labelMyRank, TextStyle.Number, withColon: false),
                    Kit.Figure("label_challenge_count", out labelRemainMatchCount, TextStyle.Number, withColon: false)
                )
                .Gap(40)
                .Center(),
            Kit.Row(
                    Kit.Text("word_player_info", TextStyle.Caption).Left().Grow(),
                    Kit.Text("label_battle_result", TextStyle.Caption)
                )
                .Padding(24, 0),
            Kit.Well(Kit.List(out scrollview, 156, "msg_no_record").Grow()).Padding(8, 2).Height(660)
        );

    /// <summary>
    /// Rows are bound by index as they come into view, and the even ones, starting with the first,
    /// get the tinted background.
    /// </summary>
    private void List(List<ZizireruPersonalRecord> recordList) =>
        scrollview.Init<UIScr_PvPBattleHistory>(
            UIScr_PvPBattleHistory.Path,
            recordList.Count,
            (row, index) => row.Set(recordList[index], bgType: index % 2 == 0, onShare, onReplay, onRematch)
        );

    /// <summary>
    /// The popup closes through the callback given to Arena.Replay, not at the tap.
    /// </summary>
    private void onReplay(ZizireruPersonalRecord record) =>
        StartRoutine(Arena.Replay(record.id, limitedId, () => ClosePopup()));

    /// <summary>
    /// Arena.Challenge gets the opponent's rank and decides when to run the callback; the rematch
    /// request starts only from there.
    /// </summary>
    private void onRematch(ZizireruPersonalRecord record) =>
        Arena.Challenge(record.target_player_rank, () => StartRoutine(ProcessRematch(record)));

    private void onShare(ZizireruPersonalRecord record) => TransparentLoading.Process(true, coShare(record));

    /// <summary>
    /// The chat message carries the record id and the colosseum id, in that order, as the arguments
    /// of the localized text.
    /// </summary>
    private IEnumerator coShare(ZizireruPersonalRecord record)
    {
        yield return Wait.EndOfFrame;
        var message = SystemString.Format("text_chat_replay", record.id, limitedId);
        yield return Api.coChatWrite(ChatRules.WorldRoom, 0, message);
    }

    private IEnumerator ProcessRematch(ZizireruPersonalRecord record) =>
        Api.RequestColosseum<Pvp_Rematch>(
            "rematch",
            limitedId,
            ["personal_record_id", record.id],
            body =>
            {
                // The opponent is stored before the move to battle preparation, so that step finds
                // the new one. If PvPTopScreen isn't available the move is skipped, yet the popup
                // still closes.
                Arena.SetOpponent(body.data);
                Screens.Get<PvPTopScreen>()?.MoveToBattleReady();
                ClosePopup();
            }
        );
}
