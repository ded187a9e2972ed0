namespace Orrisfall.Game;

/// <summary>Keeps the particles under it moving while the game's time stands still.</summary>
public sealed class UnscaledEffObject : Component
{
    protected override void OnFirstFrame() =>
        Object.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.IgnoreTimeScale = true);
}
