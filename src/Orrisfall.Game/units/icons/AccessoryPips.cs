namespace Orrisfall.Game;

/// <summary>A row of six dots that says which of a unit's accessory slots are empty, filled or mastered.</summary>
public sealed class AccessoryPips
{
    public enum State
    {
        Empty,
        Worn,
        Mastered,
    }

    private static readonly Color ClosedColor = Color.Hex(0x505050);

    private readonly UIStateToggle[] pips = new UIStateToggle[UnitData.MaxEquipSlot];
    private readonly SceneObject[] sparkles = new SceneObject[UnitData.MaxEquipSlot];
    private readonly UIStateToggle[] sparkleStates = new UIStateToggle[UnitData.MaxEquipSlot];

    public AccessoryPips() =>
        Row = Kit.Frame(Chrome.Pill, Kit.Row(Kit.Repeat(pips.Length, Pip)).Gap(2))
            .Tint(Theme.Night.WithAlpha(0.85f))
            .Size(IconLook.Size, 18);

    public Node Row { get; }

    public State[] States => [.. pips.Select(pip => (State)pip.StateNum)];

    /// <summary>One dot for each slot, in the state of its slot.</summary>
    public IReadOnlyList<UIStateToggle> Toggles => pips;

    /// <summary>The sparkle of each slot, shown as its accessory is mastered.</summary>
    public IReadOnlyList<SceneObject> Effects => sparkles;

    /// <summary>The state of each slot's sparkle.</summary>
    public IReadOnlyList<UIStateToggle> EffectToggles => sparkleStates;

    /// <summary>Puts a dot in a state, and gives it that state's colour.</summary>
    public static void Paint(UIStateToggle pip, State state)
    {
        pip.SetToggleState((int)state);
        pip.Color = state switch
        {
            State.Mastered => Theme.Amber,
            State.Worn => Theme.Blue,
            _ => Theme.Navy.Lighter(0.2f),
        };
    }

    public void Show(IReadOnlyList<PlayerUnitEquipment?> slots, int openSlots = UnitData.MaxEquipSlot)
    {
        for (var slot = 0; slot < pips.Length; slot++)
        {
            sparkles[slot].SetActive(false);
            Paint(
                pips[slot],
                slots.ElementAtOrDefault(slot) switch
                {
                    null => State.Empty,
                    { is_master: 1 } => State.Mastered,
                    _ => State.Worn,
                }
            );
            // A slot that the player's level has not opened keeps the state of what it holds, greyed.
            if (slot >= openSlots)
                pips[slot].Color = ClosedColor;
        }
    }

    private Node Pip(int slot) =>
        Kit.Image(pips[slot] = Toggle(Chrome.Lozenge, Enum.GetValues<State>().Length), 14)
            .Tint(Theme.Navy)
            .With(
                Kit.Image(sparkleStates[slot] = Toggle(Chrome.Sparkle, (int)State.Mastered + 1), 34)
                    .At(0, 0)
                    .PopIn()
                    .Blink()
                    .Hidden()
                    .Out(out sparkles[slot])
            );

    /// <summary>A picture with a state for each of <paramref name="states"/>, all of it, told apart by colour.</summary>
    private static UIStateToggle Toggle(string sprite, int states) =>
        new() { SpriteName = sprite, StateNames = [.. Enumerable.Repeat(sprite, states)] };
}
