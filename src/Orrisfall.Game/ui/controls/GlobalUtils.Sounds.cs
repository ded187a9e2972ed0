namespace Orrisfall.Game;

public static partial class GlobalUtils
{
    /// <summary>Gives every button under <paramref name="root"/>, shown or not, the OK sound, and every toggle the tab sound.</summary>
    public static void SetUISound(SceneObject root)
    {
        foreach (var control in root.GetAllInChildren<Control>(includeInactive: true))
        {
            (control as Button).SoundOK();
            (control as Toggle).SoundTab();
        }
    }
}
