namespace Orrisfall.Content;

/// <summary>
/// The rays that wheel behind a unit in the close-up of its special. They hang in front of the camera, far enough back
/// to stand behind even a boss's close-up, which would otherwise lie in their glow.
/// </summary>
internal sealed class SpotlightEffects : EffectSet
{
    private const float Distance = 60;
    private const float SizePerDistance = 40f / 24;
    private const float Seconds = 1.3f;

    private static readonly (string Name, Color Colour)[] Colours =
    [
        ("gold", Gold),
        ("orange", Orange),
        ("blue", Blue),
        ("green", Green),
        ("violet", Violet),
    ];

    public static string NameFor(string look) =>
        "Spotlight/"
        + look switch
        {
            "fire" or "bomb" or "earth" or "claw" => "orange",
            "ice" or "water" or "slash" or "cross" => "blue",
            "wind" or "poison" or "pierce" => "green",
            "dark" or "star" => "violet",
            _ => "gold",
        };

    public override IEnumerable<SceneObject> Build() =>
        Colours.Select(each =>
            Effect(
                "Spotlight/" + each.Name,
                Wash(SoftShape.Glow, each.Colour, Distance * SizePerDistance),
                Wash(SoftShape.Rays, each.Colour.Lighter(0.4f), Distance * SizePerDistance * 1.1f).Spin(35)
            )
        );

    private static Fx Wash(SoftShape picture, Color colour, float size) =>
        Fx.Pop(picture, colour, size, Seconds).Grow(0.7f, 1, 1, 1.1f).Fade(0.8f, 0.8f).At(0, z: Distance);
}
