using static Orrisfall.Game.UIUnionPlayerName;

namespace Orrisfall.Game;

// The units that stand in the courtyard.
public sealed partial class UnionScreen
{
    /// <summary>The server gives an officer no more servants than this; any beyond would not be shown.</summary>
    private static readonly Vector3[] ServantPositions =
    [
        new(-2.21f, 0, -1.48f),
        new(1.9f, 0, -2.27f),
        new(-5.24f, 0, -2.78f),
        new(4.82f, 0, -3.86f),
    ];

    private readonly List<UnionActor> standing = [];

    /// <summary>The captain, then the servants in order.</summary>
    public IReadOnlyList<UnionActor> Standing => standing;

    private IEnumerator LoadAllChar()
    {
        var officer = NewActor($"OfficerChar {Account.UserID}", UnionActor.ActorType.officer, default);
        yield return officer.Initialize(Roster.CaptainChar, origin: false);
        yield return coLabel(officer, Icon_Mark.officer, Icon_Rank.none);

        foreach (var (index, (servant, position)) in Union.MyServantList.Zip(ServantPositions).Index())
        {
            var actor = NewActor($"ServantChar {servant.id}", UnionActor.ActorType.servant, position);
            yield return actor.Initialize(servant.player.player_unit);
            yield return coLabel(actor, Icon_Mark.none, (Icon_Rank)index);
        }
    }

    private UnionActor NewActor(string name, UnionActor.ActorType type, Vector3 position)
    {
        var actor = new SceneObject(name).Add<UnionActor>();
        actor.Type = type;
        actor.SetCallback(OnActorCallback);
        actor.SetInitPosition(position);
        standing.Add(actor);
        return actor;
    }

    /// <summary>A plate is placed only once, so it waits until the unit has taken its pose.</summary>
    private static IEnumerator coLabel(UnionActor actor, Icon_Mark mark, Icon_Rank rank)
    {
        actor.SetOriginPosition();
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        actor.SetLabelUI(mark, rank);
    }

    private void ReleaseAllChar() => UnionActor.DestroyAll(standing);
}
