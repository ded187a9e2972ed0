using BuffType = Orrisfall.Game.BattleActor.BuffType;

namespace Orrisfall.Game;

/// <summary>The buffs that keep a combatant from acting. Of several, a unit's panel shows the one with the lowest index.</summary>
internal static class DisablingStates
{
    private static readonly BuffType[] kinds =
    [
        BuffType.Palalysis,
        BuffType.Petrifaction,
        BuffType.Charmed,
        BuffType.Freeze,
        BuffType.Sleep,
        BuffType.Silence,
        BuffType.Confusion,
    ];

    public static int? IndexOf(BuffType type) =>
        Array.IndexOf(kinds, type == BuffType.PostFreeze ? BuffType.Freeze : type) is >= 0 and var index ? index : null;

    public static string NameOf(int index) => kinds[index].ToString();

    /// <summary>A picture whose states are these indexes.</summary>
    public static Node Icon(out UIStateToggle toggle, float size) =>
        Kit.States(out toggle, size, kinds.Select(kind => $"buff_{kind}"));
}
