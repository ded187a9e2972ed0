/*
 * Lets development builds grant items, units and presents, and set levels or the tutorial state,
 * through the server. A grant changes the account on the server only, so nearly all of these
 * requests follow up by rereading the affected lists or the home index and redrawing the screens
 * that are loaded. Item grants have the longest path: coDebugItemGrant picks the reread by effect
 * type, ShowGrantedItem refreshes the screens, and ShowGrantedStones adds a receipt for paid
 * stones.
 */
namespace Orrisfall.Game;

// The requests of the development tools.
public sealed partial class APIRequest
{
    /// <summary>
    /// The effect type that sends coDebugItemGrant down its equipment branch.
    /// </summary>
    private const string AccessoryEffect = "equipment";

    /// <summary>
    /// Sent to the bare address and without the header check, and the server list goes straight to
    /// the callback without being stored.
    /// </summary>
    public IEnumerator coDebugGetFolderName(Action<List<ServerUrl>>? cb) =>
        Call<apiDebugGetFolderName, RDDebugGetFolderName, Debug_GetFolderName>("debug/getFolderName")
            .ToBareAddress()
            .Without(Check.Header)
            .Then(body => cb?.Invoke(body.serverUrl));

    /// <summary>
    /// The request object is kept in a local because ShowGrantedItem needs the category, type, id
    /// and count again after the reply.
    /// </summary>
    public IEnumerator coDebugItemGrant(string category, string effect_type, int item_id, int count)
    {
        var request = new RQDebugItemGrant
        {
            item_category = category,
            item_effect_type = effect_type,
            item_id = item_id,
            item_count = count,
        };
        var call = Call<apiDebugItemGrant, RDDebugItemGrant, Debug_ItemGrant>("debug/itemGrant").With(request);
        // Equipment lives in its own list, so that list alone is reread. Other types reread the
        // home index, even after a refusal, and show the item only after a success.
        return effect_type == AccessoryEffect
            ? call.ThenEvenIfRefused(_ => coPlayerGetEquipmentList())
            : call.ThenEvenIfRefused(_ => coHomeIndex(true)).Then(body => ShowGrantedItem(request, body.itemData));
    }

    /// <summary>
    /// Shares the reply types of coDebugUnitGrant, but has its own path and request. The present is
    /// not yet in the player's items, so only the present screen is refreshed.
    /// </summary>
    public IEnumerator coDebugPresentGrant(int nItemId, int nItemType, int nItemCount) =>
        Call<apiDebugUnitGrant, RDDebugUnitGrant, Debug_UnitGrant>("debug/presentGrant")
            .With(
                new RQDebugPresentGrant
                {
                    item_type = nItemType,
                    item_id = nItemId,
                    item_count = nItemCount,
                }
            )
            .Then(() => Loaded<PresentScreen>()?.RefreshScreen());

    /// <summary>
    /// The whole unit list is read again, since the new unit is not taken from the reply.
    /// </summary>
    public IEnumerator coDebugUnitGrant(int unit_id) =>
        Call<apiDebugUnitGrant, RDDebugUnitGrant, Debug_UnitGrant>("debug/unitGrant")
            .With(new RQDebugUnitGrant { unit_id = unit_id })
            .Then(() => coUnitGetPlayerUnitObjects(""));

    public IEnumerator coDebugUnitFealtyUp(int player_unit_id, int add_point) =>
        Call<apiDebugUnitFealtyUp, RDDebugUnitFealtyUp, Debug_UnitFealtyUp>("debug/unitFealtyUp")
            .With(new RQDebugUnitFealtyUp { player_unit_id = player_unit_id, add_point = add_point });

    /// <summary>
    /// The home screen first processes the facility from the reply, and the home index is read
    /// afterwards to bring the rest of the account up to date.
    /// </summary>
    public IEnumerator coDebugUpdatePlayerFacility(int hex_id, int facility_id, int facility_add_level) =>
        Call<apiDebugUpdatePlayerFacility, RDDebugUpdatePlayerFacility, Debug_UpdatePlayerFacility>(
                "debug/updatePlayerFacility"
            )
            .With(
                new RQDebugUpdatePlayerFacility
                {
                    hex_id = hex_id,
                    facility_id = facility_id,
                    facility_add_level = facility_add_level,
                }
            )
            .Then(body => Loaded<MyPageScreen>()?.FacilityProcessFlow(body.playerFacility))
            .Then(() => coHomeIndex(true));

    public IEnumerator coDebugUpdatePlayerLevel(int level) =>
        Call<apiDebugUpdatePlayerLevel, RDDebugUpdatePlayerLevel, Debug_UpdatePlayerLevel>("debug/updatePlayer")
            .With(new RQDebugUpdatePlayerLevel { level = level })
            // A refusal may still carry the player as the server left it; a blank record is ignored.
            .ThenEvenIfRefused(body => Account.SetMyPageDataOnly(body.playerData))
            .Then(() => Loaded<MyPageScreen>()?.RefreshScreen())
            .Then(() => coHomeIndex(true))
            .Then(() =>
            {
                // Runs after the home index, so the unlocks are worked out from the new level.
                ContentsDataProcess.Instance.GetContentUnlockString();
                Popups.ShowMsgBox($"Player Level UP! : {level}");
            });

    /// <summary>
    /// Uses the same path and reply types as coDebugUpdatePlayerLevel; only the body,
    /// tutorial_status in place of level, tells the two apart.
    /// </summary>
    public IEnumerator coDebugUpdatePlayerTutorial(int tutorial_status) =>
        Call<apiDebugUpdatePlayerLevel, RDDebugUpdatePlayerLevel, Debug_UpdatePlayerLevel>("debug/updatePlayer")
            .With(new RQDebugUpdatePlayerTutorial { tutorial_status = tutorial_status })
            .Then(() => coHomeIndex(true));

    /// <summary>
    /// The item and its count come from the request, the dark matter and mining extras from the
    /// reply.
    /// </summary>
    private static void ShowGrantedStones(RQDebugItemGrant granted, AddItem extras)
    {
        // The dark matter entry counts only if it names the dark matter item. A blank entry, with
        // another id, gives 0.
        var darkMatter = extras.dark_matter.item_id == Tables.Dark_MatterItemIndex ? extras.dark_matter.item_count : 0;
        var popup = Popups.ShowPopup<UIPopup_ShopBuyComplete>(PopupType.ShopBuyComplete);
        popup?.Set(granted.item_id, granted.item_count, 0, null);
        popup?.SetMagicStoneFund(darkMatter, extras.magic_stone_fund_mining);
    }

    /// <summary>
    /// Each screen is refreshed only if loaded, and the item list comes first because the screens
    /// draw from it. The stone receipt is matched by Contains, so an effect type that has more text
    /// around "paid_pf_coin" gets it too.
    /// </summary>
    private IEnumerator ShowGrantedItem(RQDebugItemGrant granted, AddItem extras)
    {
        // Limited to the granted category and effect type, the part of the item list that this
        // grant can have changed.
        yield return coPlayerGetItemList(granted.item_category, granted.item_effect_type);
        if (Loaded<CharInfoScreen>() is { } unitScreen)
            yield return unitScreen.RefreshScreen(true);
        if (Loaded<MyPageScreen>() is { } home)
            yield return home.RefreshScreen();
        Loaded<VipScreen>()?.RefreshScreen();
        Loaded<VipShopScreen>()?.RefreshScreen(-1);
        if (granted.item_effect_type.Contains("paid_pf_coin"))
            ShowGrantedStones(granted, extras);
        // Done for every grant that gets here, with or without a receipt.
        RefreshHeader();
    }
}
