namespace Orrisfall.Game;

/// <summary>The look of the announcements that pass without a tap.</summary>
public static class AnnouncementKit
{
    /// <summary>A band across the screen under a shining emblem, low enough to leave the middle in view.</summary>
    public static Node Ribbon(Icon emblem, params Node[] lines) =>
        Kit.Column(
                Kit.Stack(
                        Kit.Rays(300, Theme.Amber).At(0, 0).Spin(14),
                        Kit.Glow(190).At(0, 0),
                        Kit.Image(emblem, 120).At(0, 0).PopIn(0.1f)
                    )
                    .Height(120),
                Kit.Band(lines)
            )
            .Width(640)
            .At(0, -250)
            .FadeIn();
}
