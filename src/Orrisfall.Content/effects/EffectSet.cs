namespace Orrisfall.Content;

/// <summary>A family of effects. Deriving from this is all it takes to add them to the library.</summary>
public abstract class EffectSet
{
    /// <summary>World units to a layer's unit, which is half the height of an ordinary figure.</summary>
    private const float WorldScale = 1.3f;

    protected static readonly Color White = Color.White;
    protected static readonly Color Gold = Color.Hex(0xFFD23C);
    protected static readonly Color Cream = Color.Hex(0xFFF6C8);
    protected static readonly Color Orange = Color.Hex(0xFF7A1E);
    protected static readonly Color Red = Color.Hex(0xF5362F);
    protected static readonly Color Pink = Color.Hex(0xFF6FB5);
    protected static readonly Color Violet = Color.Hex(0x9A4BF0);
    protected static readonly Color Night = Color.Hex(0x35185E);
    protected static readonly Color Blue = Color.Hex(0x2F86FF);
    protected static readonly Color Frost = Color.Hex(0x8FE6FF);
    protected static readonly Color Green = Color.Hex(0x4BE863);
    protected static readonly Color Mint = Color.Hex(0xBDFFD0);
    protected static readonly Color Sand = Color.Hex(0xEADBBE);
    protected static readonly Color Rock = Color.Hex(0x8A6B4E);

    /// <summary>Fresh templates, each named by its path below <c>Effect/</c>.</summary>
    public abstract IEnumerable<SceneObject> Build();

    public static SceneObject Effect(string name, params IEnumerable<Fx> layers)
    {
        var root = SceneObject.Template(name);
        AddLayers(root, layers);
        return root;
    }

    /// <summary>An effect that is placed on a figure and shows in front of it.</summary>
    public static SceneObject OnBody(string name, params IEnumerable<Fx> layers) =>
        Effect(name, layers.Select(layer => layer.InFront()));

    public static void AddLayers(SceneObject parent, params IEnumerable<Fx> layers)
    {
        foreach (var layer in layers)
        {
            var holder = parent.AddChild(layer.Settings.Picture.ToString(), layer.Position * WorldScale);
            holder.LocalScale = new Vector3(WorldScale);
            holder.Add<ParticleEmitter>().Settings = layer.Settings;
        }
    }
}
