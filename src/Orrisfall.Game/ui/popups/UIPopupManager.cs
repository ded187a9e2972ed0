namespace Orrisfall.Game;

/// <summary>Opens popups by type, at most one of each, and stacks them by depth.</summary>
public sealed partial class UIPopupManager : MonoSingletonDontDestroyed<UIPopupManager>
{
    private const int MinDepth = 100;
    private const int TermDepth = 5;

    private readonly OrderedDictionary<PopupType, PopupData> m_popups = [];
    private readonly Dictionary<PopupType, SceneObject> m_pools = [];
    private int m_last = MinDepth;

    /// <summary>The number of open popups, closing ones included.</summary>
    public int PopupCount => m_popups.Count;

    /// <summary>Whether a popup is still animating in or out.</summary>
    public bool IsAnimating =>
        m_popups.Values.Any(entry => entry.m_isClosing || entry.Animations.Exists(shown => shown.IsRunning));

    /// <summary>The open popup with the greatest depth.</summary>
    public UIPopup? Top => m_popups.Values.MaxBy(entry => entry.m_popup.popupDepth)?.m_popup;

    public UIPopup? ShowPopup(PopupType type, bool objectpool = true) => ShowPopup<UIPopup>(type, objectpool);

    /// <summary>Shows the popup above all others. Null when it has no template or is no <typeparamref name="T"/>.</summary>
    public T? ShowPopup<T>(PopupType type, bool objectpool = true, bool showimmediate = false)
        where T : UIPopup
    {
        m_last += TermDepth;
        if (m_popups.TryGetValue(type, out var entry))
        {
            if (entry.m_isClosing)
            {
                StartRoutine(delayShow(entry, () => ShowPopup<UIPopup>(type, objectpool, showimmediate)));
                return entry.m_popup as T;
            }
            m_popups.Remove(type);
            UpdateLastDepth(-1);
        }
        else if (Load(type, objectpool)?.Get<T>() is { } loaded)
            entry = new PopupData(loaded, objectpool);
        else
            return null;

        entry.m_popup.InitPopup(m_last, type);
        m_popups[type] = entry;
        Reveal(entry, showimmediate);
        return entry.m_popup as T;
    }

    public UIPopup? GetPopup(PopupType type) => m_popups.GetValueOrDefault(type)?.m_popup;

    public T? GetPopup<T>(PopupType type)
        where T : UIPopup => GetPopup(type) as T;

    public bool IsShow(PopupType type) => m_popups.ContainsKey(type);

    /// <summary>For a routine to wait until the popup has closed.</summary>
    public Wait Closed(PopupType type) => Wait.While(() => IsShow(type));

    public void HidePopup(UIPopup? popup, bool forcequit = false)
    {
        if (popup != null)
            HidePopup(popup.popupType, forcequit);
    }

    public void HidePopup(PopupType type, bool forcequit = false)
    {
        if (!m_popups.TryGetValue(type, out var entry))
            return;
        if (forcequit || !entry.m_popup.useFadeAnimation)
            HidePopupForce(entry);
        else if (!entry.m_isClosing)
            AnimateOut(entry);
    }

    /// <summary>Removes every popup at once, except those already animating out.</summary>
    public void HideAll()
    {
        foreach (var entry in m_popups.Values.Where(entry => !entry.m_isClosing).ToArray())
            HidePopupForce(entry);
    }

    /// <summary>Hands the back request to the topmost popup. False when there is none.</summary>
    public bool AndroidEscape()
    {
        var top = Top;
        top?.OnAndroidEscape();
        return top != null;
    }

    private SceneObject? Load(PopupType type, bool objectpool)
    {
        if (objectpool && m_pools.GetValueOrDefault(type) is { IsDestroyed: false } pooled)
            return pooled;
        var path = PathAttribute.GetPath(type) ?? "";
        if (!Templates.Exists(path) || UIMainRoot.Instance is not { } root)
        {
            Log.Error($"popup resources load fail... type = {type}, path = {path}");
            return null;
        }
        var instance = Templates.Build(path)!;
        instance.SetActive(false);
        root.SetChild(UIRootType.Popup, instance);
        if (objectpool)
            m_pools[type] = instance;
        return instance;
    }

    private void HidePopupForce(PopupData entry)
    {
        var popup = entry.m_popup;
        if (m_popups.GetValueOrDefault(popup.popupType) != entry)
            return;
        // Closing during OnExit, so that a callback that opens this type again is deferred and not lost.
        entry.m_isClosing = true;
        entry.StopAnimations();
        if (entry.m_entered)
        {
            entry.m_entered = false;
            Runtime.Guard(popup.OnExit);
        }
        entry.m_isClosing = false;
        popup.SetActive(false);
        if (!entry.m_objectpool)
            popup.Object.Destroy();
        if (m_popups.Remove(popup.popupType))
            UpdateLastDepth(popup.popupDepth);
    }

    private void UpdateLastDepth(int remove_depth)
    {
        if (Top is not { } top)
            m_last = MinDepth;
        else if (remove_depth == m_last)
            m_last = top.popupDepth + TermDepth;
    }

    private static IEnumerator delayShow(PopupData closing, Action show)
    {
        yield return Wait.While(() => closing.m_isClosing);
        yield return Wait.EndOfFrame;
        show();
    }

    private sealed class PopupData(UIPopup popup, bool objectpool)
    {
        public readonly UIPopup m_popup = popup;
        public readonly bool m_objectpool = objectpool;
        public bool m_isClosing;
        public bool m_entered;

        /// <summary>The show animations under way: one more for each show of the popup while it is still growing.</summary>
        public readonly List<Routine> Animations = [];

        public void StopAnimations()
        {
            Animations.ForEach(shown => shown.Stop());
            Animations.Clear();
        }

        public void Enter()
        {
            if (m_entered)
                return;
            m_entered = true;
            m_popup.OnEnter();
        }
    }
}
