namespace Orrisfall.Game;

/// <summary>The questions that the title and account flows share.</summary>
public static class BootQuestions
{
    /// <summary>Asks whether to quit the application, and does.</summary>
    public static void AskToQuit() => Ask("label_back_exit_game", Runtime.Quit);

    /// <summary>Asks a yes-or-no question that can also be closed.</summary>
    public static void Ask(string textKey, OnMsgBoxEvent onYes) =>
        Popups.ShowMsgBox(SystemString.Get(textKey), onYes, onNo: null, true);
}
