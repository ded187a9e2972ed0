namespace Orrisfall.Game;

public sealed partial class BattleActor
{
    /// <summary>A unit's place in the formation, front to back.</summary>
    public enum PositionType
    {
        Tanker,
        Dealer,
        Nuker,
        Healer,
    }
}
