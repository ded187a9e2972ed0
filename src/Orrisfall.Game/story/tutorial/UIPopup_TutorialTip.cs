/*
 * Shapes the tip popup as one setter and one layout, both handed to NotBuilt, the layout with an
 * overlay.
 */
namespace Orrisfall.Game;

/// <summary>A tip of the tutorial.</summary>
[Popup(PopupType.TutorialTip)]
public sealed partial class UIPopup_TutorialTip : UIPopup
{
    public enum TipType
    {
        fruit = 3,
    }

    public void Set(TipType type, Action<int>? callback) => NotBuilt.Yet();

    protected override Node Layout() => NotBuilt.Yet(Kit.Overlay());
}
