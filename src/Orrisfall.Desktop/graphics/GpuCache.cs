using System.Runtime.CompilerServices;

namespace Orrisfall.Desktop;

/// <summary>
/// The graphics driver's copy of each asset, made on first use. A copy is freed once its asset is gone, and also once
/// it has gone unused for a while if it can be made again from the asset, which then happens on its next use.
/// </summary>
/// <param name="clock">The number of the frame being drawn.</param>
/// <param name="canRemake">Whether the asset still holds all that its copy was made from.</param>
internal sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> create, Func<int> clock, Func<TAsset, bool> canRemake)
    where TAsset : Asset
    where TCopy : class, IDisposable
{
    private readonly ConditionalWeakTable<TAsset, Entry> copies = [];
    private readonly List<Entry> owned = [];

    public TCopy this[TAsset asset]
    {
        get
        {
            if (!copies.TryGetValue(asset, out var entry))
            {
                copies.Add(asset, entry = new(new(asset), create(asset)));
                owned.Add(entry);
            }
            entry.LastUsed = clock();
            return entry.Copy;
        }
    }

    /// <summary>The copies that are kept.</summary>
    public IEnumerable<TCopy> Copies => owned.Select(entry => entry.Copy);

    /// <summary>
    /// Frees the copies of assets that are gone, and of those that can be made again and went unused for so many
    /// frames, of all or only of those chosen.
    /// </summary>
    /// <returns>How many were freed.</returns>
    public int Sweep(int idleFrames, Func<TCopy, bool>? only = null)
    {
        var (now, count) = (clock(), owned.Count);
        for (var i = owned.Count - 1; i >= 0; i--)
        {
            var entry = owned[i];
            if (entry.Asset.TryGetTarget(out var asset))
            {
                if (now - entry.LastUsed < idleFrames || !canRemake(asset) || only?.Invoke(entry.Copy) == false)
                    continue;
                copies.Remove(asset);
            }
            entry.Copy.Dispose();
            owned.RemoveAt(i);
        }
        return count - owned.Count;
    }

    private sealed class Entry(WeakReference<TAsset> asset, TCopy copy)
    {
        public WeakReference<TAsset> Asset { get; } = asset;
        public TCopy Copy { get; } = copy;
        public int LastUsed { get; set; }
    }
}
