namespace Orrisfall.Shared;

/// <summary>How long the texts that a player writes about themselves may be, in UTF-16 units.</summary>
public static class PlayerTexts
{
    public const int NameLimit = 16;
    public const int CommentLimit = 60;
}
