namespace Orrisfall.Widgets;

/// <summary>The painted backdrops, drawn in <c>content/art/builtin/Backdrop</c>.</summary>
public enum Scenery
{
    Meadow,
    Forest,
    Shore,
    Canyon,
    Snow,

    /// <summary>The Queen's towers by night.</summary>
    Terrace,
    Arena,

    /// <summary>The castle from its road, under the Orris.</summary>
    Grounds,

    /// <summary>Inside the castle.</summary>
    Hall,
    Market,

    /// <summary>The summoning crystal.</summary>
    Sanctum,

    /// <summary>Plain night blue with a faint iris.</summary>
    Velvet,
}
