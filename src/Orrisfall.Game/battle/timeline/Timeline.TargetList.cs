namespace Orrisfall.Game;

public sealed partial class Timeline
{
    /// <summary>The targets of one use of a skill. A combatant is listed once for each group that hits it.</summary>
    public sealed class TargetList
    {
        public const int EveryGroup = 0;

        private readonly List<(BattleActor Actor, int GroupIndex)> entries = [];

        public void Add(BattleActor actor, int groupIndex) => entries.Add((actor, groupIndex));

        public void Clear() => entries.Clear();

        public List<SceneObject> Objects(int groupIndex = EveryGroup) =>
            [
                .. entries
                    .Where(entry => groupIndex == EveryGroup || entry.GroupIndex == groupIndex)
                    .Select(entry => entry.Actor.Object),
            ];
    }
}
