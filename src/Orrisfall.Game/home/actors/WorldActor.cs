namespace Orrisfall.Game;

/// <summary>A unit that walks about the home.</summary>
public sealed partial class WorldActor : Component
{
    public void SetUnitProposalData(Unit_AcceptProposalData data) => NotBuilt.Yet();

    public void ChangeState(WorldAIState state) => NotBuilt.Yet();
}
