namespace Orrisfall.Game;

/// <summary>A popup laid out as a <c>Kit.Dialog</c>: its buttons have sounds, and its close button works.</summary>
public abstract class DialogPopup : UIPopup
{
    protected Button? btnClose;

    public override void OnAndroidEscape() => EventClose();

    protected static string Text(string key) => SystemString.Get(key);

    protected sealed override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        if (btnClose is not null)
            BindCancel(btnClose);
        Bind();
    }

    /// <summary>Connects the controls, once for each popup object.</summary>
    protected virtual void Bind() { }

    protected virtual void EventClose() => ClosePopup();

    /// <summary>Makes a button do what the close button does.</summary>
    protected void BindCancel(Button button)
    {
        button.Clicked = EventClose;
        button.SoundCancel();
    }
}
