/*
 * Stages the item, accessory, deck, profile and level-up views for the gallery. A method's
 * attribute names the screen or popup it is for, and its body drives the game there through the
 * GameDriver. Some walk in with Go and Tap as a player would; others show a popup directly and
 * hand it data through Set. Picture names the states met on the way, and the last state is left on
 * display when the method returns. Methods that need held items call ReadHoldings first, and Owned
 * joins that call to the lookup.
 */
namespace Orrisfall.Dev;

internal static class InventoryViews
{
    private static TableManager Tables => TableManager.Instance;

    /// <summary>
    /// Takes the item with the longest list of sources, so the two popups that use it have as many
    /// entries to show as the tables offer. A tie goes to the item met first, and an empty table
    /// throws.
    /// </summary>
    private static int MostSourcedItem => Tables.howToGetItemList.MaxBy(item => item.Value.Count).Key;

    /// <summary>
    /// Evaluated anew at each read, so a method reading it twice gets the same unit only while
    /// CharList is unchanged. Throws when the player has no units.
    /// </summary>
    private static UnitData LastUnit => CharacterDataProcess.Instance.CharList.Values.Last();

    [Gallery(ScreenState.DeckArrange)]
    private static void Deck(GameDriver game)
    {
        // Flattens the rule lists into one sequence and takes the quest of the first "usable"
        // rule, so the deck screen opens for a quest that has a party rule. Throws if the tables
        // hold no such rule.
        ScreenManager.Instance.OpenQuestDetail(
            Tables.party_ruleDictionary.Values.SelectMany(rules => rules).First(rule => rule.type == "usable").quest_id
        );
        // The taps below look for buttons of this screen, so they must not run before it is up.
        game.WaitFor<DeckArrangeScreen>();
        game.Tap("btnRecommend");
        game.Picture("closed");
        game.Tap("btnArrange");
    }

    [Gallery(ScreenState.PvPArrangeDeck)]
    private static void DefenceDeck(GameDriver game) => game.OpenDefenceDeck();

    [Gallery(ScreenState.ItemList)]
    private static void Items(GameDriver game)
    {
        game.Go(ScreenState.ItemList);
        game.Tap(game.ListedItem(ItemIds.SmallPotion));
        game.Tap("btnPlus", times: 2);
    }

    /// <summary>The use controls show for no kind that is turned away, so the press is made as the button would.</summary>
    [Gallery("ItemUseRefused")]
    private static void ItemUseRefused(GameDriver game)
    {
        game.Go(ScreenState.ItemList);
        // The index comes from the enum, so the tap keeps to the same menu if the values are
        // renumbered; a value of 3 would give "toggleMenus[3]".
        game.Tap($"toggleMenus[{(int)ItemListScreen.MainMenu.fragment}]");
        game.WaitFor<ItemListScreen>().EventUseItem();
    }

    [Gallery(PopupType.ItemSearch)]
    private static void ItemSearch(GameDriver game)
    {
        game.Go(ScreenState.ItemList);
        game.Tap("btnSearch");
        // Looks the caption up by its key, so the tap matches the text on display whatever the
        // language.
        game.TapText(SystemString.Get("word_box"));
    }

    [Gallery(PopupType.ItemDetail)]
    private static void ItemDetail(GameDriver game)
    {
        game.ReadHoldings();
        GlobalUtils.cbTabEquipmentDetail(Tables.equipmentList.Rows.First().id);
        // Gives the first detail half a second to appear before its picture; the item detail
        // opened after it is the view's final state.
        game.Advance(0.5f);
        game.Picture("accessory");
        GlobalUtils.cbTabItemDetail(ItemIds.RandomBox);
    }

    [Gallery(PopupType.ItemExchange)]
    private static void ItemExchange(GameDriver game)
    {
        var box = Owned(game, ItemIds.MaterialSelectBox);
        game.Show<UIPopup_ItemExchange>(PopupType.ItemExchange).Set(box, 3);
        // Index 1 is the second icon, so the box has to offer at least two choices.
        game.Tap(game.All<ItemIcon>()[1]);
    }

    [Gallery(PopupType.ItemPackDetail)]
    private static void ItemPack(GameDriver game)
    {
        game.Show<UIPopup_ItemPackDetail>(PopupType.ItemPackDetail)
            .Set(Tables.special_shop_item_packList.Rows.First(), null);
        game.Tap(game.All<ItemIcon>()[0]);
    }

    [Gallery(PopupType.ItemExpriationDateList)]
    private static void ItemExpiry(GameDriver game) =>
        game.Show<UIPopup_ItemExpirationDataList>(PopupType.ItemExpriationDateList)
            .Set(Owned(game, ItemIds.SmallPotion));

    [Gallery(PopupType.UseAPPotion)]
    private static void Potions(GameDriver game)
    {
        game.ReadHoldings();
        var popup = game.Show<UIPopup_UseAPPotion>(PopupType.UseAPPotion);
        // One popup is filled twice: null gives the view with nothing held, then the real list
        // gives the unchosen view. The tap at the end needs the small potion to be in that second
        // list.
        popup.Set(null);
        game.Advance(0.5f);
        game.Picture("none_held");
        popup.Set(ItemDataProcess.Instance.getItemList(Item_EffectType.action_point));
        game.Advance(0.5f);
        game.Picture("unchosen");
        game.Tap(game.ListedItem(ItemIds.SmallPotion));
    }

    [Gallery(PopupType.NotEnoughItem)]
    private static void NotEnough(GameDriver game) =>
        game.Show<UIPopup_NotEnoughItem>(PopupType.NotEnoughItem).Set(MostSourcedItem);

    [Gallery(PopupType.ItemHowToGet)]
    private static void ItemSources(GameDriver game)
    {
        game.ReadHoldings();
        game.Show<UIPopup_ItemHowToGet>(PopupType.ItemHowToGet).SetItem(MostSourcedItem);
    }

    [Gallery(ScreenState.AccEquip)]
    private static void Accessories(GameDriver game)
    {
        game.OpenAccessories(CharacterDataProcess.Instance.CharList.Values.First());
        game.Picture("owned");
        game.Tap("toggleTabs[1]");
        game.Picture("unowned");
        // A search for no kind at all: the empty list.
        game.Tap("btnSearch");
        // Each row gets a single tap, which clears it only if it starts ticked.
        foreach (var row in game.All<UIScr_ToggleContentItem>())
            game.Tap(row);
        game.Tap("btnOK");
    }

    /// <summary>
    /// The first key of the source table is looked up in the equipment table, so that id has to be
    /// present in both.
    /// </summary>
    [Gallery(PopupType.AccHowToGet)]
    private static void AccessorySources(GameDriver game) =>
        game.Show<UIPopup_AccHowToGet>(PopupType.AccHowToGet)
            .Set(new EquipmentBase(Tables.equipmentList[Tables.howToGetEquipList.Keys.First()]));

    [Gallery(PopupType.EquipSearch)]
    private static void AccessorySearch(GameDriver game)
    {
        game.OpenAccessories(LastUnit);
        game.Tap("btnSearch");
    }

    [Gallery(PopupType.EquipChange)]
    private static void AccessoryChange(GameDriver game)
    {
        game.OpenAccessories(LastUnit);
        // Looks for a stack without a free copy, so that the popup has an accessory already in use
        // to talk about. Throws if every stack still has one free.
        var taken = EquipmentDataProcess.Instance.getEquipment().Values.First(stack => !stack.HasFreeCopy);
        // The callback takes its three arguments and does nothing, so confirming in this popup has
        // no effect through it.
        game.Show<UIPopup_EquipChange>(PopupType.EquipChange).Set(LastUnit, taken.Data.id, (_, _, _) => { });
    }

    [Gallery(ScreenState.PlayerProfile)]
    private static void Profile(GameDriver game)
    {
        game.Go(ScreenState.PlayerProfile);
        // The first tab is pictured as the screen opens, without a tap; the guest's profile
        // replaces the player's own as the final state.
        game.Picture("basic");
        game.Tap("toggleMenus[1]");
        game.Picture("currencies");
        game.Tap("toggleMenus[2]");
        game.Picture("facilities");
        game.OpenGuestProfile("Marigold");
    }

    [Gallery(PopupType.ProfileFavorite)]
    private static void Captain(GameDriver game) =>
        game.Show<UIPopup_ProfileFavoriteChange>(PopupType.ProfileFavorite).Set();

    [Gallery(PopupType.ProfileTextChange)]
    private static void Comment(GameDriver game)
    {
        game.Show<UIPopup_ProfileTextChange>(PopupType.ProfileTextChange)
            .Set(UIPopup_ProfileTextChange.InputType.Comment);
        game.Type("m_inputComment", "Always up for a match.");
    }

    [Gallery("ElixirChart")]
    private static void Elixir(GameDriver game)
    {
        // The chart is shown here without a screen or popup of its own, so the scene is put
        // together by hand: a root with a panel, the dialog built under it, and the whole attached
        // to the UI before the chart gets its data.
        var root = new SceneObject("ElixirChart");
        root.Add(new Panel { Depth = UIMainRoot.LoadingDepth });
        Kit.Dialog("word_elixir", Kit.Part(out ElixirChart chart)).Build(root);
        UIMainRoot.Instance!.SetChild(UIRootType.Base, root);
        chart.setElixirInfo(
            new()
            {
                elixir_info = new()
                {
                    elixir = 900,
                    total_elixir = 5200,
                    elixir_amount_per_minute = 3,
                },
                elixir_old_info = [760, 810, 420, 300, 640, 120],
            }
        );
    }

    [Gallery(PopupType.PlayerLvup, After = 2.5f)]
    private static void LevelUp(GameDriver game)
    {
        // Asking for a level above 1 keeps the level before it at 1 or more. A row that requires
        // level 10 puts the player at 9 and shows the step from 9 to 10.
        var opening = Tables.GatedContents().First(row => row.required_user_level > 1);
        game.Player.level = opening.required_user_level - 1;
        // Set before the popup is shown, so that the unlocked content is already known when the
        // popup is filled.
        ContentsDataProcess.Instance.SetContentUnlockData([opening.id]);
        game.Show<UIPopup_PlayerLvup>(PopupType.PlayerLvup)
            .Set(game.Player.level, opening.required_user_level, maxap: 72);
    }

    /// <summary>
    /// Reads the holdings before the lookup, so the item is searched for in current data. The
    /// null-forgiving mark checks nothing at run time: an item the player lacks would be passed on
    /// as null.
    /// </summary>
    private static ItemBase Owned(GameDriver game, int itemId)
    {
        game.ReadHoldings();
        return ItemDataProcess.Instance.GetItemByItemIndex(itemId)!;
    }
}
