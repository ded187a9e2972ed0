/*
 * Shows a deck's units in a fixed row of icons: Layout creates the slots, and Show puts the units
 * in order and writes every slot.
 */
namespace Orrisfall.Game;

/// <summary>Another player's deck, from its front rank to its back.</summary>
public sealed class OpposingDeck : View
{
    private readonly CharIcon_Deck[] slots = new CharIcon_Deck[PlayerDeck.Slots];

    public void Show(PlayerDeck? deck)
    {
        var units = GlobalUtils.GetOrderedUnitRows(
            deck?.player_unit.ToArray() ?? [],
            unit => Tables.unitList.GetRow(unit.unit_id)
        );
        // Goes over the slots, not the units, so places past the end of a short or null deck are
        // overwritten with an empty value and keep no unit from the deck before.
        foreach (var (index, slot) in slots.Index())
            slot.Set(units.ElementAtOrDefault(index), null, isEquip: false);
    }

    protected override Node Layout() =>
        Kit.Row(Kit.Repeat(slots.Length, index => Kit.Tile(IconLook.Size, Kit.Part(out slots[index]).At(0, 0))))
            .Gap(4)
            .Center()
            .Padding(0, 4, 0, 8);
}
