using System.Globalization;

namespace Orrisfall.Game;

/// <summary>A story character's picture: a single one, or a body with a face set into it.</summary>
public sealed class CharacterImage : Component
{
    /// <summary>A picture of this many pixels is as high as the screen.</summary>
    private const float FullHeight = 1024;

    private readonly List<HollowPicture> layers = [];
    private bool isScaled;

    public IReadOnlyList<Picture> Layers => layers;

    public Color Color
    {
        get;
        set
        {
            field = value;
            layers.ForEach(layer => layer.Color = value);
        }
    } = Color.White;

    public int Depth
    {
        get;
        set
        {
            field = value;
            layers.ForEach(layer => layer.Depth = value);
        }
    }

    /// <summary>
    /// Shows the picture at a path without extension. Loads are not cancelled: of two that overlap, the one that ends
    /// last decides what the layers show.
    /// </summary>
    public IEnumerator Load(string path)
    {
        var resources = ResourceManager.Instance;
        Descriptor? descriptor = null;
        Texture? body = null;
        Texture? face = null;
        var isDescribed = resources.IsAssetExists(path + ".txt");
        if (isDescribed)
            yield return GlobalUtils.LoadDataTextAsync(
                path + ".txt",
                text => descriptor = Descriptor.Parse(path, text)
            );
        else
        {
            // A single picture has its one layer, drawn whole, while its texture is on the way.
            MakeSingle();
            yield return resources.LoadAssetAsync<Texture>(path + ".png", texture => body = texture);
        }
        if (descriptor != null)
        {
            yield return resources.LoadAssetAsync<Texture>(descriptor.BodyPath, texture => body = texture);
            yield return resources.LoadAssetAsync<Texture>(descriptor.FacePath, texture => face = texture);
        }
        if (IsDestroyed)
            yield break;

        if (descriptor != null)
            ShowBodyAndFace(descriptor, body, face);
        else if (!isDescribed)
            ShowSingle(body);
        ScaleToScreen();
    }

    private void MakeSingle()
    {
        SetLayerCount(1);
        layers[0].Hole = null;
    }

    private void ShowSingle(Texture? picture)
    {
        MakeSingle();
        Show(layers[0], picture);
    }

    /// <summary>A body or a face that did not arrive leaves its layer as it was.</summary>
    private void ShowBodyAndFace(Descriptor descriptor, Texture? body, Texture? face)
    {
        SetLayerCount(2);
        if (body != null)
        {
            Show(layers[0], body);
            layers[0].Hole = descriptor.HoleIn(layers[0].LocalRect);
        }
        if (face != null)
        {
            Show(layers[1], face);
            layers[1].Object.LocalPosition = new(descriptor.HoleIn(layers[0].LocalRect).Center, 0);
        }
    }

    private static void Show(Picture layer, Texture? texture)
    {
        if (texture == null)
            return;
        layer.Texture = texture;
        layer.UseNativeSize();
    }

    private void SetLayerCount(int count)
    {
        while (layers.Count < count)
            layers.Add(Object.AddChild("Layer").Add(new HollowPicture { Color = Color, Depth = Depth }));
        while (layers.Count > count)
        {
            layers[^1].Object.DestroyNow();
            layers.RemoveAt(layers.Count - 1);
        }
    }

    private void ScaleToScreen()
    {
        if (isScaled || layers.Count == 0)
            return;
        isScaled = true;
        var scale = InterfaceRoot.DesignSize.Y / FullHeight;
        Object.LocalScale = new(scale, scale, 1);
    }

    /// <summary>Two picture names, then the body's left, lower, right and upper borders around the face.</summary>
    private sealed record Descriptor(string BodyPath, string FacePath, Vector2 LeftAndLower, Vector2 RightAndUpper)
    {
        /// <summary>The middle part of a body of this size, where the face goes.</summary>
        public Rect HoleIn(Rect whole) => Rect.FromCorners(whole.Min + LeftAndLower, whole.Max - RightAndUpper);

        public static Descriptor? Parse(string path, string? text)
        {
            if (text?.Split(',') is not [var body, var face, var left, var lower, var right, var upper])
                return null;
            var folder = path[..path.LastIndexOf('/')];
            return new($"{folder}/{body}.png", $"{folder}/{face}.png", Pair(left, lower), Pair(right, upper));
        }

        private static Vector2 Pair(string x, string y) =>
            new(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture));
    }
}
