namespace Orrisfall.Game;

/// <summary>Plays the opening story on request.</summary>
public sealed class MyPageCommandManager : MonoSingleton<MyPageCommandManager>
{
    public void AddCommand() => StartRoutine(UIPopup_Textbox.LoadFromFileAsync("Opening", null, null));
}
