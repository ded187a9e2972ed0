/*
 * Starts one instance of each effect in a headless engine and tells by the live particles which
 * effects show early and which remain later.
 */
using Orrisfall.Content;

namespace Orrisfall.Tests;

public class EffectLibraryTests
{
    [Fact]
    public void Blows_are_soon_over_while_auras_and_projectiles_last()
    {
        using var engine = new HeadlessEngine();
        var library = new EffectLibrary();
        var effects = library.Names.ToDictionary(name => name, name => library[name].Instantiate());
        // Evaluated afresh at each use, so the answer follows the engine's clock.
        IEnumerable<string> Showing() =>
            effects.Keys.Where(name => effects[name].GetAllInChildren<ParticleEmitter>().Any(layer => layer.Count > 0));
        IEnumerable<string> In(params string[] families) =>
            effects.Keys.Where(name => families.Contains(name.Split('/')[0]));

        engine.Advance(0.12f);
        Assert.Empty(effects.Keys.Except(Showing()));

        // The clock moves on from 0.12 to 2.12 seconds.
        engine.Advance(2);
        Assert.Empty(In("Hit", "Swing", "Cast", "Area", "Beam", "Heal").Intersect(Showing()));
        Assert.Empty(In("Buff", "Projectile").Except(Showing()));
    }
}
