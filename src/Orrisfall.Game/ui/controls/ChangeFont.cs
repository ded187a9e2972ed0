namespace Orrisfall.Game;

/// <summary>Puts the interface font on the label of its object, on its first frame.</summary>
public sealed class ChangeFont : Component
{
    private Label? uiLabel;

    protected override void OnCreate() => uiLabel = Get<Label>();

    protected override void OnFirstFrame()
    {
        if (uiLabel is null || GD.font is not { } font || uiLabel.ShownFont == font)
            return;
        uiLabel.Font = font;
        // The same text again, from its key where it has one, so that it still follows the language.
        if (uiLabel.Key is { } key)
            uiLabel.Key = key;
        else
            uiLabel.Text = uiLabel.Text;
        uiLabel.Bake();
    }
}
