/*
 * Draws one line of the stat table, a name and its figures. Layout creates the labels through
 * Line, which the popup's heading shares, and Set refills them from a record. As a row can be
 * given another record later, Set writes the stripe and each label anew.
 */
namespace Orrisfall.Game;

/// <summary>One line of the stat details: base, accessory, mastery and facility bonuses, and the total.</summary>
[Template(Path)]
public sealed class UIScr_CharStatList : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_CharStatList";
    /// <summary>
    /// Sizes the label array and the cells of Line; the texts in Set and the popup's column keys
    /// must agree with it in number and order.
    /// </summary>
    public const int Columns = 5;

    private readonly Label[] labelDetails = new Label[Columns];
    private SceneObject goStripe = null!;
    private Label labelStatName = null!;

    /// <summary>A name and five cells, so that the heading lines up with the rows.</summary>
    public static Node Line(Node name, Func<int, Node> cell) =>
        Kit.Row([name.Left().Grow(), .. Kit.Repeat(Columns, column => cell(column).Width(76))])
            .Gap(2)
            .Padding(8, 0, 2, 0);

    /// <param name="bgType">Whether the line is a shaded one.</param>
    public void Set(CharStatItem record, bool bgType)
    {
        goStripe.SetActive(bgType);
        labelStatName.Text = record.StatName;
        string[] texts =
        [
            Figure(record.BaseValue),
            Bonus(record.EquipmentValue),
            Bonus(record.MasterValue),
            Bonus(record.FacilityValue),
            Figure(record.TotalValue),
        ];
        // Zip stops at the shorter side, so a text without a label would be dropped silently.
        foreach (var (label, text) in labelDetails.Zip(texts))
            label.Text = text;

        string Figure(float value)
        {
            // Rounded for display only: a total of 220.4 shows as 220, and the record keeps the
            // fraction.
            var number = SB.NumberStr(MathX.RoundToInt(value));
            return record.IsRate ? SystemString.Format("label_normal_buff_stat", number) : number;
        }
    }

    protected override Node Layout() =>
        Kit.Stack(
                Kit.Frame(Chrome.Rounded)
                    .Tint(Theme.Gold.WithAlpha(0.22f))
                    .Fill()
                    .Margin(0, -4, 0, -4)
                    .Out(out goStripe),
                Line(
                    Kit.Text(out labelStatName, TextStyle.Small),
                    column => Kit.Text(out labelDetails[column], StyleOf(column))
                )
            )
            .On(Surface.Light);

    /// <summary>
    /// Column 0 is the base and the last the total; those between are bonuses.
    /// </summary>
    private static TextStyle StyleOf(int column) =>
        TextStyle.Small with
        {
            Tone =
                column == 0 ? Theme.Text
                : column == Columns - 1 ? Theme.Accent
                : Theme.Good,
        };

    /// <summary>
    /// Keeps at most two decimals, so 12.5 stays 12.5 and 3 shows no decimals. Zero or less gives a
    /// dash.
    /// </summary>
    private static string Bonus(float percent) =>
        percent > 0 ? SystemString.Format("label_add_buff_stat", SB.FormatStr("{0:0.##}", percent)) : "[696969]-";
}
