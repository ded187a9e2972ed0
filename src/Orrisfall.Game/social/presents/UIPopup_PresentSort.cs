/*
 * Builds a list of sort orders for the menu that asks, and reports the chosen one as a plain
 * index. Set fills the rows, each tap moves the pending index, and only the OK button passes it to
 * the callback. Callers therefore depend on the sequence that ChoicesOf produces.
 */
namespace Orrisfall.Game;

/// <summary>Which list asks for its sort orders.</summary>
public enum SortMenu : byte
{
    PresentScreen,
    ItemScreen,
    Equipment,
    UnitList,
}

/// <summary>Chooses the order of one of the long lists. An order's value is its place among the choices.</summary>
[Popup(PopupType.PresentSort)]
public sealed class UIPopup_PresentSort : ConfirmPopup
{
    private const int RadioGroup = 2;
    private const float RowHeight = 68;

    private UIRecycleScrollView scrollview = null!;
    private Widget listFrame = null!;
    /// <summary>
    /// Starts as the caller's current order and follows the taps; closing without OK drops it.
    /// </summary>
    private int pending;
    private Action<int>? cbChosen;

    public void Set(SortMenu menu, int current, Action<int>? callback)
    {
        (pending, cbChosen) = (current, callback);
        var choices = ChoicesOf(menu);
        scrollview.Init<UIScr_ToggleContentItem>(
            UIScr_ToggleContentItem.Path,
            choices.Length,
            (row, index) =>
            {
                row.Set(new cToggleContentData(index, choices[index]), index, value => pending = value);
                row.setToggleGroup(RadioGroup);
                // Compared with the pending index and not the initial one, so a row filled again
                // later still shows the latest choice.
                row.setSelect(index == pending);
            }
        );
        // An unknown menu gives no choices, and FitRows clamps from 1 up to this limit; a limit of
        // 0 would make Math.Clamp throw.
        scrollview.FitRows(listFrame, Math.Max(1, choices.Length));
    }

    public override void OnExit() => scrollview.Destory();

    protected override void EventOK()
    {
        cbChosen?.Invoke(pending);
        ClosePopup();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "word_sort_method",
            out btnClose,
            Kit.Text("msg_sort_tip", TextStyle.Note),
            Kit.List(out scrollview, RowHeight).Height(RowHeight).Out(out listFrame),
            Kit.Buttons(Kit.PrimaryButton(out btnOK, "word_ok"))
        );

    /// <summary>
    /// Inserting or moving a key shifts the index of every order after it. ItemScreen gives 0 for
    /// basic, 1 for receipt date descending and 2 for the same ascending.
    /// </summary>
    private static string[] ChoicesOf(SortMenu menu) =>
        menu switch
        {
            SortMenu.PresentScreen => BothWays("word_send_date", "word_rare_grade", "word_limit_date"),
            SortMenu.ItemScreen => [.. OneWay("word_basic"), .. BothWays("word_recv_date")],
            SortMenu.Equipment =>
            [
                .. OneWay("word_basic", "word_equipment"),
                .. BothWays("word_proficiency", "word_recv_date"),
            ],
            SortMenu.UnitList => OneWay(
                "level",
                "word_unit_power",
                "word_rare_grade",
                "word_ability",
                "word_get_sequence"
            ),
            _ => [],
        };

    private static string[] OneWay(params string[] keys) => Array.ConvertAll(keys, key => SystemString.Get(key));

    /// <summary>
    /// The key at place k yields 2k for descending and 2k + 1 for ascending, so three keys make six
    /// choices.
    /// </summary>
    private static string[] BothWays(params string[] keys) =>
        [
            .. OneWay(keys)
                .SelectMany(_ => OneWay("word_descending", "word_ascending"), (name, direction) => name + direction),
        ];
}
