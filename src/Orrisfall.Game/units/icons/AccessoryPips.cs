namespace Orrisfall.Game;

/// <summary>A row of six dots that says which of a unit's accessory slots are empty, filled or mastered.</summary>
public sealed class AccessoryPips
{
    public enum State
    {
        Empty,
        Worn,
        Mastered,
        Closed,
    }

    private static readonly Color ClosedColor = Color.Hex(0x505050);

    private readonly Sprite[] pips = new Sprite[UnitData.MaxEquipSlot];
    private readonly SceneObject[] sparkles = new SceneObject[UnitData.MaxEquipSlot];

    public AccessoryPips() =>
        Row = Kit.Frame(Chrome.Pill, Kit.Row(Kit.Repeat(pips.Length, Pip)).Gap(2))
            .Tint(Theme.Night.WithAlpha(0.85f))
            .Size(IconLook.Size, 18);

    public Node Row { get; }

    public State[] States { get; } = new State[UnitData.MaxEquipSlot];

    public void Show(IReadOnlyList<PlayerUnitEquipment?> slots, int openSlots = UnitData.MaxEquipSlot)
    {
        for (var slot = 0; slot < pips.Length; slot++)
        {
            sparkles[slot].SetActive(false);
            Set(
                slot,
                slots.ElementAtOrDefault(slot) switch
                {
                    _ when slot >= openSlots => State.Closed,
                    null => State.Empty,
                    { is_master: 1 } => State.Mastered,
                    _ => State.Worn,
                }
            );
        }
    }

    public void Celebrate(int slot)
    {
        Set(slot, State.Mastered);
        sparkles[slot].SetActive(true);
    }

    private void Set(int slot, State state)
    {
        States[slot] = state;
        pips[slot].Color = state switch
        {
            State.Mastered => Theme.Amber,
            State.Worn => Theme.Blue,
            State.Closed => ClosedColor,
            _ => Theme.Navy.Lighter(0.2f),
        };
    }

    private Node Pip(int slot) =>
        Kit.Image(out pips[slot], Chrome.Lozenge, 14)
            .Tint(Theme.Navy)
            .With(Kit.Image(Chrome.Sparkle, 34).At(0, 0).PopIn().Blink().Hidden().Out(out sparkles[slot]));
}
