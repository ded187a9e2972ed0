/*
 * Checks the colosseums in two passes: first that the scene and both banners of each exist, then
 * that the limited ones have a deck type nobody else uses and a unit tag with entries.
 */
namespace Orrisfall.Dev;

/// <summary>Every colosseum has its scene and banners, and a limited one has units and a deck type of its own.</summary>
internal sealed class ArenaRule : ILintRule
{
    public void Check(Lint lint)
    {
        var limited = lint.Tables.zizireru_limitedList.Rows.ToList();
        // The appended pair adds the colosseum with id 0 and look 1, which has no row in the
        // limited list.
        foreach (var (id, look) in limited.Select(row => (row.id, row.frame_type)).Append((0, 1)))
        {
            var scene = PvPDataProcess.SceneOf(id);
            lint.RequireAsset($"Scenes/{scene}/{scene}");
            lint.RequireBanner(UIPvpColosseumListItem.BannerPath("bg", look));
            lint.RequireBanner(UIPvpColosseumListItem.BannerPath("frame", look));
        }

        var deckTypes = lint
            .Tables.questList.Rows.Select(quest => quest.deck_type)
            .Append(PvPArrangeDeck.PVP_Deck_Type)
            .ToHashSet();
        foreach (var row in limited)
        {
            // Add returns false for a value already in the set. As each deck id joins the set,
            // this catches a clash with a quest or the ordinary arena deck, and also one between
            // two limited colosseums.
            lint.Require(deckTypes.Add(row.deck_id), $"colosseum {row.id} shares its deck type");
            lint.Require(
                lint.Tables.unit_tagDictionary.ContainsKey(row.unit_tag_id),
                $"no unit may enter colosseum {row.id}"
            );
        }
    }
}
