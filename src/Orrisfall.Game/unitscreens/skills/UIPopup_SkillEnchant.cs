/*
 * Shows a card of text at a given position and closes itself after one second. Each call of Set
 * replaces the text, moves the card and starts the second afresh.
 */
namespace Orrisfall.Game;

/// <summary>Says for a moment, over a skill's row, what its new level improved.</summary>
[Popup(PopupType.SkillEnchant)]
public sealed class UIPopup_SkillEnchant : UIPopup
{
    private const float ShownSeconds = 1;

    private SceneObject goAnchor = null!;
    private Label labelGains = null!;

    public void Set(string text, Vector3 pos)
    {
        labelGains.Text = text;
        goAnchor.Position = pos;
        // Otherwise the countdown of an earlier call would close the popup before the new text had
        // its full second.
        StopAllRoutines();
        StartRoutine(coClose());
    }

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Stack(Kit.DarkCard(Kit.Text(out labelGains, TextStyle.Good with { Wraps = true })).Width(340).PopIn())
                .At(0, 0)
                .Out(out goAnchor)
        );

    private IEnumerator coClose()
    {
        yield return Wait.Seconds(ShownSeconds);
        ClosePopup();
    }
}
