namespace Orrisfall.Game;

/// <summary>The root under which every screen, popup and overlay hangs, with the cameras that draw them.</summary>
[Template(Path)]
public sealed class UIMainRoot : MonoStaticUI<UIMainRoot>
{
    private const string Path = "UI/Prefab/UIMainRoot";

    /// <summary>World cameras lie below this, and those that show a model on a screen between it and the next.</summary>
    public const float BottomCameraDepth = 10;
    public const float CameraDepth = 30;

    /// <summary>Screens lie below the header, popups above it from 105 on, and the overlays above those.</summary>
    public const int HeaderDepth = 60;
    public const int LoadingDepth = 5000;

    private SceneObject[] goOtherRoots = [];

    /// <summary>The least room, in interface units, kept free at each edge; raised to the safe area on creation.</summary>
    public float paddingLeft { get; set; }
    public float paddingRight { get; set; }
    public float paddingTop { get; set; }
    public float paddingBottom { get; set; }

    public Camera UICamera { get; private set; } = null!;
    public Camera UIBottomCamera { get; private set; } = null!;
    public SceneObject? goTouchEffect { get; private set; }

    public static UIMainRoot Create() => Templates.Instantiate(Path)!.Require<UIMainRoot>();

    public SceneObject GetRoot(UIRootType rootType) => goOtherRoots[(int)rootType];

    /// <summary>Builds a template on one of the layers.</summary>
    public SceneObject? AddChild(UIRootType rootType, string path)
    {
        var child = Templates.Build(path);
        if (child == null)
            return null;
        SetChild(rootType, child);
        if (child.Get<Panel>() is { } panel)
            MakeUIPanelPadding(panel);
        return child;
    }

    public void SetChild(UIRootType rootType, SceneObject go)
    {
        var root = GetRoot(rootType);
        // What a view has put on a layer of its own, such as a model, stays there.
        foreach (var each in go.Tree().Where(each => each.Layer is Layers.Default or Layers.UI or Layers.UIBottom))
            each.Layer = root.Layer;
        GlobalUtils.SetParent(go, root);
    }

    /// <summary>
    /// Hangs a screen's background under the bottom layer, on the bottom camera's layer with that camera, and starts
    /// the camera afresh. There it lies behind all that the bottom camera draws, and so behind every model.
    /// </summary>
    public void SetLayerArrangeForBottom(SceneObject background, Vector3 localPosition = default)
    {
        UIBottomCamera.Object.SetLayerRecursively(Layers.UIBottom);
        background.SetLayerRecursively(Layers.UIBottom);
        SetChild(UIRootType.Bottom, background);
        background.LocalPosition = localPosition;
        if (background.Get<Panel>() is { } panel)
            panel.Depth = GetRoot(UIRootType.Bottom).Require<Panel>().Depth;
        UIBottomCamera.Object.SetActive(false);
        UIBottomCamera.Object.SetActive(true);
    }

    /// <summary>Hangs a background back under its screen, first among its parts, where its layout has it.</summary>
    public static void HangBack(SceneObject background, SceneObject screen)
    {
        if (background.Parent == screen)
            return;
        GlobalUtils.SetParent(background, screen);
        background.SiblingIndex = 0;
    }

    /// <summary>Keeps what is laid out on the panel inside the display's safe area.</summary>
    public void MakeUIPanelPadding(Panel? panel)
    {
        if (panel == null)
            return;
        panel.Clips = false;
        panel.Softness = Vector2.Zero;
        panel.Region = PaddedRegion(
            paddingLeft,
            paddingRight,
            paddingTop,
            paddingBottom,
            Display.Size,
            PixelSizeAdjustment
        );
    }

    /// <summary>Where on the interface, in world units, what must be seen whole can lie: the screen less the paddings.</summary>
    public Rect SafeRegion
    {
        get
        {
            var region = PaddedRegion(
                paddingLeft,
                paddingRight,
                paddingTop,
                paddingBottom,
                Display.Size,
                PixelSizeAdjustment
            );
            return Rect.Around(region.Center + Object.Position.XY(), region.Size);
        }
    }

    /// <summary>Interface units to one pixel.</summary>
    public static float PixelSizeAdjustment => 1 / Display.Scale;

    /// <summary>The area, in interface units around the centre of the screen, that the paddings leave.</summary>
    public static Rect PaddedRegion(float left, float right, float top, float bottom, Vector2 screen, float a) =>
        Rect.Around(
            new((left - right) * 0.5f, (bottom - top) * 0.5f),
            new(a * screen.X - left - right, a * screen.Y - top - bottom)
        );

    /// <summary>Paddings raised, where they are smaller, to what the display's safe area leaves at each edge.</summary>
    public static (float Left, float Right, float Top, float Bottom) RaisePaddings(
        (float Left, float Right, float Top, float Bottom) least,
        Rect safeArea,
        Vector2 screen,
        float a
    ) =>
        (
            Math.Max(least.Left, a * safeArea.X),
            Math.Max(least.Right, a * (screen.X - safeArea.XMax)),
            Math.Max(least.Top, a * safeArea.Y),
            Math.Max(least.Bottom, a * (screen.Y - safeArea.YMax))
        );

    /// <summary>Shows or hides a whole layer. A hidden one takes no touches.</summary>
    public void VisiblePanel(UIRootType rootType, bool isVisible) =>
        GetRoot(rootType).Require<Panel>().Alpha = isVisible ? 1 : 0;

    /// <summary>Chooses the render layers that take touches through the interface's camera.</summary>
    public void SetEventMask(int mask) => UICamera.Object.Require<PointerCamera>().EventMask = mask;

    protected override void Assemble()
    {
        Object.Layer = Layers.UI;
        var root = Object.Add<InterfaceRoot>();
        UIBottomCamera = root.AddCamera(nameof(UIBottomCamera), BottomCameraDepth, Layers.Mask(Layers.UIBottom));
        UICamera = root.AddCamera(nameof(UICamera), CameraDepth, Layers.Mask(Layers.UI));
        goOtherRoots = [.. Enum.GetValues<UIRootType>().Select(AddLayer)];
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.IsPersistent = true;
        if (Templates.Exists("UI/Prefab/TouchEffectProcess"))
            goTouchEffect = Templates.Instantiate("UI/Prefab/TouchEffectProcess", Object);
        Log.Info($"Safe area: {Display.SafeArea}");
        // Once: a later change of orientation or size keeps them.
        (paddingLeft, paddingRight, paddingTop, paddingBottom) = RaisePaddings(
            (paddingLeft, paddingRight, paddingTop, paddingBottom),
            Display.SafeArea,
            Display.Size,
            PixelSizeAdjustment
        );
    }

    private SceneObject AddLayer(UIRootType type)
    {
        var layer = Object.AddChild(type.ToString());
        layer.Layer = type == UIRootType.Bottom ? Layers.UIBottom : Layers.UI;
        layer.Add(new Panel { Depth = type is UIRootType.Loading or UIRootType.System ? LoadingDepth : 0 });
        return layer;
    }
}
