namespace Orrisfall.Game;

/// <summary>Gives each press of the back key to the topmost screen or popup, and to no other.</summary>
public sealed class BackButtonHandler : Component
{
    private static readonly List<BackButtonHandler> handlers = [];

    private FullView View => Object.Require<FullView>();

    private int Depth => View.Panel.Depth;

    /// <summary>Clicks the button unless it is hidden, disabled or covered, as by an overlay or a tutorial's block.</summary>
    /// <remarks>
    /// A cover holds the key back as it holds a touch: a press that passed a lesson's block would leave the screen that
    /// the lesson points into, and its block would then lie over the next screen with nothing beneath it to tap. The
    /// header's open sub-menu is no such cover: its backdrop only waits for a tap to close it, and the screen's back
    /// button is pressed through it, the change of screen closing the sub-menu.
    /// </remarks>
    public static void Press(Button? button)
    {
        if (
            button != null
            && Pointer.ScreenPointOf(button.Widget) is { } point
            && Pointer.HitTest(point) is { } hit
            && (hit == button.Object || UIStaticHeader.Instance?.IsSubMenuBackdrop(hit) == true)
        )
            Pointer.Click(button.Object);
    }

    protected override void OnEnable() => handlers.Add(this);

    protected override void OnDisable() => handlers.Remove(this);

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Escape) && handlers.OrderBy(handler => handler.Depth).Last() == this)
        {
            Input.Consume(Key.Escape);
            View.OnBackKey();
        }
    }
}
