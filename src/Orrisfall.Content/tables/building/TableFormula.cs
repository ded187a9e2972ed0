namespace Orrisfall.Content;

/// <summary>Computes table rows that follow a rule. Deriving from this is all it takes to register one.</summary>
internal abstract class TableFormula
{
    /// <summary>
    /// Formulas run after the sources are read, lowest order first. Those of units and items are below 0, so any
    /// other finds their rows complete.
    /// </summary>
    public virtual int Order => 0;

    public abstract void Build(TableSet tables);
}
