namespace Orrisfall.Game;

/// <summary>A screen, popup, row or icon whose children are composed from the <see cref="Kit"/>.</summary>
public abstract class View : Component
{
    /// <summary>Runs once for each instance, before its creation step.</summary>
    protected abstract Node Layout();

    protected override void Assemble() => Layout().Build(Object);
}
