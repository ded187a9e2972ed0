/*
 * Draws a picture inside a rarity 1 frame, the look IconFrame starts with, since nothing here sets
 * another.
 */
namespace Orrisfall.Game;

/// <summary>A reward that is no item, unit or accessory, such as player experience.</summary>
[Template(UIResPath.EtcIcon)]
public sealed class EtcIcon : View
{
    private readonly IconFrame frame = new();
    private Sprite sprImg = null!;
    private Label labelCount = null!;

    public void Set(string iconname, int count)
    {
        ItemIconManager.Start(ItemIconManager.SetEtcItemIconAsync(sprImg, iconname));
        // Bare digits, without the prefix that IconLook.CountText adds; a count of 0 still shows
        // as 0.
        labelCount.Text = $"{count}";
    }

    protected override Node Layout() =>
        IconLook.Square(
            out _,
            frame.Back,
            Kit.Image(out sprImg, "", 80).At(0, 3),
            frame.Front,
            IconLook.Count(out labelCount)
        );
}
