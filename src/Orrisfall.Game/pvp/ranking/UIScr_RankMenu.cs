/*
 * Fills one entry of the ranking menu and reports a tap on it. Layout builds the nodes and hands
 * them to the fields, Set writes a menu item's caption, icon and click action into them, and
 * SetToggle shows or hides the selected frame that lies behind the icon and caption.
 */
using RankType = Orrisfall.Game.RankingScreen.RankType;

namespace Orrisfall.Game;

/// <summary>One ranking in the ranking screen's menu.</summary>
[Template(Path)]
public sealed class UIScr_RankMenu : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_RankMenu";

    private Sprite spriteKind = null!;
    private SceneObject goSelected = null!;
    private Label labelCaption = null!;
    private Button btnRankMenu = null!;

    public void Set(RankingScreen.MenuItem menuItem, Action<RankingScreen.MenuItem> callback)
    {
        labelCaption.Text = menuItem.Caption;
        // Assigned rather than added, so an entry that is set again for another item answers only
        // with the latest one.
        btnRankMenu.Clicked = () => callback(menuItem);
        // AuctionGacha has no icon of its own here and keeps the sprite already showing, which is
        // Icon.Ranking on a newly built entry.
        spriteKind.SpriteName = menuItem.Type switch
        {
            RankType.ZizireruDeckPower or RankType.LimitedZizireruDeckPower => Icon.Power,
            RankType.UnitBestPower or RankType.UnitPower => Icon.Units,
            RankType.AuctionGacha => spriteKind.SpriteName,
            _ => Icon.Ranking,
        };
    }

    public void SetToggle(bool isOn) => goSelected.SetActive(isOn);

    protected override Node Layout() =>
        Kit.Frame(
                Chrome.TabOff,
                Kit.Frame(Chrome.TabOn).Fill().Out(out goSelected),
                Kit.Image(out spriteKind, Icon.Ranking, 34),
                Kit.Text(out labelCaption, TextStyle.Overlay with { Size = 16 }).Wrap()
            )
            .Padding(3, 2)
            .Gap(0)
            .Tappable(out btnRankMenu)
            .On(Surface.Dark);

    protected override void OnCreate() => btnRankMenu.SoundOK();
}
