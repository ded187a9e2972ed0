namespace Orrisfall.Game;

/// <summary>Asks before stones are spent on a refresh or a recovery, and offers those that wait in facilities.</summary>
[Popup(PopupType.PvPBuyRefreshCount)]
public sealed class UIPopup_PvPBuyRefreshCount : StoneConfirmation, ICollectingPopup
{
    private const string collectableFacilityKey = "platform_coin";

    private string? collectableFacilityIDs;
    private Label m_labelTitle = null!;
    private Button btnCollectFacilityCrystal = null!;

    /// <summary>A quest id that the opener leaves here for its callback to read back.</summary>
    public int RetQuestIndex { get; set; }

    public enum Type : byte
    {
        PvP,
        Shop,
        Quest,
    }

    /// <param name="callback">Given <c>Spend</c> or <c>BuyStones</c>; not run when the player cancels.</param>
    /// <param name="value">The price in stones.</param>
    public void Set(Type type, Action<int> callback, int value)
    {
        (string Title, string Question, string Cost, string Ok)? texts = type switch
        {
            Type.PvP => (
                "msg_pvp_recovery_refresh_title",
                "msg_pvp_recovery_refresh_text01",
                "msg_pvp_recovery_text02",
                "word_buy"
            ),
            Type.Shop => (
                "msg_item_update_buy_check",
                "msg_shop_refresh",
                "msg_shop_refresh_using_stone",
                "word_buy_ok"
            ),
            Type.Quest => (
                "msg_quest_recovery_refresh_title",
                "msg_quest_recovery_text01",
                "msg_quest_recovery_text02",
                "word_buy"
            ),
            // A kind this popup does not know keeps the words it had.
            _ => null,
        };
        if (texts is { } known)
            m_labelTitle.Key = known.Title;
        Ask(callback, value, texts is { } words ? (words.Question, words.Cost, words.Ok) : null, isShortPriced: true);
        CheckAvailableCollectCrystal();
    }

    public void FinishCollect(int collectCount)
    {
        Collecting.Announce("word_p_coin", collectCount);
        ClosePopup();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            out m_labelTitle,
            out btnClose,
            Question(Icon.Refresh),
            Kit.ListRow(
                Kit.Image("item_mine_1", 48),
                Kit.Spacer(),
                Kit.SmallButton(out btnCollectFacilityCrystal, "word_collect")
            ),
            Answers()
        );

    protected override void Bind()
    {
        base.Bind();
        btnCollectFacilityCrystal.Clicked = EventCollectFacility;
    }

    private void CheckAvailableCollectCrystal()
    {
        collectableFacilityIDs = FacilityDataProcess.Instance.GetCollectableFacility(collectableFacilityKey);
        btnCollectFacilityCrystal.SetEnable(collectableFacilityIDs != null);
    }

    private void EventCollectFacility() => Collecting.Request(collectableFacilityIDs, collectableFacilityKey);
}
