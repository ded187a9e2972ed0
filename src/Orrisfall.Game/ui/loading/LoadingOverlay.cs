namespace Orrisfall.Game;

/// <summary>A full-screen layer that is shown while any routine handed to it runs.</summary>
public abstract class LoadingOverlay : View
{
    private static readonly List<LoadingOverlay> live = [];

    /// <summary>Whether any overlay is taking the touches, or is about to.</summary>
    public static bool IsInputBlocked => live.Exists(static overlay => overlay.BlocksInput);

    /// <summary>Whether any overlay has work or is still fading; a download in the background does not count.</summary>
    public static bool IsAnyBusy => live.Exists(static overlay => overlay.IsBusy);

    protected int runningLoadings { get; set; }

    protected abstract bool BlocksInput { get; }

    protected virtual bool IsBusy => BlocksInput;

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);
}

/// <summary>An overlay of which there is one, made on first use and gone, with its counts, when the UI root goes.</summary>
public abstract class LoadingOverlay<T> : LoadingOverlay
    where T : LoadingOverlay<T>
{
    private static T? _instance;

    public static T instance => _instance.IsAlive() ? _instance : _instance = Create();

    private static T Create()
    {
        var root = UIMainRoot.Instance ?? throw new InvalidOperationException("An overlay needs the UI root.");
        return root.AddChild(UIRootType.Loading, $"UI/Loading/{typeof(T).Name}")!.Require<T>();
    }
}
