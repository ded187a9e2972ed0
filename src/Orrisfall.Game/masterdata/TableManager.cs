namespace Orrisfall.Game;

/// <summary>The game's tables. They are empty until the title loads them, and outlive every return to it.</summary>
public sealed partial class TableManager() : MasterData(SystemString.Strings)
{
    public static TableManager Instance => Singletons.Get<TableManager>();

    /// <summary>The kinds of special offer, learnt from their table.</summary>
    public CustomEnum SpecialAD_Type { get; } = new();
}
