namespace Orrisfall.Engine;

/// <summary>
/// A component that adds itself to the frame of every camera that sees its layer. Overrides of
/// <see cref="OnEnable"/> and <see cref="OnDisable"/> must call the base.
/// </summary>
public abstract class Drawer : Component
{
    private static readonly List<Drawer> enabled = [];

    /// <summary>Called only when a frame is really drawn, so nothing but the picture may depend on it.</summary>
    public abstract void Draw(CameraPass pass);

    protected override void OnEnable() => enabled.Add(this);

    protected override void OnDisable() => enabled.Remove(this);

    internal static void DrawAll(CameraPass pass)
    {
        for (var i = 0; i < enabled.Count; i++)
            if (pass.Camera.Sees(enabled[i].Object))
                enabled[i].Draw(pass);
    }
}
