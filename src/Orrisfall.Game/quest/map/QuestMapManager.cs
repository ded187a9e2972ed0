namespace Orrisfall.Game;

/// <summary>The camera over the quest world map: it is dragged within the map's limits, and carries the cloud layer.</summary>
public sealed class QuestMapManager : MonoSingleton<QuestMapManager>
{
    public const string WorldMapPath = "WorldMap/Questmap_World.prefab";

    /// <summary>The margin that the camera keeps inside each limit.</summary>
    private const float fTextureSpace = 0.3f;
    private const float NearestCloud = 0.15f;
    private const float FarthestCloud = 0.5f;
    private const float FaintestCloud = 0.001f;

    private QuestMapCloud? cloudObject;
    private SceneObject? worldMapObject;
    private Vector3 worldSize;
    private bool m_isInitCameraArea;
    private float limitX;
    private float limitZMax;
    private float limitZMin;

    public Camera Camera { get; private set; } = null!;
    public WorldMapManager? WorldMapManager { get; private set; }
    public bool IsEnabled { get; private set; } = true;

    /// <summary>From 1 (far and clear) through 0 (in the thick of it) to -1 (near and clear); -100 until first set.</summary>
    public float CloudDelta
    {
        get;
        set
        {
            value = Math.Clamp(value, -1, 1);
            if (value == field)
                return;
            field = value;
            if (cloudObject == null)
                return;
            var alpha = 1 - Ease.InQuad(field);
            var distance = MathX.Lerp(NearestCloud, FarthestCloud, Ease.InOutQuad(field * 0.5f + 0.5f));
            cloudObject.SetAlpha(alpha);
            cloudObject.Object.LocalPosition = new(0, 0, distance);
            cloudObject.SetActive(alpha >= FaintestCloud);
        }
    } = -100;

    /// <summary>
    /// Whether the camera draws the map, its scene and its clouds. A view that covers all of them stops it, as the
    /// battle's opaque backdrop stops the stage's camera; the map stays where it is, and its ground with it.
    /// </summary>
    public bool IsDrawn
    {
        get => Camera.LayerMask != 0;
        set => Camera.LayerMask = value ? Layers.WorldMask : 0;
    }

    public void EnableInput(bool flag) => IsEnabled = flag;

    public IEnumerator OnLoading()
    {
        cloudObject = InstanceManager.Instance.GetFromResources(QuestMapCloud.Path)!.Require<QuestMapCloud>();
        GlobalUtils.SetParent(cloudObject.Object, Object);
        cloudObject.Object.LocalScale = QuestMapCloud.Stretch;
        CloudDelta = 1;
        yield return ResourceManager.Instance.LoadAssetAsync<SceneObject>(WorldMapPath, WorldMapLoadComplete);

        var input = InputManager.Instance;
        input.OnPreEvent += OnPreEvent;
        input.OnFloorPanning += OnPanning;
        input.FloorDepth = 0;
    }

    public void Release()
    {
        InstanceManager.Instance.Return(cloudObject?.Object);
        InputManager.Instance.OnPreEvent -= OnPreEvent;
        InputManager.Instance.OnFloorPanning -= OnPanning;
        worldMapObject?.DestroyNow();
        // At once, because the map may be entered again within this frame.
        Object.DestroyNow();
    }

    /// <summary>Works out, once, how far the camera can go before the map's edge comes into view.</summary>
    public void InitCameraViewArea()
    {
        if (m_isInitCameraArea)
            return;
        m_isInitCameraArea = true;
        var (topLeft, topRight, bottomLeft) = (GetCameraEdge(0, 1), GetCameraEdge(1, 1), GetCameraEdge(0, 0));
        var z = Object.Position.Z;
        limitX = (worldSize.X - MathF.Abs(topLeft.X - topRight.X)) * 0.5f;
        limitZMax = worldSize.Z * 0.5f - MathF.Abs(z - bottomLeft.Z);
        limitZMin = worldSize.Z * 0.5f - MathF.Abs(topLeft.Z - z);
    }

    public void MovePositionToCorrectBounds()
    {
        var position = Object.Position;
        Object.Position = position with
        {
            X = MathF.Min(MathF.Max(position.X, fTextureSpace - limitX), limitX - fTextureSpace),
            Z = MathF.Min(MathF.Max(position.Z, fTextureSpace - limitZMin), limitZMax - fTextureSpace),
        };
    }

    protected override void OnCreate()
    {
        Object.Tag = Camera.MainTag;
        Camera = Object.Add(
            new Camera
            {
                Clear = CameraClear.Color,
                Background = Color.Black,
                Multisample = false,
                Near = 0.1f,
            }
        );
        // So that what the map shows takes touches.
        Object.Add(new PointerCamera());
    }

    private static void OnPreEvent(PreInputArguments arguments) => arguments.Cancel |= Pointer.IsOverWidget;

    private void OnPanning(Vector2 pan)
    {
        if (TutorialDataProcess.IsPending || !IsEnabled)
            return;
        Object.Position += new Vector3(pan.X, 0, pan.Y);
        MovePositionToCorrectBounds();
    }

    private void WorldMapLoadComplete(SceneObject? loadedWorldMap)
    {
        if (loadedWorldMap == null)
            return;
        Log.Info($"WorldMapLoadComplete : {loadedWorldMap.Name}");
        // A root of its own, so that hiding the world map's scene for a chapter's close-up leaves its ground to be met.
        worldMapObject = loadedWorldMap.Instantiate();
        WorldMapManager = worldMapObject.GetOrAdd<WorldMapManager>();
        WorldMapManager.Set(worldMapObject, Camera);
        // A box of no size at the map's place, grown to take in the first part's mesh.
        var (min, max) = (worldMapObject.Position, worldMapObject.Position);
        if (worldMapObject.Children[0].GetInChildren<MeshRenderer>() is { WorldExtent: var (low, high) })
            (min, max) = (Vector3.Min(min, low), Vector3.Max(max, high));
        worldSize = max - min;
        if (Screens.Get(ScreenState.QuestAreaSelect) is QuestAreaSelectScreen screen)
            screen.CBInitCameraViewArea = InitCameraViewArea;
        Log.Info($"WorldMap bounds min {min} max {max}");
    }

    /// <summary>Where the ray through a point of the view meets the map's colliders, or the origin where it meets none.</summary>
    private Vector3 GetCameraEdge(float x, float y) =>
        Picking.Raycast(Camera.ScreenPointToRay(Camera.ViewportToScreenPoint(new(x, y, 0)).XY()))?.Point
        ?? Vector3.Zero;
}
