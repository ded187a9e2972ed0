/*
 * Pairs eleven kinds of present with the text keys that name them and hands the pairs to the
 * inherited filter popup through its one override.
 */
using static Orrisfall.Game.PresentScreen;

namespace Orrisfall.Game;

/// <summary>Chooses the kinds of present that the box shows.</summary>
[Popup(PopupType.PresentSearch)]
public sealed class UIPopup_PresentSearch : KindFilterPopup<SearchType>
{
    /// <summary>
    /// The initializer runs once per popup, so later reads return the same array.
    /// </summary>
    protected override (SearchType Kind, string Key)[] Kinds { get; } =
    [
        (SearchType.Fragment, "word_soul_fragment"),
        (SearchType.Gold, "word_gamecoin"),
        (SearchType.Cash, "word_p_coin"),
        (SearchType.Elixir, "word_elixir"),
        (SearchType.Coin, "word_coin"),
        (SearchType.Box, "word_box"),
        (SearchType.Exp, "word_exp_book"),
        (SearchType.Ether, "word_ether"),
        (SearchType.Fruit, "word_fruit"),
        (SearchType.Scroll, "word_scroll"),
        (SearchType.Equip, "stat_equipment_value"),
    ];
}
