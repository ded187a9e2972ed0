namespace Orrisfall.Game;

/// <summary>Parts of the development tools, whose texts are not translated.</summary>
internal static class DevelopmentKit
{
    public static Node Button(out Button button, string text) =>
        Kit.SmallButton(out button, out _).MaxWidth(Theme.DialogWidth).Set<Label>(label => label.Text = text);
}
