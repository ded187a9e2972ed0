namespace Orrisfall.Game;

/// <summary>A dialog of the title or the account, with the button sounds and a working close button.</summary>
public abstract class BootPopup : UIPopupScale
{
    protected Button? btnClose;

    protected override IEnumerable<SceneObject> tsmScaleList => [Object.Find(nameof(Kit.Window))!];

    protected static UIPopupManager Popups => UIPopupManager.Instance;

    /// <summary>Asks whether to quit the application, and does.</summary>
    public static void AskToQuit() => Ask("label_back_exit_game", Runtime.Quit);

    /// <summary>Asks a yes-or-no question that can also be closed.</summary>
    public static void Ask(string textKey, OnMsgBoxEvent onYes) =>
        Popups.ShowMsgBox(Text(textKey), onYes, onNo: null, true);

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
