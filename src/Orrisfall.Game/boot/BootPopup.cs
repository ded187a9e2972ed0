namespace Orrisfall.Game;

/// <summary>A dialog of the title and account flows, with the questions that they share.</summary>
public abstract class BootPopup : DialogPopup
{
    /// <summary>Asks whether to quit the application, and does.</summary>
    public static void AskToQuit() => Ask("label_back_exit_game", Runtime.Quit);

    /// <summary>Asks a yes-or-no question that can also be closed.</summary>
    public static void Ask(string textKey, OnMsgBoxEvent onYes) =>
        Popups.ShowMsgBox(Text(textKey), onYes, onNo: null, true);
}
