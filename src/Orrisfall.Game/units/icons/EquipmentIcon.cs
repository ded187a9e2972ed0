namespace Orrisfall.Game;

/// <summary>A plain accessory slot: the name of what is in it, and a button to the accessory screen.</summary>
[Template(UIResPath.EquipmentIcon)]
public sealed class EquipmentIcon : View
{
    private SceneObject goEmpty = null!;
    private Label labelTestName = null!;
    private Button btnOK = null!;
    private Action<int>? callback;

    public EquipmentBase? equipment { get; private set; }

    /// <param name="cb">Only its presence matters: without one the button does nothing.</param>
    public void Set(PlayerUnitEquipment? link, Action<int>? cb)
    {
        equipment = link == null ? null : EquipmentDataProcess.Instance.GetEquipment(link.player_equipment_id);
        callback = cb;
        goEmpty.SetActive(equipment == null);
        labelTestName.Text = equipment?.Name ?? "";
    }

    protected override Node Layout() =>
        Kit.DarkWell(
                Kit.Text(out labelTestName, TextStyle.Small).Wrap(),
                Kit.Image(Icon.Plus, 36).Alpha(0.45f).At(0, 0).Out(out goEmpty)
            )
            .Padding(6)
            .Size(IconLook.Size)
            .Tappable(out btnOK);

    protected override void OnCreate() =>
        btnOK.Clicked += () =>
        {
            if (callback != null)
                Screens.Set(ScreenState.AccEquip);
        };
}
