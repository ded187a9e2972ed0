/*
 * Draws one stamp and passes a tap on it to the callback given with that stamp.
 */
namespace Orrisfall.Game;

/// <summary>A stamp's picture, in the picker or in a message.</summary>
[Template(Path)]
public sealed class StampIcon : View
{
    public const string Path = "UI/Prefab/StampIcon";
    public const float Side = 156;

    private const string Atlas = "Ico_Stamp_Atlas";

    private Sprite sprIcon = null!;
    private Button btnIcon = null!;
    private Action<master_stampRow>? onSelect;

    public master_stampRow? Base { get; private set; }

    public void Set(master_stampRow? stamp, Action<master_stampRow>? callback)
    {
        (Base, onSelect) = (stamp, callback);
        // Without a callback the tap area is switched off, leaving a plain picture.
        btnIcon.SetActive(callback != null);
        ItemIconManager.SetIcon(sprIcon, Atlas, stamp?.file ?? "");
    }

    protected override Node Layout() => Kit.Stack(Kit.Image(out sprIcon, size: Side), Kit.TapArea(out btnIcon));

    protected override void OnCreate()
    {
        // Bound once, yet it reads both fields at the tap, so a cell set again reports its new
        // stamp.
        btnIcon.SetEventOnClick(() => onSelect?.Invoke(Base!));
        GlobalUtils.SetUISound(Object);
    }
}
