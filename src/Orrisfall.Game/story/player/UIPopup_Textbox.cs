namespace Orrisfall.Game;

/// <summary>The story player.</summary>
public abstract partial class UIPopup_Textbox : UIPopup
{
    public static IEnumerator LoadFromFileAsync(string scriptName, Action? beginCallback, Action? endCallback)
    {
        NotBuilt.Yet();
        beginCallback?.Invoke();
        endCallback?.Invoke();
        yield break;
    }
}
