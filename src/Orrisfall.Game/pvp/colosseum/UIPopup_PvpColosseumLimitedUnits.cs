/*
 * Shows which units carry a given unit tag: Open brings up the popup and calls Set, which turns
 * the tag's table rows into unit rows and draws one icon for each, and OnExit tears the grid down.
 */
namespace Orrisfall.Game;

/// <summary>The units that may enter a limited colosseum.</summary>
[Popup(PopupType.PvPColosseumLimitedUnits)]
public sealed class UIPopup_PvpColosseumLimitedUnits : DialogPopup
{
    private UIRecycleScrollView scrollview = null!;

    public static void Open(int tagId) =>
        Popups.ShowPopup<UIPopup_PvpColosseumLimitedUnits>(PopupType.PvPColosseumLimitedUnits)?.Set(tagId);

    public void Set(int tagId)
    {
        // An unknown tag gives an empty list. A tag row whose unit_id isn't in the unit table is
        // dropped by OfType, so no icon is ever set from a null row.
        var unitList = Tables
            .unit_tagDictionary.GetValueOrDefault(tagId, [])
            .Select(row => Tables.unitList.GetRow(row.unit_id))
            .OfType<master_unitRow>()
            .ToList();
        scrollview.Init<CharIcon>(
            UIResPath.CharIcon,
            unitList.Count,
            (icon, index) =>
            {
                icon.Set(unitList[index]);
                icon.SetSize(IconGrid.Scale);
            }
        );
    }

    public override void OnExit() => scrollview.Destory();

    protected override Node Layout() =>
        Kit.Dialog(
            "word_unit_select",
            out btnClose,
            IconGrid.Light(out scrollview, "msg_no_record").Height(IconGrid.HeightOf(3.4f))
        );
}
