namespace Orrisfall.Shared;

/// <summary>One outcome of a dark-matter flask.</summary>
[ServerTable]
public sealed class flask_rewardRow : BaseTableRow
{
    public int id;
    public int stones;
    public int weight;
}
