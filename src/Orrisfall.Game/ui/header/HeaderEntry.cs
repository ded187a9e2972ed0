namespace Orrisfall.Game;

/// <summary>One button of the header's menus, with its badge and the lock that can cover it.</summary>
public sealed class HeaderEntry
{
    private const float LockTextWidth = 80;

    private readonly UIStateToggle lamp;
    private readonly SceneObject goLock;
    private readonly Label labelLock;

    /// <param name="name">The button's name, for tutorials and tests to find it by.</param>
    internal HeaderEntry(string name, Icon icon, string key, Action onClick, float size)
    {
        Node = Kit.Stack(
                Kit.MenuButton(out var button, icon, key, size)
                    .Named(name)
                    .With(Kit.Lamp(out lamp).Pin(Anchor.TopRight, -6, -2)),
                Kit.Cover(
                        out goLock,
                        Kit.Image(Icon.Lock, size / 3),
                        Kit.Text(out labelLock, TextStyle.Overlay with { Size = 16 }).MaxWidth(LockTextWidth)
                    )
                    .Gap(0)
                    .Blocking()
            )
            .Size(size, size + 4);
        Button = button;
        Button.AddEventOnClick(onClick);
    }

    public Button Button { get; }

    public SceneObject Object => Node.Object;

    public bool HasBadge
    {
        get => lamp.StateNum == 1;
        set => lamp.SetToggleState(value ? 1 : 0);
    }

    public bool IsLocked
    {
        get => goLock.IsActive;
        set
        {
            goLock.SetActive(value);
            // The lock's own text takes the place of the caption.
            Button.Label!.Alpha = lamp.Alpha = value ? 0 : 1;
        }
    }

    internal Node Node { get; }

    public void SetLock(bool locked, int level)
    {
        IsLocked = locked;
        labelLock.Text =
            !locked ? ""
            : level == 0 ? "LOCK"
            : SystemString.Format("label_menu_unlock", level);
    }
}
