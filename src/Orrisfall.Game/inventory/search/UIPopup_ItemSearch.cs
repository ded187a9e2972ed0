using static Orrisfall.Game.ItemListScreen;

namespace Orrisfall.Game;

/// <summary>Picks the groups of items that are listed. It offers all of them, whatever the tab.</summary>
[Popup(PopupType.ItemSearch)]
public sealed class UIPopup_ItemSearch : KindFilterPopup<SearchType>
{
    protected override (SearchType Kind, string Key)[] Kinds { get; } =
    [
        (SearchType.Fragment, "word_soul_fragment"),
        (SearchType.Box, "word_box"),
        (SearchType.Exp, "word_exp_book"),
        (SearchType.Ether, "word_ether"),
        (SearchType.Fruit, "word_fruit"),
        (SearchType.Scroll, "word_scroll"),
        (SearchType.ActionPoint, "word_ap"),
        (SearchType.EventToken, "word_event_item"),
    ];
}
