/*
 * Maps unit ids to the functions that make their figures, heroes in one table and monsters in the
 * other. Build makes a new figure at each call and hands a hero's function a fresh Tailor that
 * knows which look is wanted. An id in neither table makes it throw, so take ids from Ids.
 */
namespace Orrisfall.Content;

/// <summary>Every figure of the game, by unit id.</summary>
public static class Cast
{
    private static readonly SortedDictionary<int, Func<Tailor, Figure>> Company = new()
    {
        [1] = Heroes.Pim,
        [2] = Heroes.Rowan,
        [3] = Heroes.Berrin,
        [4] = Heroes.Lilac,
        [5] = Heroes.Clover,
        [9] = Heroes.Fenn,
        [10] = Heroes.Sable,
        [11] = Heroes.Odo,
        [21] = Heroes.Marlo,
        [22] = Heroes.Tansy,
        [23] = Heroes.Hob,
        [24] = Heroes.Nettle,
        [25] = Heroes.Garrick,
        [26] = Heroes.Wren,
        [27] = Heroes.Suzuna,
        [28] = Heroes.Bruna,
        [29] = Heroes.Eira,
        [30] = Heroes.Kaede,
        [31] = Heroes.Biscuit,
        [32] = Heroes.Zahir,
        [33] = Heroes.Aurel,
        [34] = Heroes.Vesk,
        [35] = Heroes.Alder,
        [36] = Heroes.Penny,
    };

    /// <summary>
    /// An id belongs in one table only, or Ids would list it twice and Build would pick the hero.
    /// Both tables must stay above Ids, as static initialisers run in the order they are written.
    /// </summary>
    private static readonly SortedDictionary<int, Func<Figure>> Foes = new()
    {
        [6] = Monsters.Inkwell,
        [7] = Monsters.Cinderwick,
        [8] = Monsters.Vesper,
        [12] = Monsters.Mossback,
        [13] = Monsters.Dewdrop,
        [14] = Monsters.Capling,
        [15] = Monsters.Snaggle,
        [16] = Monsters.Flitter,
        [17] = Monsters.Pinchback,
        [18] = Monsters.Prickle,
        [19] = Monsters.Rattle,
        [20] = Monsters.Flurry,
    };

    /// <summary>The heroes' ids, then the monsters'.</summary>
    public static IReadOnlyList<int> Ids { get; } = [.. Company.Keys, .. Foes.Keys];

    public static bool IsHero(int id) => Company.ContainsKey(id);

    /// <summary>
    /// Pads to three digits, so 7 gives ch007.
    /// </summary>
    public static string KeyOf(int id) => $"ch{id:000}";

    /// <param name="ascended">The class-up look, which only heroes have.</param>
    public static Figure Build(int id, bool ascended = false) =>
        IsHero(id) ? Company[id](new Tailor(ascended)) : Foes[id]();
}
