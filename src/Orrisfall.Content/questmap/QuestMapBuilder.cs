/*
 * Fills the remote quest_map bundle with the world map and its surrounding scene, then paints the
 * countries in parallel and stores each picture with its quest points in the built-in content.
 */
namespace Orrisfall.Content;

/// <summary>Packs the quest world map and the picture of each chapter.</summary>
internal sealed class QuestMapBuilder : ContentBuilder
{
    public override void Build(ContentOutput output)
    {
        var bundle = output.Remote("quest_map");
        bundle.AddScene(QuestAreaSelectScreen.ScenePath, Continent.Surroundings());
        bundle.Add(QuestMapManager.WorldMapPath, new Continent().ToTemplate());
        Parallel.ForEach(
            Country.OfChapters.Index(),
            each =>
            {
                // Chapters count from 1, so Coast, at index 1, becomes chapter 2 and its texture
                // area_2.
                var chapter = each.Index + 1;
                using var picture = new AreaPainter(each.Item, chapter).Paint();
                output.BuiltIn.Add(
                    AreaPicture.PathOf(chapter),
                    new AreaPicture { BG = Textures.Encode($"area_{chapter}", picture), Points = each.Item.Points }
                );
            }
        );
    }
}
