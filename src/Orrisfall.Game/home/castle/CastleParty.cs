using System.Runtime.InteropServices;

namespace Orrisfall.Game;

/// <summary>Keeps the kinds of unit that pose in the castle, on this device and for all its accounts.</summary>
public static class CastleParty
{
    public const string Key = "CASTLE_PARTY";
    public const int Capacity = 5;

    public static void SaveParty(List<int> mPartyList) =>
        Prefs.SetString(Key, Convert.ToBase64String(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(mPartyList))));

    /// <summary>The party as it was stored, repeats and all, or the fallback as it is given.</summary>
    /// <param name="fallback">The party while none is stored, or when the stored one cannot be read.</param>
    public static List<int> LoadParty(IEnumerable<int> fallback) => [.. Stored() ?? fallback];

    private static int[]? Stored()
    {
        var text = Prefs.GetString(Key);
        var bytes = new byte[text.Length];
        return Prefs.Has(Key) && Convert.TryFromBase64String(text, bytes, out var length) && length % sizeof(int) == 0
            ? MemoryMarshal.Cast<byte, int>(bytes.AsSpan(0, length)).ToArray()
            : null;
    }
}
