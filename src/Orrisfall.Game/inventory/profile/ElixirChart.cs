/*
 * Writes a profile's elixir figures and draws its amounts as gauges scaled to the largest one.
 * Layout fills the slider and label arrays that setElixirInfo then writes by index.
 */
namespace Orrisfall.Game;

/// <summary>A profile's elixir: what is held and made, and a bar for now and each earlier amount.</summary>
public sealed class ElixirChart : View
{
    /// <summary>
    /// The current amount takes the first bar, which leaves ten for earlier ones.
    /// </summary>
    private const int Bars = 11;

    private readonly Slider[] sliderBars = new Slider[Bars];
    private readonly Label[] labelBars = new Label[Bars];
    private Label labelTotal = null!,
        labelProduction = null!,
        labelProduced = null!,
        labelGiven = null!;

    public void setElixirInfo(PlayerProfile profile)
    {
        var elixir = profile.elixir_info;
        labelTotal.Text = $"{Account.MyPageData.elixir}";
        labelProduction.Text = $"{SB.NumberStr(elixir.elixir_amount_per_minute)}/min";
        labelProduced.Text = $"{elixir.total_elixir}";
        // Nothing counts what has been given, so it is only ever shown as unknown.
        labelGiven.Text = "-";
        int[] amounts = [elixir.elixir, .. profile.elixir_old_info];
        // The floor of 1 avoids dividing by zero when no amount is positive, and the float keeps
        // the fraction: amounts of 50 and 200 give bars of 0.25 and 1.
        float scale = Math.Max(1, amounts.Max());
        for (var bar = 0; bar < Bars; bar++)
        {
            // Bars past the end of the list read 0 and get a blank label.
            sliderBars[bar].Value = amounts.ElementAtOrDefault(bar) / scale;
            labelBars[bar].Text = bar < amounts.Length ? SB.NumberStr(amounts[bar]) : "";
        }
    }

    protected override Node Layout() =>
        Kit.Section(
            "word_elixir",
            [
                Kit.KeyValue("word_possession_count", out labelTotal),
                Kit.KeyValue("label_elixir_production", out labelProduction),
                Kit.KeyValue("label_elixir_produced", out labelProduced),
                Kit.KeyValue("label_elixir_given", out labelGiven),
                .. Kit.Repeat(Bars, bar => Kit.Gauge(out sliderBars[bar], out labelBars[bar], Theme.Purple)),
            ]
        );
}
