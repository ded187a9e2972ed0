namespace Orrisfall.Game;

/// <summary>The layers of the interface root.</summary>
public enum UIRootType
{
    /// <summary>Screens and the header.</summary>
    Base,
    Popup,

    /// <summary>Loading overlays and the black screen.</summary>
    Loading,
    System,

    /// <summary>Screen backgrounds, drawn beneath 3D unit views.</summary>
    Bottom,
}
