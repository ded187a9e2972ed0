namespace Orrisfall.Game;

/// <summary>The objects that a view has taken from the UI pool for a short list, so that it can give them all back.</summary>
public sealed class PooledRows<T>(string path) : IEnumerable<T>
    where T : Component
{
    private readonly List<T> rows = [];

    /// <summary>Takes one more and makes it the last child of <paramref name="parent"/>.</summary>
    public T Add(SceneObject parent)
    {
        var row = UIPool.Instance.Get<T>(path, parent);
        rows.Add(row);
        return row;
    }

    public void Clear()
    {
        foreach (var row in rows)
            UIPool.Instance.Return(path, row.Object);
        rows.Clear();
    }

    public IEnumerator<T> GetEnumerator() => rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
