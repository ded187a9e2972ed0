namespace Orrisfall.Game;

/// <summary>Keeps a line or an object attached to another connector of the same key.</summary>
public sealed class ObjectConnect : Component
{
    public enum ConnectorType
    {
        Head,

        /// <summary>Reaches for the first head.</summary>
        Tail,

        /// <summary>Reaches for the connector enabled after it; the last for the first.</summary>
        Next,
    }

    private static readonly Dictionary<string, List<ObjectConnect>> instances = [];

    public string Key = "";
    public ConnectorType Type;
    public SceneObject? ConnectObject;
    public Line? LineRenderer;

    /// <summary>The key under which it was enabled.</summary>
    private string joinedKey = "";

    protected override void OnEnable()
    {
        instances.TryAdd(joinedKey = Key, []);
        instances[joinedKey].Add(this);
    }

    protected override void OnDisable()
    {
        instances[joinedKey].Remove(this);
        if (instances[joinedKey].Count == 0)
            instances.Remove(joinedKey);
    }

    protected override void OnLateUpdate()
    {
        var peers = instances[joinedKey];
        var target = Type switch
        {
            ConnectorType.Tail => peers.Find(static peer => peer.Type == ConnectorType.Head),
            ConnectorType.Next => peers[(peers.IndexOf(this) + 1) % peers.Count],
            _ => null,
        };
        if (target is null)
            return;
        LineRenderer?.SetPoints(Object.Position, target.Object.Position);
        ConnectObject?.Position = target.Object.Position;
    }
}
