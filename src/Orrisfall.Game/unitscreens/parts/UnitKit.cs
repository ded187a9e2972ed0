namespace Orrisfall.Game;

/// <summary>Adds to the <see cref="Kit"/> what the unit list and its popups share.</summary>
public static class UnitKit
{
    extension(Kit)
    {
        public static Node Illustration(out UnitIllustration picture) =>
            new(picture = new() { Fit = PictureFit.Contain });

        /// <summary>An icon built in place, at a size that its fills leave alone.</summary>
        public static Node SizedIcon<T>(out T icon, float size)
            where T : Component, new() =>
            Kit.Stack(Kit.Part(out icon).Size(IconLook.Size).Scale(size / IconLook.Size).At(0, 0)).Size(size);

        /// <summary>The button that changes between a unit's illustration and its model.</summary>
        public static Node ViewSwitch(out Button button, out Label otherView) =>
            Kit.Button(
                    out button,
                    ButtonLook.Secondary,
                    Kit.Text(out otherView, ButtonLook.Secondary.Text).FontSize(20),
                    Kit.Text("label_view_change", ButtonLook.Secondary.Text).FontSize(16)
                )
                .Height(Theme.SmallButtonHeight)
                .MinWidth(88)
                .Gap(6)
                .Padding(10, 2, 12, 5);
    }
}
