/*
 * Set keeps the unit's id and the web address for later and loads the picture at once. The two
 * main buttons read those fields when clicked, one opening the web viewer and the other the unit's
 * detail popup, so Set must come before any click.
 */
namespace Orrisfall.Game;

/// <summary>Introduces a new unit by its picture, with the way to its page and to its details.</summary>
[Popup(PopupType.UnitEvent)]
public sealed class UIPopup_UnitEvent : DialogPopup
{
    private Button mainCloseButton = null!,
        playButton = null!,
        unitDetailButton = null!;
    private Picture backgroundTexture = null!;
    private int unitId;
    private string url = "";

    public void Set(int unitId, string imagePath, string url)
    {
        (this.unitId, this.url) = (unitId, url);
        backgroundTexture.Load(imagePath);
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "title_unit_event",
            out btnClose,
            Kit.Picture(out backgroundTexture).Height(180),
            Kit.Buttons(
                Kit.SecondaryButton(out playButton, "label_unit_event_movie"),
                Kit.PrimaryButton(out unitDetailButton, "label_btn_detail")
            ),
            Kit.Row(Kit.SmallButton(out mainCloseButton, "label_popup_close").Width(170))
        );

    protected override void Bind()
    {
        BindCancel(mainCloseButton);
        playButton.Clicked = OnClickPlayButton;
        unitDetailButton.Clicked = OnClickUnitDetailButton;
    }

    private void OnClickPlayButton() =>
        Popups.ShowPopup<UIPopup_WebViewer>(PopupType.WebViewer)?.Set(Text("label_unit_event_movie"), url);

    /// <summary>
    /// The 0 asks for the highest level: the detail popup replaces it with Tables.MaxPlayerLevel
    /// and builds a preview from the id, not from a unit the player owns.
    /// </summary>
    private void OnClickUnitDetailButton() =>
        Popups.ShowPopup<UIPopup_UnitDetail>(PopupType.UnitDetail)?.Set(unitId, 0);
}
