/*
 * Uses items, boxes and potions, buys action points and game coins, and reads the item list again.
 * The requests that change something share one path: the server answers, coHomeIndex reads the
 * account again, and only then are screens redrawn and results shown. coPlayerUseItem and both
 * potion paths build on Consume, which sends the request and adds that re-read, and they chain
 * their own display steps onto the call it returns. The refresh helpers skip screens that are not
 * loaded, so the requests do not depend on which screen is up.
 */
namespace Orrisfall.Game;

public sealed partial class APIRequest
{
    /// <summary>The form of the result popup whose title says that an item was used.</summary>
    private const int UsedItemForm = 2;

    /// <summary>Reads the items of a category and an effect type, by name. An empty name stands for all.</summary>
    public IEnumerator coPlayerGetItemList(string category = "", string effect_type = "") =>
        Call<apiPlayerGetItemList, RDPlayerGetItemList, Player_GetItemList>("player/getItemList")
            .UnlessTutorial()
            .With(new RQPlayerGetItemList { category = category, effect_type = effect_type })
            .Then(body => ItemDataProcess.Instance.ResetItemList(body.data));

    /// <summary>
    /// The enum member's name is what the server gets: Item_Category.use_item sends "use_item",
    /// with the effect type left empty.
    /// </summary>
    public IEnumerator coPlayerGetItemList(Item_Category category) => coPlayerGetItemList(category.ToString());

    /// <summary>Opens boxes and shows what they held.</summary>
    public IEnumerator coPlayerUseItem(int item_id, int use_count) =>
        Consume<apiPlayerUseItem, RDPlayerUseItem, Player_UseItem>(item_id, use_count, applyToHome: false)
            .Then(() => RefreshItemScreen())
            .Then(() => RefreshHeader())
            .Then(body =>
            {
                // The pattern matches a reply of exactly one entry, which gets the single-item
                // popup. Two or more get the list popup, and an empty reply shows nothing.
                if (body.data is [var only])
                    ShowUsed(only.item_id, only.item_count);
                else if (body.data.Count > 1)
                    Popups.ShowPopup<UIPopup_ItemGetAll>(PopupType.ItemGetAll)?.Set(GetItemType.Box, body.data);
            });

    /// <summary>Drinks potions from the item list.</summary>
    public IEnumerator coPlayerUseItem_AP(int item_id, int use_count) => DrinkPotions(item_id, use_count);

    /// <summary>Drinks potions from the popup that a shortage of action points opens. A retry drinks them as the item list does.</summary>
    public IEnumerator coUseAPPotion(int itemID, int useCount, int recoveryValue) =>
        Consume<apiPlayerUseItemAP, RDPlayerUseItemAP, Player_UseItemAP>(itemID, useCount, applyToHome: true)
            .RetriedAs(() => DrinkPotions(itemID, useCount))
            .Then(() =>
            {
                RefreshHeader();
                RefreshItemScreen();
                // Only the first attempt redraws the quest views. A retry goes through
                // DrinkPotions, which leaves them alone and shows the used-item popup in place of
                // the message box.
                RefreshQuestViews();
                var text = $"[ff0000]{SystemString.Get("word_ap")}[-]+{SystemString.Get("label_recovery_ap_potion")}";
                Popups.ShowMsgBox(
                    SystemString.Get("word_use_complete"),
                    SB.FormatStr(text, SB.NumberStr(recoveryValue))
                );
                // Started as a routine of its own, so this step does not wait for the list to
                // arrive.
                StartRoutine(coPlayerGetItemList(nameof(Item_Category.use_item), nameof(Item_EffectType.action_point)));
            });

    /// <summary>
    /// Names the item to add as well as the box, and opens no popup itself. The account is read
    /// before the item list is redrawn.
    /// </summary>
    public IEnumerator coPlayerUseItemBox(int box_item_id, int use_count, int add_item_id) =>
        Call<apiPlayerUseItemBox, RDPlayerUseItemBox, Player_UseItemBox>("player/useItemBox")
            .With(
                new RQPlayerUseItemBox
                {
                    box_item_id = box_item_id,
                    use_count = use_count,
                    add_item_id = add_item_id,
                }
            )
            .Then(() => coHomeIndex(false))
            .Then(() => RefreshItemScreen());

    /// <param name="nBuyCount">The amount to show. The server decides what is bought.</param>
    public IEnumerator coPlayerAddActionPoint(int nBuyCount) =>
        Call<apiVipAddActionPoint, RDVipAddActionPoint, Vip_AddActionPoint>("player/addActionPoint")
            .Then(() => coHomeIndex(true))
            .Then(() =>
            {
                // The account has been read again by now, so the header and the quest views can
                // draw the new amount.
                RefreshHeader();
                RefreshQuestViews();
                Popups.ShowPopup<UIPopup_BuyCompleteAP>(PopupType.BuyCompleteAP)?.Set(nBuyCount);
                GlobalUtils.SendSingular("Buy_AP");
            });

    /// <inheritdoc cref="coPlayerAddActionPoint"/>
    public IEnumerator coPlayerAddGameCoin(int nBuyCount) =>
        Call<apiPlayerAddGameCoin, RDPlayerAddGameCoin, Player_AddGameCoin>("player/addGameCoin")
            .Then(() => coHomeIndex(true))
            .Then(() =>
            {
                RefreshHeader();
                Loaded<ShopScreen>()?.RefreshShopItemList(0);
                Loaded<VipShopScreen>()?.RefreshScreen(-1);
                Popups.ShowMsgBox(
                    SystemString.Get("word_buy_complete"),
                    SB.NumberStr(nBuyCount) + SystemString.Get("word_gamecoin") + SystemString.Get("msg_purchased")
                );
                GlobalUtils.SendSingular("Buy_Gold");
            });

    private static void ShowUsed(int itemId, int count) =>
        Popups.ShowPopup<UIPopup_ShopBuyComplete>(PopupType.ShopBuyComplete)?.Set(itemId, count, UsedItemForm, null);

    /// <summary>
    /// The routine is created from the screen itself, so without a loaded item list there is
    /// nothing to hand to TransparentLoading.
    /// </summary>
    private static void RefreshItemScreen()
    {
        if (Loaded<ItemListScreen>() is { } screen)
            TransparentLoading.Process(true, screen.coRefreshScreen());
    }

    /// <summary>
    /// Looks the sweep popup up with GetPopup instead of ShowPopup, so that a refresh does not open
    /// one.
    /// </summary>
    private static void RefreshQuestViews()
    {
        Loaded<QuestAreaInfoScreen>()?.RefreshScreen();
        Popups.GetPopup<UIPopup_QuestSweep>(PopupType.QuestSweep)?.RefreshScreen();
    }

    private ApiCall<apiPlayerUseItemAP, RDPlayerUseItemAP, Player_UseItemAP> DrinkPotions(int item_id, int use_count) =>
        Consume<apiPlayerUseItemAP, RDPlayerUseItemAP, Player_UseItemAP>(item_id, use_count, applyToHome: false)
            .Then(() =>
            {
                RefreshHeader();
                RefreshItemScreen();
                // Shows the count that was asked for, as the reply is not read here;
                // coPlayerUseItem takes its figures from the reply.
                ShowUsed(item_id, use_count);
            });

    /// <summary>
    /// Sends the same request for boxes and potions; the type arguments decide how the reply is
    /// read. The account is read in the first step, so whatever a caller chains on runs after it.
    /// With applyToHome true the home base is updated too, with false only the account records.
    /// </summary>
    private ApiCall<TKey, TReply, T> Consume<TKey, TReply, T>(int itemId, int count, bool applyToHome)
        where TKey : ReplyWrapper<TReply>
        where TReply : ResponseDefault<T>, new()
        where T : new() =>
        Call<TKey, TReply, T>("player/useItem")
            .With(new RQPlayerUseItem { item_id = itemId, use_count = count })
            .Then(() => coHomeIndex(applyToHome));
}
