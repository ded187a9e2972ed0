/*
 * Looks up, each time Set runs, which facilities have elixir waiting and whether the player owns
 * the well, and shows the buttons to match. The collect button sends the ids found to Collecting
 * and leaves the popup open; FinishCollect announces the amount and closes it. The visit button
 * closes it at once and switches to the home screen.
 */
namespace Orrisfall.Game;

/// <summary>Says that a quest needs more elixir, and offers to collect it or to go to the well.</summary>
[Popup(PopupType.Elixir)]
public sealed class UIPopup_Elixir : DialogPopup, ICollectingPopup
{
    private const int FocusOnFacilityMenu = 1;
    /// <summary>
    /// A row id in the facility table, so it is compared with Base.id and not with the id of the
    /// player's record.
    /// </summary>
    private const int ElixirWell = 6;

    private Button btnOK = null!,
        btnCollectFacilityElixir = null!,
        btnElixir = null!;
    private SceneObject goDisableElixir = null!;
    private FacilityIcon facilityIcon = null!;
    private const string collectableFacilityKey = "elixir";

    /// <summary>
    /// Null when the register has no elixir to collect. It is read once in Set, and the request
    /// later sends that same value.
    /// </summary>
    private string? collectableFacilityIDs;

    public void Set()
    {
        collectableFacilityIDs = FacilityDataProcess.Instance.GetCollectableFacility(collectableFacilityKey);
        btnCollectFacilityElixir.SetEnable(collectableFacilityIDs != null);
        goDisableElixir.SetActive(collectableFacilityIDs == null);

        var well = MyPageDataProcess.Instance.Facilities.Find(facility => facility.Base.id == ElixirWell);
        btnElixir.SetActive(well != null);
        // Without a well the picture falls back to level 1, so the icon is filled even while the
        // visit button is hidden.
        facilityIcon.Set(Tables.facilityList[ElixirWell].PictureAt(well?.Data.facility_level ?? 1));
    }

    public void FinishCollect(int collectCount)
    {
        Collecting.Announce("word_elixir", collectCount);
        ClosePopup();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "label_notenough_elixir",
            out btnClose,
            Kit.Row(
                Kit.Tile(170, Kit.Part(out facilityIcon).Size(154)),
                Kit.Column(
                        Kit.Text("label_notenough_elixir_desc", TextStyle.Body).Left(),
                        Kit.SmallButton(out btnElixir, "label_visit_well")
                    )
                    .Grow()
            ),
            Kit.Text("msg_no_elixir_waiting", TextStyle.Note).Out(out goDisableElixir),
            Kit.Buttons(
                Kit.SecondaryButton(out btnOK, "word_ok"),
                Kit.PrimaryButton(out btnCollectFacilityElixir, "label_get_elixir")
            )
        );

    protected override void Bind()
    {
        SetCloseButtonEvent(btnOK);
        btnCollectFacilityElixir.SetEventOnClick(EventCollectFacility);
        btnElixir.SetEventOnClick(EventElixir);
    }

    private void EventCollectFacility() => Collecting.Request(collectableFacilityIDs, collectableFacilityKey);

    private void EventElixir()
    {
        ClosePopup();
        GD.SetMyPageMenuString(FocusOnFacilityMenu, ElixirWell);
        Screens.Set(ScreenState.MyPage);
    }
}
