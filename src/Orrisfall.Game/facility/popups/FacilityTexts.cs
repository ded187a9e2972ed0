namespace Orrisfall.Game;

/// <summary>One line of an upgrade's before and after.</summary>
public readonly record struct FacilityChange(string Name, string Before, string After);

/// <summary>What a facility does, in words.</summary>
public static class FacilityTexts
{
    /// <summary>
    /// Empty for a production or storage facility whose product the tables lack, and for a bonus whose stat they do
    /// not name: the popup is reused, and a text left as it was would tell the effect of the facility shown before. The
    /// content a facility opens is named by its row's text: no translated table covers that column, so our tables
    /// write a text key there.
    /// </summary>
    public static string Effect(FacilityData data)
    {
        var (row, value) = (data.Base, data.serverData.GetStat(-1));
        var product = Tables.itemList.GetRow(row.target_item_id)?.name;
        return row.Kind switch
        {
            FacilityEffectType.contents_unlock => SystemString.Format(
                "label_info_unlock_contents",
                SystemString.Name(row.unlock_contents_name)
            ),
            FacilityEffectType.production when product != null => SB.Str(
                SystemString.Format("label_info_production", product, PerHour(value)),
                "\n",
                SystemString.Format(
                    "label_info_storage",
                    product,
                    $"[F89A0D]{data.CurrentProductionVolume}[-]/{row.product_store_amount}"
                )
            ),
            FacilityEffectType.storage when product != null => SystemString.Format(
                "label_info_storage",
                product,
                value
            ),
            FacilityEffectType.unit_status_buff when StatName(row.buff_status_type) is { } stat => SystemString.Format(
                "label_info_buff_percent",
                stat,
                value
            ),
            FacilityEffectType.max_value_up when StatName(row.max_up_param) is { } stat => SystemString.Format(
                "label_info_buff",
                stat,
                value
            ),
            _ => "",
        };
    }

    /// <summary>
    /// What reaching a level has changed. A line with no "after" has stayed as it was. A stat the tables do not name
    /// gets no name, rather than the one the reused popup showed before.
    /// </summary>
    public static FacilityChange[] Changes(master_facilityRow row, int level)
    {
        var (before, after) = (row.ValueAt(level - 1), row.ValueAt(level));
        var store = SystemString.Get("word_storage_value");
        return row.Kind switch
        {
            FacilityEffectType.production =>
            [
                new(
                    SystemString.Get("word_production_value"),
                    PerHour(before),
                    SystemString.Format("label_facility_production_value", PerHour(after))
                ),
                new(store, SB.Str(row.product_store_amount), ""),
            ],
            FacilityEffectType.storage => [new(store, SB.Str(before), SB.Str(after))],
            FacilityEffectType.unit_status_buff =>
            [
                new(
                    StatName(row.buff_status_type) ?? "",
                    Percent(before),
                    SystemString.Format("label_facility_buff_value", Percent(after))
                ),
            ],
            FacilityEffectType.max_value_up =>
            [
                new(
                    StatName(row.max_up_param) ?? "",
                    SB.Str((int)before),
                    SystemString.Format("label_facility_param_value", (int)after)
                ),
            ],
            _ => [],
        };
    }

    private static string PerHour(float perMinute) => SB.FormatStr("{0:F2}", perMinute * 60);

    private static string Percent(float value) => SB.FormatStr("{0:##.#}", value);

    private static string? StatName(string stat) => Tables.skillstringList.GetRow(stat)?.str_jp;
}
