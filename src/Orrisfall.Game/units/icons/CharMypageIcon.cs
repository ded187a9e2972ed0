namespace Orrisfall.Game;

/// <summary>The bubble with a unit's face that floats over the home: amber for a proposal, pink for an inspection.</summary>
[Template(UIResPath.CharMypageIcon)]
public sealed class CharMypageIcon : View
{
    private const float Size = 72;
    private const int DepthStep = 10;
    private const int FealtyFrame = 1;

    private readonly IconFrame frame = new(tint: 0.7f);
    private Sprite sprImg = null!,
        sprKind = null!,
        sprTail = null!;
    private SceneObject toggleFrame = null!;
    private Tween kindPulse = null!;
    private Panel panel = null!;
    private Action<SceneObject, bool>? callback;
    private bool wasUnderDrag;

    /// <summary>How many bubbles have been placed. Each lies behind those before it.</summary>
    public static int DepthCount { get; set; }

    public int inspectionType { get; private set; }

    /// <param name="cb">Given the touched object, and true when a drag passed over it rather than a tap.</param>
    public IEnumerator SetAsync(master_unitRow row, Action<SceneObject, bool>? cb)
    {
        // Set before the face loads, so that a tap meanwhile on a reused bubble does not reach its last actor.
        callback = cb;
        yield return ItemIconManager.SetCharIconAsync(sprImg, row.id);
        SetDepth();
    }

    public void SetFrame(int type)
    {
        inspectionType = type;
        frame.SetColor(sprTail.Color = type == FealtyFrame ? Color.Hex(0xFF8FB4) : Theme.Amber);
        sprKind.SpriteName = type == FealtyFrame ? Icon.Heart : Icon.Alert;
        // Only a proposal beats, so that among many bubbles the eye goes to the few that bring something.
        kindPulse.Enabled = type != FealtyFrame;
        if (type == FealtyFrame)
            sprKind.Object.LocalScale = Vector3.One;
    }

    public void SetDepth() => panel.Depth = -DepthStep * DepthCount++;

    protected override Node Layout() =>
        Kit.Stack(
                Kit.Image(out sprTail, Chrome.Lozenge, 30).At(0, -Size / 2),
                frame.Back,
                Kit.Image(out sprImg, "", Size - 9).At(0, 0),
                frame.Front,
                Kit.Image(out sprKind, "", 34).Pin(Anchor.TopRight, 12, 12).Pulse(1.15f).Out(out kindPulse),
                Kit.Stack().Fill().Blocking().Out(out toggleFrame)
            )
            .Size(Size)
            .WithPanel(out panel);

    protected override void OnCreate()
    {
        SetFrame(0);
        Touchable.Of(toggleFrame).Clicked = touched =>
        {
            WidgetExtensions.PlaySoundOK();
            callback?.Invoke(touched, false);
        };
    }

    protected override void OnUpdate()
    {
        var isUnderDrag =
            Input.PointerHeld && Pointer.Hovered == toggleFrame && Pointer.Current?.Pressed != toggleFrame;
        if (isUnderDrag && !wasUnderDrag)
            callback?.Invoke(toggleFrame, true);
        wasUnderDrag = isUnderDrag;
    }

    [ShutdownHook]
    private static void Reset() => DepthCount = 0;
}
