/*
 * Loads a battle's scene, glides its origin marker after the fighters and tosses out treasure
 * where a combatant falls. LoadScene has to run first, since it finds the marker and takes the
 * camera worker that the rest relies on. OnActorDead calls DropTreasure, which notes its boxes in
 * loadedInstances, and Release calls CleanupScene to hand boxes and camera back.
 */
namespace Orrisfall.Game;

// The scene, its camera and the treasure on its floor.
public sealed partial class BattleManager
{
    private const string OriginName = "Dummy";
    private const float CameraFollowSeconds = 0.2f;
    private const float BoxFlightSeconds = 0.6f;
    private const float NearestBox = 1.3f;
    private const float FarthestBox = 1.8f;

    private readonly List<SceneObject> loadedInstances = [];
    private int treasureBronzeCount;
    private int treasureSilverCount;
    private int treasureGoldCount;
    private Vector3 cameraVelocity;
    /// <summary>
    /// Where the marker stood when it was found. OnLateUpdate moves the marker but leaves this
    /// value alone.
    /// </summary>
    private Vector3 OriginObjectPosition;

    public CameraWork? CameraWorker { get; private set; }

    /// <summary>The formations are placed around it, and during the fight it leads the camera.</summary>
    public SceneObject? OriginObject { get; private set; }

    public IEnumerator LoadScene(string sceneName)
    {
        yield return ResourceManager.Instance.LoadSceneAsync($"Scenes/{sceneName}/{sceneName}");

        // Checked before the property is replaced. If the earlier marker outlived the load, its
        // stored position is put back, which undoes the drift of the last fight; otherwise the new
        // marker's own position is stored.
        var hadOrigin = OriginObject.IsAlive();
        OriginObject = Scenes.Find(OriginName) ?? new SceneObject(OriginName);
        if (!hadOrigin)
            OriginObjectPosition = OriginObject.Position;
        OriginObject.Position = OriginObjectPosition;

        if (CameraWorker == null)
        {
            CameraWorker = CameraWork.Take();
            CameraWorker.Object.Add(new ControllableCamera(OriginObject)).Initialize();
        }
        CameraWorker.Object.ResetLocalTransform();
    }

    public void CleanupScene()
    {
        ClearOpening();
        loadedInstances.ForEach(InstanceManager.Instance.Return);
        loadedInstances.Clear();
        if (CameraWorker?.Get<ControllableCamera>() is { } draggable)
        {
            draggable.SaveValue();
            // LoadScene adds a new ControllableCamera to each worker it takes, so this one comes
            // off before the worker goes back.
            draggable.RemoveNow();
        }
        CameraWorker?.Return();
        CameraWorker = null;
    }

    public void SetDraggableCameraEnabled(bool enabled) => CameraWorker?.Get<ControllableCamera>()?.Enabled = enabled;

    protected override void OnLateUpdate()
    {
        if (!IsPlayingBattle || !OriginObject.IsAlive())
            return;
        var box = new BoundingBox();
        foreach (var actor in Actors)
            if (actor.IsStanding)
                box.Add(actor.Object.Position);

        var position = OriginObject.Position;
        var goal = box.Center with { Y = position.Y };
        OriginObject.Position = MathX.SmoothDamp(position, goal, ref cameraVelocity, CameraFollowSeconds, Time.Delta);
    }

    private void DropTreasure(Vector3 from)
    {
        if (CurrentWave is not { DropItems: { } drops } wave)
            return;
        // A boss's death and the clearing of the wave can both lead here, so the list is dropped
        // to pay out once.
        wave.DropItems = null;

        // ToList runs TakeBox, and with it the counting, once per drop. A null box is left out
        // here but stays counted.
        var boxes = drops.Select(TakeBox).OfType<SceneObject>().ToList();
        loadedInstances.AddRange(boxes);
        var firstAngle = Rand.Range(-180f, 180f);
        // The boxes share the circle evenly: three of them with a first angle of 30 fly at 270,
        // 150 and 30 degrees.
        for (var index = boxes.Count - 1; index >= 0; index--)
            Toss(boxes[index], from, (firstAngle + 360f / boxes.Count * index) * MathX.DegToRad);
        SoundManager.Instance.Play("get_treasure");
        ShowTreasureCount();
    }

    private SceneObject? TakeBox(DropItem drop)
    {
        switch (drop.treasure_box_type)
        {
            case "gold":
                treasureGoldCount++;
                return InstanceManager.Instance.GetFromResources("Common/Prefab/box_red");
            case "silver":
                treasureSilverCount++;
                return InstanceManager.Instance.GetFromResources("Common/Prefab/box_blue");
            // Any other type, null included, counts as bronze.
            default:
                treasureBronzeCount++;
                return InstanceManager.Instance.GetFromResources("Common/Prefab/box_brown");
        }
    }

    private static void Toss(SceneObject box, Vector3 from, float angle)
    {
        // With no height in the direction, the box lands level with its start.
        var way = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * Rand.Range(NearestBox, FarthestBox);
        box.Position = from;
        box.LocalRotation *= MathX.Euler(0, 0, Rand.Range(-180f, 180f));
        box.Add(
            new ObjectMove
            {
                From = from,
                To = from + way,
                Length = BoxFlightSeconds,
                EaseFunction = Ease.OutQuartic,
            }
        );
    }

    private void ShowTreasureCount() =>
        GetGameScreen()?.SetTreasureCount(treasureBronzeCount, treasureSilverCount, treasureGoldCount);
}
