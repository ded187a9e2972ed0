/*
 * Pictures the header's opened menu, then closes it and leaves up a locked pvp entry and the
 * tutorial's marks at the gacha entry.
 */
namespace Orrisfall.Dev;

internal static class HeaderViews
{
    [Gallery("Header")]
    private static void Header(GameDriver game)
    {
        game.Tap("btnMenu");
        game.Picture("menu");
        game.Back();
        var header = UIStaticHeader.Instance!;
        header.SetMainMenuLock(MenuIndex.pvp, true, 12);
        header.SetTutorialBG_WorldDimension(true, header[MenuIndex.gacha].Object.Position, 130, 130);
        header.goTutorialGacha.SetActive(true);
    }
}
