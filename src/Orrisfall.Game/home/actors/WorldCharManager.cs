namespace Orrisfall.Game;

/// <summary>Creates, finds and removes the units that walk about the home or pose in the castle.</summary>
public sealed class WorldCharManager : MonoSingleton<WorldCharManager>
{
    private NavMeshRandom? sampler;

    /// <summary>The units that <see cref="LoadWorldCharData"/> creates.</summary>
    public List<WorldCharData> WorldCharList { get; set; } = [];

    public List<WorldActor> WorldActorList { get; } = [];

    /// <summary>
    /// Draws points on the walkable ground of the current scene: none until a walker is made, and again after each
    /// scene change.
    /// </summary>
    public NavMeshRandom? NavMeshRandom => sampler;

    /// <summary>The sampler, built from the ground loaded now when there is none.</summary>
    public NavMeshRandom Ground => sampler ??= new();

    /// <summary>Takes a copy of the roster's choice, which a home reply may change while the units are loading.</summary>
    public void SortWorldChar() => WorldCharList = [.. Roster.GetArrangeWorldActor()];

    public IEnumerator LoadWorldCharData()
    {
        foreach (var record in WorldCharList)
            yield return CreateChar(record);
        foreach (var actor in WorldActorList)
            actor.Begin();
    }

    public IEnumerator CreateChar(WorldCharData record)
    {
        // The ground is read before the unit is made; a scene change meanwhile has it read again.
        _ = Ground;
        var actor = NewActor(record);
        yield return actor.Initialize(record);
        actor.Object.Position = Ground.GetPoint();
        actor.SetIconState(record.iconState);
        WorldActorList.Add(actor);
    }

    /// <summary>Puts the units of these master ids on the stands, in order.</summary>
    public IEnumerator coLoadCastleCharData(IReadOnlyList<SceneObject> stands, IReadOnlyList<int> unitIds)
    {
        // A party longer than the hall has stands shows the units that fit.
        for (var i = 0; i < unitIds.Count && i < stands.Count; i++)
            yield return coCreateCastleCharacter(unitIds[i], stands[i]);
    }

    /// <summary>A unit of this master id, from the player's own when there is one.</summary>
    public IEnumerator coCreateCastleCharacter(int unitId, SceneObject stand)
    {
        var actor = new SceneObject($"WorldChar {unitId}").Add<WorldActor>();
        yield return actor.InitializeCastleCharacter(unitId);
        Pose(actor, stand);
        yield return null;
    }

    public IEnumerator coCreateCastleCharacter(WorldCharData record, SceneObject stand)
    {
        var actor = NewActor(record);
        yield return actor.InitializeCastleCharacter(record);
        Pose(actor, stand);
        yield return null;
    }

    public WorldActor? GetWorldActor(int playerUnitId) =>
        WorldActorList.Find(actor => actor.WorldCharData.CharData?.Data.id == playerUnitId);

    /// <summary>The unit whose state was changed; null when it is not about.</summary>
    public WorldActor? SetWorldActorState(int playerUnitId, WorldAIState state)
    {
        var actor = GetWorldActor(playerUnitId);
        actor?.ChangeState(state);
        return actor;
    }

    public WorldActor? GetNextChar() => null;

    public void Terminate()
    {
        foreach (var actor in WorldActorList.Where(actor => actor.IsAlive()))
        {
            actor.ReleaseChar();
            actor.Object.Destroy();
        }
        WorldActorList.Clear();
    }

    protected override void OnCreate() => Scenes.Unloading += DropSampler;

    protected override void OnDestroy()
    {
        Scenes.Unloading -= DropSampler;
        base.OnDestroy();
    }

    private static WorldActor NewActor(WorldCharData record) =>
        new SceneObject($"WorldChar {record.UnitIndex}").Add<WorldActor>();

    private void Pose(WorldActor actor, SceneObject stand)
    {
        (actor.Object.Position, actor.Object.Rotation) = (stand.Position, stand.Rotation);
        WorldActorList.Add(actor);
    }

    private void DropSampler(string scene)
    {
        sampler?.Dispose();
        sampler = null;
    }
}
