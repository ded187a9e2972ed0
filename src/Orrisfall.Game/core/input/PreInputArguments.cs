namespace Orrisfall.Game;

/// <summary>Lets a subscriber veto a gesture as it begins.</summary>
public sealed class PreInputArguments
{
    public bool Cancel;
}
