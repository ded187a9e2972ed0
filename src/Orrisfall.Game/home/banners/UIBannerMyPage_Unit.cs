/*
 * Fills one pooled banner with a table row's picture and closing time; the strip runs Set as a
 * routine and later reads data to learn where a click leads.
 */
namespace Orrisfall.Game;

/// <summary>One banner of the home's strip.</summary>
[Template(Path)]
public sealed class UIBannerMyPage_Unit : View
{
    public const string Path = "UI/Prefab/UIBannerMyPage_Unit";

    private Picture texture = null!;
    private Label label = null!;

    public mypage_bannerRow data { get; private set; } = null!;

    /// <param name="date">When the banner ends.</param>
    public IEnumerator Set(mypage_bannerRow row, DateTime date)
    {
        data = row;
        label.Text = date.Year == UIBannerMyPage.EndlessYear ? "" : SB.FormatStr("{0:MM/dd HH:mm:ss}", date);
        // The routine ends only after this load, and the strip waits for it before it lists and
        // places the banner.
        yield return ResourceManager.Instance.LoadAssetAsync<Texture>(
            GD.SelectLocalizeTopBanner(row.img),
            picture => texture.Texture = picture
        );
    }

    protected override Node Layout() =>
        Kit.Stack(
                Kit.Picture(out texture).Fill(),
                Kit.Text(out label, TextStyle.Overlay with { Size = 16 }).Pin(Anchor.TopRight, -10, -4)
            )
            .Size(UIBannerMyPage.Width, UIBannerMyPage.Height);
}
