namespace Orrisfall.Widgets;

/// <summary>Turns the text keys of layouts into words of the player's language.</summary>
public static class Texts
{
    /// <summary>Set once by the game. Until then a key stands for itself.</summary>
    public static Func<string, string> Lookup { get; set; } = key => key;
}
