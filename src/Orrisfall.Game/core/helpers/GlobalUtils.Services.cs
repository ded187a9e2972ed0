using System.Globalization;

namespace Orrisfall.Game;

public static partial class GlobalUtils
{
    /// <summary>Whether a chat message holds a banned word of the current language.</summary>
    public static bool CheckNGWordInChat(string chatMessage) =>
        ContainsNGWord(chatMessage, Tables.ngword_ko_chatList, Tables.ngword_en_chatList, Tables.ngword_ja_chatList);

    /// <summary>Whether a nickname or profile name holds a banned word of the current language.</summary>
    public static bool CheckNGWordInNickname(string nickName) =>
        ContainsNGWord(nickName, Tables.ngword_ko_nickList, Tables.ngword_en_nickList, Tables.ngword_ja_nickList);

    private static bool ContainsNGWord(string text, BaseTableList korean, BaseTableList english, BaseTableList japanese)
    {
        var words = GD.Language switch
        {
            LanguageType.Korean => korean.AllRows,
            LanguageType.English => english.AllRows,
            LanguageType.Japanese => japanese.AllRows,
            _ => [],
        };
        // Every text contains the empty word, so a list that holds one refuses everything.
        foreach (var word in words)
            if (text.Contains(((NgWordRow)word).str, StringComparison.Ordinal))
                return true;
        return false;
    }

    /// <summary>Sends a named event to the analytics service.</summary>
    public static void SendSingular(string event_name)
    {
        Log.Info($"<color=magenta>Singular_Event::{event_name}</color>");
        Phone.Analytics.Event(event_name);
    }

    /// <summary>Tells the analytics service what a completed purchase cost.</summary>
    public static void SendSingularRevenue(int packid)
    {
        if (Tables.special_shop_item_packList.GetRow(packid) is not { } pack)
            return;
        var currency = IAPManager.Instance.GetStoreProductInfo(
            pack.google_play_product_id,
            ProductInfoType.CurrencyCode
        );
        var price = IAPManager.Instance.GetStoreProductInfo(
            pack.google_play_product_id,
            ProductInfoType.LocalizedPrice
        );
        if (double.TryParse(price, CultureInfo.CurrentCulture, out var amount))
            Phone.Analytics.Revenue(currency, amount);
    }

    /// <summary>True, with a box that leads to the title, when fewer megabytes than that are free.</summary>
    public static bool ShowAvailableSpaceWarning(long minimumSpace)
    {
        if (Phone.Device.FreeMegabytes >= minimumSpace)
            return false;
        Popups.ShowMsgBox(
            null,
            SystemString.Get("msg_disk_space_error"),
            SystemString.Get("word_goto_title"),
            Api.OnClickTitle,
            useCloseBtn: false
        );
        return true;
    }
}
