/*
 * Draws a shop menu entry as a toggle around an emblem and a caption, with a badge that starts
 * hidden. A subclass supplies the emblem, the caption and the tap action, while setSelect alone
 * decides whether the entry is lit.
 */
namespace Orrisfall.Game;

/// <summary>An entry of a shop's menu. It lights up only when its screen says so.</summary>
public abstract class ShopTab : UIRecycleScrollItem
{
    public const float Height = 100;

    protected Label labelMenu = null!;
    protected SceneObject goBadge = null!;
    protected Action? onTap;
    private Toggle toggle = null!;
    private bool isSelected;

    public bool HasBadge => goBadge.IsActive;

    public void setSelect(bool selected) => toggle.Value = isSelected = selected;

    protected abstract Node Emblem();

    protected override Node Layout() =>
        Kit.Stack(
            Kit.Tab(
                    out toggle,
                    Kit.Column(Emblem(), Kit.Text(out labelMenu, TextStyle.Overlay).FontSize(18)).Gap(0).Middle()
                )
                .Margin(top: 8)
                .With(Kit.Badge(out goBadge).Hidden())
        );

    protected override void OnCreate()
    {
        toggle.SetEventOnClick(() =>
        {
            // Puts back the stored state, so a tap by itself never moves the light; that waits for
            // setSelect.
            toggle.Value = isSelected;
            onTap?.Invoke();
        });
        toggle.SoundTab();
    }
}
