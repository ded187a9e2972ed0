namespace Orrisfall.Engine;

/// <summary>
/// Light from far away, shining along its object's forward axis onto the layers of its mask. A camera uses the one
/// enabled last among those that light a layer it sees; without one, the light comes over the viewer's left shoulder.
/// </summary>
public sealed class DirectionalLight : Component
{
    public const string MainTag = "MainLight";

    private static readonly List<DirectionalLight> enabled = [];

    /// <summary>What the lit side gains over the shaded one is multiplied by this colour and intensity.</summary>
    public Color Color = Color.White;
    public float Intensity = 1;

    /// <summary>The layers that it lights.</summary>
    public int CullingMask = Layers.AllMask;

    /// <summary>The first enabled light whose object is tagged <see cref="MainTag"/>.</summary>
    public static DirectionalLight? Main => enabled.Find(light => light.Object.Tag == MainTag);

    /// <summary>Towards where light comes from when a camera has no light: over the viewer's left shoulder.</summary>
    public static Vector3 TowardsShoulder(Vector3 right, Vector3 up, Vector3 forward) =>
        Vector3.Normalize(up * 0.7f - right * 0.45f - forward * 0.55f);

    /// <summary>The way the light travels, in world space.</summary>
    public Vector3 Direction => Vector3.Transform(Vector3.UnitZ, Object.Rotation);

    protected override void OnEnable() => enabled.Add(this);

    protected override void OnDisable() => enabled.Remove(this);

    internal static DirectionalLight? Lighting(Camera camera)
    {
        for (var i = enabled.Count - 1; i >= 0; i--)
            if ((enabled[i].CullingMask & camera.LayerMask) != 0)
                return enabled[i];
        return null;
    }
}
