/*
 * Fills the shared source popup for one accessory: a null stack leaves it untouched, and rows get
 * no refresh callback, unlike those of the item popup.
 */
namespace Orrisfall.Game;

/// <summary>Where an accessory can be had.</summary>
[Popup(PopupType.AccHowToGet)]
public sealed class UIPopup_AccHowToGet : HowToGetPopup
{
    private EquipItemIcon icon = null!;

    public void Set(EquipmentBase? stack)
    {
        if (stack == null)
            return;
        icon.Set(stack.Base, null);
        icon.SetSize(0.84f);
        icon.setPlay(EquipItemIcon.ShowType.Reward);
        Show(stack.Name, stack.Data.item_count, [.. OpenSources(Tables.howToGetEquipList, stack.Base.id)], null);
    }

    protected override Node Layout() => LayoutAround(Kit.Part(out icon));
}
