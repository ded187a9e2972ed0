namespace Orrisfall.Game;

/// <summary>Makes a class the template of a popup.</summary>
public sealed class PopupAttribute(PopupType type) : TemplateAttribute(PathAttribute.GetPath(type)!);

public enum PopupAnimateType
{
    None,
    Scale,
    Blackout,
}

/// <summary>Something shown over the screen. Its object is usually pooled, so one instance opens many times.</summary>
public abstract class UIPopup : FullView
{
    public PopupType popupType { get; private set; }
    public int popupDepth { get; private set; }

    public virtual PopupAnimateType animType => PopupAnimateType.None;
    public bool useFadeAnimation => animType != PopupAnimateType.None;
    public virtual float popupAlpha => Panel.Alpha;

    public virtual void SetPopupScale(float scale) { }

    public virtual void SetPopupAlpha(float alpha) => Panel.Alpha = alpha;

    /// <summary>Runs as it is shown, so before whatever its opener then sets on it.</summary>
    public virtual void OnEnter() { }

    /// <summary>Runs as it is removed, however that came about.</summary>
    public virtual void OnExit() { }

    /// <summary>The request to go back: the close button's, or the back key's when there is no such button.</summary>
    public virtual void OnAndroidEscape() => ClosePopup();

    public void ClosePopup(bool forcequit = false) => Popups.HidePopup(this, forcequit);

    internal void InitPopup(int depth, PopupType type)
    {
        popupType = type;
        Panel.Depth = popupDepth = depth;
        UIMainRoot.Instance?.MakeUIPanelPadding(Panel);
    }

    protected void SetCloseButtonEvent(Button? button) => button?.SetEventOnClick(ButtonEvent_Close);

    protected void ButtonEvent_Close(SceneObject _) => OnAndroidEscape();

    protected internal override void OnBackKey()
    {
        if (BackButton != null)
            base.OnBackKey();
        else if (!LoadingOverlay.IsInputBlocked || Panel.Depth > UIMainRoot.LoadingDepth)
            OnAndroidEscape();
    }
}

/// <summary>A popup that grows as it opens and fades as it closes.</summary>
public abstract class UIPopupScale : UIPopup
{
    public override PopupAnimateType animType => PopupAnimateType.Scale;

    /// <summary>The objects that grow.</summary>
    protected abstract IEnumerable<SceneObject> tsmScaleList { get; }

    public override void SetPopupScale(float scale)
    {
        foreach (var scaled in tsmScaleList)
            scaled.LocalScale = new(scale, scale, 1);
    }
}

/// <summary>A popup that comes and goes behind a fade to black.</summary>
public abstract class UIPopupBlackout : UIPopup
{
    public override PopupAnimateType animType => PopupAnimateType.Blackout;
}
