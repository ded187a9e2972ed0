namespace Orrisfall.Widgets;

/// <summary>A control that is clicked. Listeners that want the clicked object use <see cref="Touchable"/>.</summary>
public class Button : Control, IClickHandler
{
    public Action? Clicked { get; set; }

    /// <summary>The sprite that is its body, if it has one.</summary>
    public Sprite? Background => Get<Sprite>();

    /// <summary>The first label on it, if it has one.</summary>
    public Label? Label => Object.GetInChildren<Label>(includeInactive: true);

    void IClickHandler.OnClick() => Clicked?.Invoke();
}
