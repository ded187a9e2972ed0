/*
 * Turns the table of battle places into scenes and packs each under its key. Build walks the table
 * and calls Scene, which lays the landscape afresh and adds the marker that the battle looks for.
 */
namespace Orrisfall.Content;

/// <summary>Packs the scenes in which battles are fought.</summary>
public sealed class PlacesBuilder : ContentBuilder
{
    /// <summary>The battle places its formations about this marker, and its camera follows it.</summary>
    private const string OriginMarker = "Dummy";

    /// <summary>
    /// InOpening sends a place to the local output, the others go to the remote one: "115_1"
    /// becomes local "place_115_1", holding Scenes/115_1/115_1.
    /// </summary>
    private static readonly (string Key, Func<Landscape> Lay, bool InOpening)[] All =
    [
        ("meadow", Places.Meadow, false),
        ("115_1", Places.Wood, true),
        ("shore", Places.Shore, false),
        ("canyon", Places.Canyon, false),
        ("snow", Places.Pass, false),
        ("197", Places.Terrace, true),
        ("104", Places.Arena, false),
        ("104_02", Places.ArenaAtDusk, false),
    ];

    public static IEnumerable<string> Keys => All.Select(place => place.Key);

    public static SceneObject Scene(string key)
    {
        // Single throws on an unknown key and also on one listed twice, so keys must stay unique.
        var scene = All.Single(place => place.Key == key).Lay().ToScene(key);
        scene.AddChild(OriginMarker);
        return scene;
    }

    public override void Build(ContentOutput output)
    {
        foreach (var (key, _, inOpening) in All)
            (inOpening ? output.Local("place_" + key) : output.Remote("place_" + key)).AddScene(
                $"Scenes/{key}/{key}",
                Scene(key)
            );
    }
}
