namespace Orrisfall.Game;

/// <summary>The picture at the head of both login bonuses, with a line of welcome on it.</summary>
public sealed class BonusBanner : View
{
    private Picture picture = null!;
    private Label caption = null!;

    public Label Caption => caption;

    protected override void OnCreate() => picture.Load("Banner/gifts.png");

    protected override Node Layout() =>
        Kit.Stack(
                Kit.Picture(out picture).Fill(),
                Kit.Text(out caption, TextStyle.Overlay with { Size = 24, Wraps = true })
                    .Left()
                    .Size(300, 150)
                    .Pin(Anchor.Left, 26)
            )
            .Height(180)
            .On(Surface.Dark);
}
