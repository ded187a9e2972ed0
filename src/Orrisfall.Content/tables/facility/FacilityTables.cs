/*
 * Completes the facility rows with icon paths and turns each unit's single facility proposal from
 * the sources into a chain of proposals. Build first indexes the facilities by resource name, then
 * gives each proposal the facility of its unit's patron entry, and adds one upgrade per threshold.
 * The upgrades copy that first proposal, so it has to be filled in before they are made.
 */
namespace Orrisfall.Content;

/// <summary>Names the facilities' pictures, and gives each unit a facility to propose and then to keep improving.</summary>
internal sealed class FacilityTables : TableFormula
{
    /// <summary>The stage of the first upgrade; a unit's first two proposals are its facility and its quest.</summary>
    private const int FirstUpgradeStage = 3;

    /// <summary>
    /// The position sets the stage: 12 is stage 3 and 400 is stage 8.
    /// </summary>
    private static readonly int[] UpgradeThresholds = [12, 25, 50, 100, 200, 400];

    /// <summary>
    /// Facility resource name to the units that propose it. A unit with a facility proposal must be
    /// listed here, or First throws.
    /// </summary>
    private static readonly Dictionary<string, int[]> Patrons = new()
    {
        ["mint"] = [1, 10],
        ["garden"] = [2, 23],
        ["forge"] = [3, 11],
        ["library"] = [4, 26],
        ["well"] = [5],
        ["cistern"] = [22],
        ["yard"] = [9, 24],
        ["store"] = [21],
        ["camp"] = [25],
        ["shrine"] = [27, 35],
        ["bakery"] = [28, 31],
        ["baths"] = [29],
        ["watchtower"] = [30],
        ["observatory"] = [32],
        ["windmill"] = [33],
        ["inn"] = [34],
        ["market"] = [36],
    };

    public override void Build(TableSet tables)
    {
        var facilities = tables.Rows<master_facilityRow>().ToDictionary(row => row.resource_name);
        foreach (var (name, row) in facilities)
            row.img_icon = "FacilityIcon/" + (name == "great_mine" ? "mine" : name);

        // Rows returns a copy of the list, so the upgrades added below, which have the same type,
        // are not visited in turn.
        foreach (var first in tables.Rows<master_unit_proposalRow>().Where(row => row.type == "facility").ToList())
        {
            first.facility_id = facilities[Patrons.First(each => each.Value.Contains(first.unit_id)).Key].id;
            first.facility_add_level = 1;
            foreach (var (index, threshold) in UpgradeThresholds.Index())
                tables.Add(Upgrade(first, FirstUpgradeStage + index, threshold));
        }
    }

    /// <summary>
    /// The id is the unit's number followed by the stage, so unit 23 at stage 3 gets 233. A stage
    /// of 10 would run into the next unit's ids.
    /// </summary>
    private static master_unit_proposalRow Upgrade(master_unit_proposalRow first, int stage, int threshold) =>
        new()
        {
            id = first.unit_id * 10 + stage,
            unit_id = first.unit_id,
            fealty_point_threshold = threshold,
            type = first.type,
            facility_id = first.facility_id,
            facility_add_level = 1,
            character_speak = first.character_speak,
            character_speak_voice = first.character_speak_voice,
        };
}
