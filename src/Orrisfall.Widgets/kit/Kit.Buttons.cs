namespace Orrisfall.Widgets;

public static partial class Kit
{
    private const float WidestButton = 300;
    private const float IconButtonSize = 56;

    public static Node PrimaryButton(out Button button, out Label label) =>
        TextButton(out button, out label, ButtonLook.Primary);

    public static Node PrimaryButton(out Button button, string key) =>
        Keyed(PrimaryButton(out button, out var label), label, key);

    public static Node SecondaryButton(out Button button, out Label label) =>
        TextButton(out button, out label, ButtonLook.Secondary);

    public static Node SecondaryButton(out Button button, string key) =>
        Keyed(SecondaryButton(out button, out var label), label, key);

    public static Node DangerButton(out Button button, out Label label) =>
        TextButton(out button, out label, ButtonLook.Danger);

    public static Node DangerButton(out Button button, string key) =>
        Keyed(DangerButton(out button, out var label), label, key);

    /// <summary>A low button for rows and corners; secondary unless given another look.</summary>
    public static Node SmallButton(out Button button, out Label label, ButtonLook? look = null) =>
        TextButton(out button, out label, look ?? ButtonLook.Secondary)
            .Height(Theme.SmallButtonHeight)
            .MinWidth(96)
            .Padding(14, 2, 14, 5)
            .FontSize(20);

    public static Node SmallButton(out Button button, string key, ButtonLook? look = null) =>
        Keyed(SmallButton(out button, out var label, look), label, key);

    /// <summary>A low button with a picture before its caption, to tell it from a twin with the same caption.</summary>
    public static Node SmallButton(out Button button, Icon icon, string key, ButtonLook? look = null)
    {
        look ??= ButtonLook.Secondary;
        return Button(out button, look, Image(icon, 28), Text(out _, key, look.Text))
            .Height(Theme.SmallButtonHeight)
            .MinWidth(96)
            .Padding(12, 2, 14, 5)
            .Gap(6)
            .FontSize(20);
    }

    public static Node IconButton(out Button button, Icon icon, float size = IconButtonSize, ButtonLook? look = null) =>
        Button(out button, look ?? ButtonLook.Secondary, Image(icon, size * 0.62f))
            .Size(size)
            .Padding(0, 0, 0, 3)
            .Set<Widget>(widget => widget.HitMargin = Math.Max(0, (Theme.SmallButtonHeight - size) / 2));

    /// <summary>A primary button with its price under its caption.</summary>
    public static Node CostButton(
        out Button button,
        out Label label,
        Icon currency,
        out Label cost,
        ButtonLook? look = null
    ) => CostButton(out button, out label, Amount(currency, out cost, TextStyle.Overlay with { Size = 20 }), look);

    public static Node CostButton(
        out Button button,
        string key,
        Icon currency,
        out Label cost,
        ButtonLook? look = null
    ) => Keyed(CostButton(out button, out var label, currency, out cost, look), label, key);

    /// <summary>A cost button with any row as its price.</summary>
    public static Node CostButton(out Button button, out Label label, Node price, ButtonLook? look = null)
    {
        look ??= ButtonLook.Primary;
        var pill = Frame(Chrome.Pill, price).Tint(look.Outline.WithAlpha(0.6f)).Padding(10, 0).Height(30).MaxWidth(180);
        return Button(out button, look, Column(Text(out label, look.Text).FontSize(23), pill).Gap(1).Middle().Grow())
            .Height(84);
    }

    /// <summary>A large icon over a caption, with no body: an entry of a menu.</summary>
    public static Node MenuButton(out Button button, Icon icon, out Label label, float size = 96) =>
        Column(Image(icon, size * 0.72f), Text(out label, TextStyle.Overlay).Height(24))
            .Gap(0)
            .Width(size)
            .Tappable(out button);

    public static Node MenuButton(out Button button, Icon icon, string key, float size = 96) =>
        Keyed(MenuButton(out button, icon, out var label, size), label, key);

    /// <summary>A button's body around any row of children.</summary>
    public static Node Button(out Button button, ButtonLook look, params IEnumerable<Node> children) =>
        Arranged(new Sprite { SpriteName = look.SpriteName }, NewRow(), children)
            .Named(nameof(Button))
            .Height(Theme.ButtonHeight)
            .MinWidth(170)
            .MaxWidth(WidestButton)
            .Padding(18, 4, 18, 8)
            .Gap(8)
            .Blocking()
            .Add(out button)
            .On(Surface.Dark);

    /// <summary>A row of equally wide buttons: the foot of a dialog. The primary one goes last.</summary>
    public static Node Buttons(params IEnumerable<Node> buttons) =>
        Row(buttons.Select(button => button.Grow())).Gap(16).Center();

    /// <summary>An invisible button that covers its parent. Put it before the controls that should stay on top.</summary>
    public static Node TapArea(out Button button) => Stack().Fill().Blocking().Add(button = new() { PressedScale = 1 });

    private static Node TextButton(out Button button, out Label label, ButtonLook look) =>
        Button(out button, look, Text(out label, look.Text));
}
