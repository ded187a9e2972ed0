namespace Orrisfall.Game;

public enum BannerPositionType
{
    none,
    myPage,
    vipSpecialSet,
    vipSpecialShopStone,
}

public enum BannerActionType
{
    none,
}

/// <summary>A downloaded banner; its picture is null if the download failed.</summary>
public sealed record BannerData(int Num, BannerPositionType Pos, BannerActionType ActionType, string Url, Texture? Tex);
