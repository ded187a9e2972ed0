namespace Orrisfall.Game;

/// <summary>A view with a panel of its own, which answers the back key while it is the topmost: a screen or a popup.</summary>
public abstract class FullView : View
{
    public Panel Panel => Object.Require<Panel>();

    /// <summary>The button that the back key presses: the one held in a field named btnBack or btnClose.</summary>
    protected virtual Button? BackButton => (Object.Find("btnBack") ?? Object.Find("btnClose"))?.Get<Button>();

    /// <summary>Presses <see cref="BackButton"/>, if a touch could.</summary>
    protected internal virtual void OnBackKey() => BackButtonHandler.Press(BackButton);

    protected override void Assemble()
    {
        Object.Add<Panel>();
        Object.Add<BackButtonHandler>();
        base.Assemble();
    }
}
