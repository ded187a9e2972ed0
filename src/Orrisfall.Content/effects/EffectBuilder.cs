/*
 * Writes each template of the library to its prefab path, sending names that begin with
 * Public_Buff_Debuff/ to an output of their own.
 */
namespace Orrisfall.Content;

/// <summary>Packs the effect library.</summary>
internal sealed class EffectBuilder : ContentBuilder
{
    public override void Build(ContentOutput output)
    {
        var effects = new EffectLibrary();
        foreach (var name in effects.Names)
            output
                .Remote(name.StartsWith("Public_Buff_Debuff/") ? "effect.public_buff_debuff" : "effects")
                .Add(EffectLibrary.PathOf(name), effects[name]);
    }
}
