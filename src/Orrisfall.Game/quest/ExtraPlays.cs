namespace Orrisfall.Game;

/// <summary>Buying another play of a quest whose daily plays are used up.</summary>
public static class ExtraPlays
{
    private const int Buy = 0;

    /// <summary>Asks whether to buy one, or says that none can be had today.</summary>
    public static void Offer(PlayerQuest? record, Action onBought)
    {
        if (record is not { canRecovery: true })
        {
            Popups.ShowMsgBox(SystemString.Get("msg_notenough_queststart"));
            return;
        }
        Ask(record, onBought);
    }

    /// <summary>Asks whether to buy one, and leaves the quest's id on the question.</summary>
    public static void Ask(PlayerQuest record, Action onBought)
    {
        if (Popups.ShowPopup<UIPopup_PvPBuyRefreshCount>(PopupType.PvPBuyRefreshCount) is not { } question)
            return;
        question.RetQuestIndex = record.quest_id;
        question.Set(UIPopup_PvPBuyRefreshCount.Type.Quest, OnAnswer, record.needPfCoin);

        void OnAnswer(int answer)
        {
            if (answer == Buy)
                TransparentLoading.Process(true, Api.coQuestRecoveryLimitCount(record.quest_id, _ => onBought()));
            else
                ShopLinks.OpenStoneStore();
        }
    }
}
