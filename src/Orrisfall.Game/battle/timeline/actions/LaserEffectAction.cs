namespace Orrisfall.Game;

/// <summary>Stretches a beam from the caster to each target of a group. The beams end by their own length.</summary>
public sealed class LaserEffectAction : TimelineAction
{
    public SceneObject? Laser;

    [TimelineCasterObject]
    public string? StartObject;

    [TimelineCasterObject]
    public string? TargetObject;

    /// <summary>The part of the beam that marks its far end.</summary>
    public string EndObjectName = "end_target";
    public int GroupIndex = (int)Timeline.Group.None;

    public override IEnumerator? OnBeginAction(float time)
    {
        foreach (var target in timeline.Targets.GroupIndex(GroupIndex).Objects())
        {
            var beam = Place(Laser, Caster.Position);
            Pin(beam, Caster.FindByNameRecursively(StartObject));
            Pin(beam?.FindByNameRecursively(EndObjectName), target.FindByNameRecursively(TargetObject));
        }
        return null;
    }

    private static void Pin(SceneObject? part, SceneObject? to)
    {
        if (part == null || to == null)
            return;
        part.Position = to.Position;
        part.Add(new FollowObject(to));
    }

    private sealed class FollowObject(SceneObject targetObject) : Component
    {
        protected override void OnUpdate()
        {
            if (targetObject.IsAlive())
                Object.Position = targetObject.Position;
        }

        protected override void OnDisable() => Remove();
    }
}
