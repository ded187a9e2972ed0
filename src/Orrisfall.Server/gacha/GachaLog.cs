namespace Orrisfall.Server;

/// <summary>What a player has summoned.</summary>
internal sealed class GachaLog
{
    /// <summary>The <see cref="GachaRound.Number"/> in which the player last summoned; 0 once that round is closed.</summary>
    public int Round { get; set; }
    public Dictionary<int, Tally> ByGacha { get; set; } = [];

    /// <summary>By step-up series, the steps bought in this round.</summary>
    public Dictionary<int, int> Steps { get; set; } = [];

    public sealed class Tally
    {
        public int Summons { get; set; }
        public int Pulls { get; set; }
        public DateTime LastFree { get; set; }

        /// <summary>The free pulls taken on the day of <see cref="LastFree"/>.</summary>
        public int FreeThatDay { get; set; }
    }
}
