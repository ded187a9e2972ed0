/*
 * Offers every unit in the player's roster as an icon and returns the chosen one through a
 * callback. Set binds both the icons and OK to the local Choose, which answers and closes the
 * popup.
 */
namespace Orrisfall.Game;

/// <summary>Asks which of the player's units to show the ranking of.</summary>
[Popup(PopupType.RankUnitSelect)]
public sealed class UIPopup_RankUnitSelect : DialogPopup
{
    private const float IconScale = 0.95f;

    private UIRecycleScrollView scrollview = null!;
    private Button btnOk = null!;

    /// <param name="preselected">What OK answers with. A tap on a unit answers at once.</param>
    public void Set(UnitData? preselected, Action<UnitData> callback)
    {
        // Rebound on each Set, because the handler captures this call's preselected unit and
        // callback.
        btnOk.Clicked = () => Choose(preselected);
        var units = Roster.CharList.Values.ToList();
        scrollview.Init<CharIcon>(
            UIResPath.CharIcon,
            units.Count,
            (icon, index) =>
            {
                icon.Set(units[index], Choose);
                icon.SetSize(IconScale);
            }
        );

        // A null unit closes the popup without calling back, so OK with nothing preselected leaves
        // the caller's choice as it was.
        void Choose(UnitData? unit)
        {
            if (unit is not null)
                callback(unit);
            ClosePopup();
        }
    }

    public override void OnExit() => scrollview.Destory();

    protected override Node Layout() =>
        Kit.Dialog(
            "word_unit_select",
            out btnClose,
            IconGrid.Light(out scrollview, "msg_no_record").Height(IconGrid.HeightOf(4.4f)),
            Kit.Buttons(Kit.PrimaryButton(out btnOk, "word_ok"))
        );
}
