using Orrisfall.Desktop;

namespace Orrisfall.Dev;

// What is on screen, and short cuts to a view for tests and pictures that are not about the way there.
public sealed partial class GameDriver
{
    /// <summary>Raised by <see cref="Picture"/>; the gallery listens.</summary>
    public event Action<string>? PictureAsked;

    /// <summary>The last screen changed to, which is never the battle's.</summary>
    public ScreenState Screen => ScreenManager.Instance.GetLastkScreen();

    /// <summary>The text of the open message box, or null.</summary>
    public string? Message => UIPopupManager.Instance.GetPopup<UIMsgBox>(PopupType.MsgBox)?.Message;

    public bool IsShowing<T>()
        where T : Component => Scenes.Find<T>() != null;

    /// <summary>Every active <typeparamref name="T"/>, such as the rows of a list, from the top down.</summary>
    public List<T> All<T>()
        where T : Component =>
        [
            .. Scenes
                .FindAll<T>()
                .OrderByDescending(each => MathF.Round(each.Object.Position.Y))
                .ThenBy(each => each.Object.Position.X),
        ];

    /// <summary>Waits for a screen, popup or other component to be active and for the overlays to clear.</summary>
    public T WaitFor<T>(float seconds = 30)
        where T : Component
    {
        WaitUntil(IsShowing<T>, seconds, typeof(T).Name);
        var found = Scenes.Find<T>()!;
        Settle();
        return found;
    }

    /// <summary>The text of the topmost visible label of that name.</summary>
    public string TextOf(string name) =>
        VisibleLabels().Where(label => label.Object.Name == name).MaxBy(label => label.Panel!.Depth)?.Text
        ?? throw Failure($"No label \"{name}\" is shown.");

    /// <summary>Whether any visible label contains the text.</summary>
    public bool Shows(string text) => VisibleLabels().Any(label => label.Text.Contains(text));

    /// <summary>Changes screen as the game's own code does.</summary>
    public void Go(ScreenState state)
    {
        ScreenManager.Instance.Set(state);
        Settle();
    }

    /// <summary>Opens a popup as the game's own code does; call its <c>Set</c> next.</summary>
    public T Show<T>(PopupType type)
        where T : UIPopup => UIPopupManager.Instance.ShowPopup<T>(type) ?? throw Failure($"{type} did not open.");

    /// <summary>In a gallery view, adds a picture of this moment as <c>NAME-state.png</c>. Elsewhere it does nothing.</summary>
    public void Picture(string state) => PictureAsked?.Invoke(state);

    /// <summary>Saves the frame, for a look at what a test sees.</summary>
    public void SavePng(string path) => OffscreenRenderer.Shared.SavePng(path);

    protected override DriverException Failure(string message)
    {
        var views = Scenes.FindAll<FullView>().OrderBy(view => view.Panel.Depth).Select(view => view.GetType().Name);
        var box = Message is { } text ? $" The message box says \"{text}\"." : "";
        var blocked = LoadingOverlay.IsInputBlocked ? " An overlay blocks input." : "";
        return base.Failure($"{message}\nShown: {string.Join(", ", views)}.{box}{blocked}");
    }

    private static IEnumerable<Label> VisibleLabels() =>
        Scenes.FindAll<Label>().Where(label => Pointer.ScreenPointOf(label) != null);
}
