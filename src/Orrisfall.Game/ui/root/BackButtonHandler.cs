namespace Orrisfall.Game;

/// <summary>Gives each press of the back key to the topmost screen or popup, and to no other.</summary>
public sealed class BackButtonHandler : Component
{
    private static readonly List<BackButtonHandler> handlers = [];

    private FullView View => Object.Require<FullView>();

    private int Depth => View.Panel.Depth;

    /// <summary>Clicks the button unless it is hidden, disabled or covered, as by an overlay or a tutorial's block.</summary>
    public static void Press(Button? button)
    {
        if (
            button != null
            && Pointer.ScreenPointOf(button.Widget) is { } point
            && Pointer.HitTest(point) == button.Object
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
            if (View is UIPopup || UIStaticHeader.Instance?.TakeBackKey() != true)
                View.OnBackKey();
        }
    }
}
