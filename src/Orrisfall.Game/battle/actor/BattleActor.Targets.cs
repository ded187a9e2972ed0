namespace Orrisfall.Game;

// Choosing targets. A replay relies on the number and order of the draws made here.
public sealed partial class BattleActor
{
    /// <summary>A charmed or confused combatant gets this the wrong way round, even about itself.</summary>
    public bool IsSameTeam(BattleActor target) => Team == target.Team != IsBuffExists(BuffKinds.Beguiling);

    public List<BattleActor> GetTargetActorsByEffect(
        string sortType,
        string scopeType,
        bool descending,
        bool deadOnly,
        int minCount,
        int maxCount
    )
    {
        // The sequence is lazy: a shuffle draws after the count, and only for as many candidates as are read.
        var candidates = Ordered(Battle.Actors.Where(actor => actor.IsDead == deadOnly), sortType);
        if (Provoker() is { } provoker)
            candidates = candidates
                .Where(actor => actor == provoker)
                .Concat(candidates.Where(actor => actor != provoker));
        if (descending)
            candidates = candidates.Reverse();

        var count = BattleManager.RandomInteger(minCount, maxCount);
        var targets = new List<BattleActor>();
        using var reader = candidates.GetEnumerator();
        while (targets.Count < count && reader.MoveNext())
            if (IsInScope(reader.Current, scopeType))
                targets.Add(reader.Current);
        return targets;
    }

    /// <summary>The one foe that the default order picks. It runs in every step, so it builds no sequence.</summary>
    public BattleActor? GetTargetEnemyActor()
    {
        BattleManager.RandomInteger(1, 1);
        if (Provoker() is { } provoker && !IsSameTeam(provoker) && Battle.Actors.Contains(provoker))
            return provoker;

        BattleActor? first = null;
        foreach (var actor in Battle.Actors)
            if (!actor.IsDead && !IsSameTeam(actor) && (first == null || actor.Rank.CompareTo(first.Rank) < 0))
                first = actor;
        return first;
    }

    /// <summary>Orders a team from front to back.</summary>
    internal (int, int) Rank => ((int)Position, -PositionOrder);

    private static IEnumerable<BattleActor> Ordered(IEnumerable<BattleActor> actors, string sortType) =>
        sortType switch
        {
            "default" or "position" => actors.OrderBy(actor => actor.Rank),
            "hit" => actors.OrderBy(actor => actor.Hit),
            "evade" => actors.OrderBy(actor => actor.Evade),
            "critical" => actors.OrderBy(actor => actor.CriticalHitRate),
            "offence" => actors.OrderBy(actor => actor.PhysicalAttack + actor.MagicalAttack),
            "defence" => actors.OrderBy(actor => actor.PhysicalDefense + actor.MagicalDefense),
            "max_hp" => actors.OrderBy(actor => actor.MaxHP),
            "rest_hp" => actors.OrderBy(actor => actor.MaxHP == 0 ? 0 : (float)actor.HP / actor.MaxHP),
            "special" => actors.OrderBy(actor => actor.SP),
            "range" => actors.OrderBy(actor => actor.Range),
            "buff" => actors.OrderBy(actor => actor.Buffs.Count),
            "rand" => actors.Random(BattleManager.Randomizer.Next),
            _ => actors,
        };

    private bool IsInScope(BattleActor actor, string scopeType) =>
        scopeType switch
        {
            "foe" => !IsSameTeam(actor),
            "ally" => IsSameTeam(actor),
            "self" => actor == this,
            _ => true,
        };

    private BattleActor? Provoker()
    {
        foreach (var buff in Buffs)
            if (buff is { Type: BuffType.Provocation, Caster.IsActiveState: true })
                return buff.Caster;
        return null;
    }
}
