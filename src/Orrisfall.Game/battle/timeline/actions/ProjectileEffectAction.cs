namespace Orrisfall.Game;

/// <summary>Sends a projectile to each target, flying level, and delivers the hit when it arrives.</summary>
public sealed class ProjectileEffectAction : HitBaseAction
{
    public SceneObject? Projectile;
    public SceneObject? HitEffect;
    public SoundClip? HitAudioClip;

    /// <summary>World units a second; at 0 or less it lands at once.</summary>
    public float Speed = 15;

    [TimelineCasterObject]
    public string? AttachObject;

    [TimelineCasterObject]
    public string? TargetObject;

    private readonly List<ProjectileData> projectiles = [];

    public override IEnumerator OnBeginAction(float time)
    {
        var start = AttachPoint(Caster, AttachObject).Position;
        foreach (var hit in HitData?.Targets ?? [])
            projectiles.Add(Launch(hit, start));

        while (projectiles.Count > 0)
        {
            // A hit can stop the timeline, which empties the list.
            for (var i = projectiles.Count - 1; i >= 0; i = Math.Min(i, projectiles.Count) - 1)
                Fly(projectiles[i]);
            yield return null;
        }
    }

    public override void OnCleanup()
    {
        for (var i = projectiles.Count - 1; i >= 0; i--)
            EffectManager.Instance.Return(projectiles[i].Object);
        projectiles.Clear();
    }

    private ProjectileData Launch(BattleActor.HitData.TargetHitData hit, Vector3 start)
    {
        var aim = AttachPoint(hit.Target.Object, TargetObject);
        var end = aim.Position with { Y = start.Y };
        var shown = Place(Projectile, start, MathX.LookRotation(end - start));
        Hold(shown);

        // The attach points move with the models' poses, which differ from frame to frame; the combatants do not.
        var distance = ((hit.Target.Object.Position - Caster.Position) with { Y = 0 }).Length();
        return new(hit, shown, aim, start, end, Speed > 0 ? distance / Speed : 0);
    }

    private void Fly(ProjectileData projectile)
    {
        projectile.Time += CustomUpdateManager.FrameSecond;
        if (projectile.Time < projectile.Length)
        {
            projectile
                .Object
                ?.Position = MathX.Lerp(
                    projectile.StartPosition,
                    projectile.EndPosition,
                    projectile.Time / projectile.Length
                );
            return;
        }
        projectiles.Remove(projectile);
        EffectManager.Instance.Return(projectile.Object);
        Deliver(projectile.HitData, DamageFactor, Place(HitEffect, projectile.EndPosition), projectile.TargetObject);
        PlaySound(HitAudioClip);
    }

    private sealed record ProjectileData(
        BattleActor.HitData.TargetHitData HitData,
        SceneObject? Object,
        SceneObject TargetObject,
        Vector3 StartPosition,
        Vector3 EndPosition,
        float Length
    )
    {
        public float Time { get; set; }
    }
}
