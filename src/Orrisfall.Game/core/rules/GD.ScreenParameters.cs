/*
 * Carries whole numbers from one screen to the next as comma-joined text in one of two slots,
 * objMenuSend for menus and objSend for the other screens. A Set method joins its arguments into
 * the slot; the matching Parse takes the text out and reads it back by position. The text doesn't
 * say which Set wrote it, so a Set and its Parse must keep the same fields in the same order.
 * Setters of one slot overwrite each other, so only the last value waits there.
 */
using System.Globalization;

namespace Orrisfall.Game;

// What one screen leaves for the next. A Parse empties the slot, and leaves the caller's values alone if it held no text.
public sealed partial class GD
{
    public static void SetQuestMenuString(int menuIndex, int flag1, int flag2, int flag3) =>
        Screens.objMenuSend = Join(menuIndex, flag1, flag2, flag3);

    public static void ParseQuestMenuString(ref int menuIndex, ref int flag1, ref int flag2, ref int flag3)
    {
        // Logged before the take, which would leave nothing to log.
        if (Screens.objMenuSend is string text)
            Log.Info(text);
        TakeMenuSlot().Next(ref menuIndex).Next(ref flag1).Next(ref flag2).Next(ref flag3);
    }

    public static void SetMyPageMenuString(int menuIndex, int flag1) => Screens.objMenuSend = Join(menuIndex, flag1);

    public static void ParseMyPageMenuString(ref int menuIndex, ref int flag1) =>
        TakeMenuSlot().Next(ref menuIndex).Next(ref flag1);

    public static void SetCharacterMenuString(int menuIndex, int flag1) => Screens.objMenuSend = Join(menuIndex, flag1);

    public static void ParseCharacterMenuString(ref int menuIndex, ref int flag1) =>
        TakeMenuSlot().Next(ref menuIndex).Next(ref flag1);

    public static void SetProfileScreenString(int player_id) => Screens.objSend = Join(player_id);

    public static void ParseProfileScreenString(ref int player_id) => TakeScreenSlot().Next(ref player_id);

    public static void SetGradeUpScreenString(int player_unit_id, int type, int up_type, int transition) =>
        Screens.objSend = Join(player_unit_id, type, up_type, transition);

    public static void ParseGradeUpScreenString(
        ref int player_unit_id,
        ref int type,
        ref int up_type,
        ref int transition
    ) => TakeScreenSlot().Next(ref player_unit_id).Next(ref type).Next(ref up_type).Next(ref transition);

    public static void SetGachaScreenString(int gacha_id, int review) => Screens.objSend = Join(gacha_id, review);

    public static void ParseGachaScreenString(ref int gacha_id, ref int review) =>
        TakeScreenSlot().Next(ref gacha_id).Next(ref review);

    public static void SetUnitUnlockScreenString(int unit_id, int transition) =>
        Screens.objSend = Join(unit_id, transition);

    public static void ParseUnitUnlockScreenString(ref int unit_id, ref int transition) =>
        TakeScreenSlot().Next(ref unit_id).Next(ref transition);

    public static void SetCharacterListScreenString(int unit_id) => Screens.objSend = Join(unit_id);

    public static void ParseCharacterListScreenString(ref int unit_id) => TakeScreenSlot().Next(ref unit_id);

    /// <summary>
    /// Clears the slot whatever it holds, while a Parse removes only text.
    /// </summary>
    public static void ResetObjMenuSend() => Screens.objMenuSend = null;

    private static string Join(params int[] fields) => string.Join(',', fields);

    private static Fields TakeMenuSlot()
    {
        // An object that is not text stays in the slot, and the empty Fields makes each Next a
        // no-op.
        if (Screens.objMenuSend is not string text)
            return new Fields([]);
        Screens.objMenuSend = null;
        return new Fields(text.Split(','));
    }

    private static Fields TakeScreenSlot()
    {
        if (Screens.objSend is not string text)
            return new Fields([]);
        Screens.objSend = null;
        return new Fields(text.Split(','));
    }

    private sealed class Fields(string[] parts)
    {
        private int index;

        public Fields Next(ref int field)
        {
            // The index moves on even when a part is missing or is no number, so the later fields
            // keep their places. From "3,,7" a quest menu gets menuIndex 3 and flag2 7, while
            // flag1 and flag3 keep the caller's values.
            if (int.TryParse(parts.ElementAtOrDefault(index++), CultureInfo.InvariantCulture, out var value))
                field = value;
            return this;
        }
    }
}
