/*
 * Words StoneConfirmation's question for match points: Set passes on the price and text keys, and
 * Layout frames the inherited question and answers in a dialog.
 */
namespace Orrisfall.Game;

/// <summary>Asks before stones are spent on match points.</summary>
[Popup(PopupType.PvPBuyMatchCount)]
public sealed class UIPopup_PvPBuyMatchCount : StoneConfirmation
{
    public void Set(Action<int> callback, int value) =>
        Ask(callback, value, ("msg_pvp_recovery_match_text01", "msg_pvp_recovery_text02", "word_buy_ok"));

    protected override Node Layout() =>
        Kit.Dialog("msg_pvp_recovery_match_title", out btnClose, Question(Icon.ArenaPoint), Answers());
}
