namespace Orrisfall.Game;

/// <summary>A chapter's illustrated area, and where in the interface its quests stand.</summary>
public sealed class AreaPicture : Asset
{
    public Texture? BG;
    public Vector2[] Points = [];

    public static string PathOf(int chapter) => $"UI/Prefab/Quest_Area_{chapter}";
}
