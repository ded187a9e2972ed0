namespace Orrisfall.Game;

/// <summary>The question before a change of language, which restarts the game.</summary>
public static class LanguageChange
{
    public static void Ask(LanguageType language, string oldName, string newName, OnMsgBoxEvent onDeclined) =>
        Popups.ShowMsgBox(
            SystemString.Get("label_setup_language"),
            SystemString.Format("msg_change_language", oldName, newName),
            () =>
            {
                GD.SetLanguageType(language);
                Api.OnClickTitle();
            },
            onDeclined,
            false
        );
}
