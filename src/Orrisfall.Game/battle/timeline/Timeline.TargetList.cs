namespace Orrisfall.Game;

public sealed partial class Timeline
{
    /// <summary>The hit groups of a skill, as the effect rows number them; None picks every target.</summary>
    public enum Group
    {
        Caster = -1,
        None = 0,
        Group1 = 1,
        Group2 = 2,
        Group3 = 3,
        Group4 = 4,
        Group5 = 5,
        Group6 = 6,
        Group7 = 7,
        Group8 = 8,
        Group9 = 9,
        Group10 = 10,
    }

    /// <summary>The targets of one use of a skill. A combatant is listed once for each group that hits it.</summary>
    public class ReadOnlyTargetList
    {
        public readonly record struct Target(BattleActor Actor, int GroupIndex);

        protected readonly List<Target> entries = [];

        public int Count => entries.Count;

        public BattleActor this[int index] => entries[index].Actor;

        public List<BattleActor> Actors() => [.. entries.Select(entry => entry.Actor)];

        /// <summary>The entries of one group, in list order; every entry for <see cref="Group.None"/>.</summary>
        public ReadOnlyTargetList GroupIndex(int groupIndex)
        {
            var found = new ReadOnlyTargetList();
            found.entries.AddRange(
                entries.Where(entry => groupIndex == (int)Group.None || entry.GroupIndex == groupIndex)
            );
            return found;
        }

        public List<SceneObject> Objects() => [.. entries.Select(entry => entry.Actor.Object)];

        /// <summary>The part of that name of each target, or the target itself where it has none.</summary>
        public List<SceneObject> Objects(string? childName) =>
            [.. entries.Select(entry => entry.Actor.Object.FindByNameRecursively(childName) ?? entry.Actor.Object)];

        public List<Vector3> Positions() => [.. Objects().Select(each => each.Position)];

        public List<Vector3> Positions(string? childName) => [.. Objects(childName).Select(each => each.Position)];

        public Vector3 CenterPosition() => GlobalUtils.AveragePosition(Positions());

        public Vector3 CenterPosition(string? childName) => GlobalUtils.AveragePosition(Positions(childName));
    }

    public sealed class TargetList : ReadOnlyTargetList
    {
        public void Add(BattleActor actor, int groupIndex) => entries.Add(new(actor, groupIndex));

        public void AddRange(IEnumerable<BattleActor> actors, int groupIndex)
        {
            foreach (var actor in actors)
                Add(actor, groupIndex);
        }

        public void Clear() => entries.Clear();
    }
}
