using System.Runtime.CompilerServices;

namespace Orrisfall.Desktop;

/// <summary>The graphics driver's copy of each asset, made on first use and freed once the asset itself is gone.</summary>
internal sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> create)
    where TAsset : Asset
    where TCopy : class, IDisposable
{
    private readonly ConditionalWeakTable<TAsset, TCopy> copies = [];
    private readonly List<(WeakReference Asset, TCopy Copy)> owned = [];

    public TCopy this[TAsset asset]
    {
        get
        {
            if (copies.TryGetValue(asset, out var copy))
                return copy;
            copies.Add(asset, copy = create(asset));
            owned.Add((new WeakReference(asset), copy));
            return copy;
        }
    }

    public void FreeOrphans()
    {
        for (var i = owned.Count - 1; i >= 0; i--)
        {
            if (owned[i].Asset.IsAlive)
                continue;
            owned[i].Copy.Dispose();
            owned.RemoveAt(i);
        }
    }
}
