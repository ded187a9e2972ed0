namespace Orrisfall.Game;

/// <summary>A test bench for text: two buttons thicken or thin the outline of a label's letters by two units.</summary>
public sealed class UITestScript : View
{
    private const float Step = 2;
    private const float Side = 100;
    private const float LowerButtonTop = 200;

    public Label? labelObj;

    protected override Node Layout() =>
        Kit.Overlay(Corner("++", top: 0, change: Step), Corner("--", top: LowerButtonTop, change: -Step));

    private Node Corner(string text, float top, float change) =>
        DevelopmentKit
            .Button(out var button, text)
            .MinWidth(0)
            .Size(Side, Side)
            .Pin(Anchor.TopLeft, 0, -top)
            .Set<Button>(_ => button.Clicked = () => Thicken(change));

    private void Thicken(float change)
    {
        if (labelObj is null)
            return;
        labelObj.OutlineWidth += change;
        labelObj.SetActive(false);
        labelObj.SetActive(true);
    }
}
