namespace Orrisfall.Content;

/// <summary>
/// Where props may stand in a battle place. The sides meet along x. The camera starts on the +z side but can be
/// dragged all round, so nothing tall stands near the field.
/// </summary>
static class Zones
{
    /// <summary>Where the fighting is: flat things only.</summary>
    public static readonly Zone Field = Strip(-4.2f, 4.2f, 28);

    /// <summary>Between the field and the camera: ankle-high things.</summary>
    public static readonly Zone Apron = Strip(5, 13, 15);

    /// <summary>Just behind the field: things no taller than a figure.</summary>
    public static readonly Zone Verge = Strip(-15, -7.4f, 24);

    /// <summary>Trees and ruins, in full view at first.</summary>
    public static readonly Zone Backdrop = Strip(-27, -16, 34);

    /// <summary>The middle distance on every side, leaving the road open.</summary>
    public static readonly Zone Surround = dice =>
    {
        var heading = dice.Between(-80, 80) + dice.Below(2) * 180;
        var at = Shape.OnSphere(heading, 0) * dice.Between(34, 56);
        return new Vector2(at.X * 1.15f, at.Z);
    };

    public static Zone Strip(float farZ, float nearZ, float halfLength) =>
        dice => new Vector2(dice.Between(-halfLength, halfLength), dice.Between(farZ, nearZ));

    public static Zone Either(Zone one, Zone other) => dice => dice.Below(2) == 0 ? one(dice) : other(dice);
}
