/*
 * Shows a list of accessory stack ids in a fixed row of cells, hiding those without a stack;
 * Layout fills both arrays, so it has to run before Show.
 */
namespace Orrisfall.Game;

/// <summary>A row of as many accessories as a unit can wear.</summary>
public sealed class AccessoryStrip : View
{
    private readonly EquipItemIcon[] iconAccessories = new EquipItemIcon[UnitData.MaxEquipSlot];
    private readonly SceneObject[] goAccessories = new SceneObject[UnitData.MaxEquipSlot];

    public void Show(List<int> stackIds)
    {
        foreach (var (index, icon) in iconAccessories.Index())
        {
            // Past the end of the list the id is 0: with two ids, cells 2 to 5 ask for stack 0.
            // Ids beyond the last cell are ignored.
            var stack = EquipmentDataProcess.Instance.GetEquipment(stackIds.ElementAtOrDefault(index));
            goAccessories[index].SetActive(stack != null);
            if (stack == null)
                continue;
            icon.Set(stack, null);
            icon.setPlay(EquipItemIcon.ShowType.Reward);
            icon.SetCount(false, 0);
        }
    }

    protected override Node Layout() => Kit.Row(Kit.Repeat(iconAccessories.Length, Cell)).Gap(4);

    private Node Cell(int index) => Kit.SizedIcon(out iconAccessories[index], 81).Out(out goAccessories[index]);
}
