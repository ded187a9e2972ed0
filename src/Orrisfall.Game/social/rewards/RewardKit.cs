namespace Orrisfall.Game;

/// <summary>The parts with which views show rewards.</summary>
public static class RewardKit
{
    extension(Kit)
    {
        /// <summary>A reward icon of any size.</summary>
        public static Node Reward(out RewardIcon icon, float size = IconLook.Size) =>
            Kit.Stack(Kit.Part(out icon).At(0, 0).Scale(size / IconLook.Size)).Size(size);

        /// <summary>A shaded ground for a screen's list, which takes the spare height.</summary>
        public static Node Tray(Node list) =>
            Kit.Frame(Chrome.Rounded, list.Grow()).Tint(Theme.Night.WithAlpha(0.6f)).Padding(6, 2).Grow();

        /// <summary>A dark stage on which a prize pops up before turning rays.</summary>
        public static Node Showcase(Node prize, float height = 220) =>
            Kit.DarkCard(
                    Kit.Stack(Kit.Rays(640).Alpha(0.5f).At(0, 0), Kit.Glow(300).At(0, 0), prize.At(0, 0).PopIn())
                        .Fill(5)
                        .Clipped()
                )
                .Height(height);
    }

    /// <summary>Fills icons with the item rewards in the same places, and hides the rest.</summary>
    public static void ShowItems(this RewardIcon[] icons, List<Reward> rewards, bool opensDetail)
    {
        foreach (var (index, icon) in icons.Index())
        {
            var isItem = rewards.ElementAtOrDefault(index) is { Type: MissionContentsType.item, Id: > 0 };
            icon.Object.Parent!.SetActive(isItem);
            if (isItem)
                rewards[index].ShowOn(icon, opensDetail);
        }
    }

    /// <summary>Makes a list as high as its rows, up to a limit.</summary>
    public static void FitRows(this UIRecycleScrollView list, Widget frame, float mostRows) =>
        frame.Height = Math.Clamp(list.MaxItemCount, 1, mostRows) * list.grid.cellHeight + 2 * list.panel.Softness.Y;
}
