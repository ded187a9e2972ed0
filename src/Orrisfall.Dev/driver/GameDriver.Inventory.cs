namespace Orrisfall.Dev;

// Short cuts to the inventory's screens, which others open with parameters.
public sealed partial class GameDriver
{
    /// <summary>Opens the defence deck's screen as the arena does.</summary>
    public void OpenDefenceDeck()
    {
        Run(APIRequest.Instance.coReloadDeck(PvPArrangeDeck.PVP_Deck_Type));
        Go(ScreenState.PvPArrangeDeck);
    }

    /// <summary>Opens the accessory screen as one of a unit's slots does.</summary>
    public void OpenAccessories(UnitData unit, PlayerUnitEquipment? slot = null)
    {
        ScreenManager.Instance.objSend = new EquipmentScreen.S_Data(unit.Data.id, slot);
        Go(ScreenState.AccEquip);
    }

    /// <summary>Makes another player with a few units, and opens their profile.</summary>
    public void OpenGuestProfile(string name)
    {
        const int Level = 12;
        var guestId = FromServer(player =>
        {
            var guest = player.World.CreateResident(name);
            guest.Experience.SetLevel(Level);
            foreach (var kind in guest.Tables.unitList.Rows.Where(row => row.launching > 0).TakeLast(3))
                guest.Roster.SetCaptain(guest.Roster.Add(kind.id));
            return guest.Data.id;
        });
        GD.SetProfileScreenString(guestId);
        Go(ScreenState.PlayerProfile);
    }

    /// <summary>An item's icon in the topmost list that shows it.</summary>
    public ItemIcon ListedItem(int itemId) =>
        All<ItemIcon>()
            .Where(icon => icon.ShownItemId == itemId && icon.Get<UIRecycleScrollItem>() != null)
            .MaxBy(icon => icon.Object.Require<Widget>().Panel!.Owner.Depth)
        ?? throw Failure($"No list shows item {itemId}.");
}
