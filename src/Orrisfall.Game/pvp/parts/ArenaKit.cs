namespace Orrisfall.Game;

/// <summary>The parts that the arena's screens and rows share.</summary>
public static class ArenaKit
{
    public const int Rosettes = 5;

    extension(Kit)
    {
        /// <summary>A unit's icon that only shows, at any size.</summary>
        public static Node Face(out CharIcon icon, float size)
        {
            var part = Kit.Part(out icon).At(0, 0).Scale(size / IconLook.Size);
            icon.SetColliderEnable(false);
            return Kit.Stack(part).Size(size);
        }

        /// <summary>The mark of one of the first ranks; see <see cref="ShowRank"/>.</summary>
        public static Node Rosette(out UIStateToggle rosette, float size) =>
            Kit.States(out rosette, size, Enumerable.Range(1, Rosettes).Select(rank => $"icon_place_{rank}"));

        /// <summary>A small caption and its value, side by side.</summary>
        /// <param name="withColon">Whether the caption gets a colon; without one its text shows as it stands.</param>
        public static Node Figure(string key, out Label value, TextStyle? style = null, bool withColon = true) =>
            Kit.Row(
                    Kit.Literal(SystemString.Get(key) + (withColon ? ":" : ""), TextStyle.Caption),
                    Kit.Text(out value, style)
                )
                .Gap(6);
    }

    /// <summary>Hides the rosette, and returns false, for a rank that has none.</summary>
    public static bool ShowRank(this UIStateToggle rosette, int rank)
    {
        var hasOne = rank is >= 1 and <= Rosettes;
        rosette.SetActive(hasOne);
        rosette.SetToggleState(rank - 1);
        return hasOne;
    }
}
