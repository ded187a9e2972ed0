using Orrisfall.Game;

namespace Orrisfall.Content;

/// <summary>Packs the story scripts of each language and the dialogue effects. They ship with the game, for the opening.</summary>
internal sealed class StoryBuilder : ContentBuilder
{
    public override string[] Inputs => [StorySource.Folder, StorySource.UnitsFolder];

    public override void Build(ContentOutput output)
    {
        var bundle = output.Local("story");
        foreach (var (name, script) in StorySource.CompileAll())
        {
            bundle.AddText($"Scripts/English/{name}.txt", script.En);
            bundle.AddText($"Scripts/Japanese/{name}.txt", script.Ja);
            bundle.AddText($"Scripts/Korean/{name}.txt", script.Ko);
        }
        foreach (var (number, effect) in DialogueEffects.Build().Index())
            bundle.Add(StoryAssets.EffectPath(number), effect);
    }
}
