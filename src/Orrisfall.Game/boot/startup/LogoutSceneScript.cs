namespace Orrisfall.Game;

/// <summary>The one way back to the title: tears the running game down and starts the first scene again.</summary>
public sealed class LogoutSceneScript : Component
{
    public const string SceneName = "Logout";

    private const string CameraName = "LogoutCamera";

    /// <summary>The root objects that survive. A purchase in progress must still be reported afterwards.</summary>
    private static readonly string[] ignoreDelete = ["IAPManager", CameraName];

    public static void Load() => Scenes.Load(SceneName);

    protected override void OnFirstFrame() => StartRoutine(TearDown());

    [Scene(SceneName)]
    private static void Fill()
    {
        new SceneObject(CameraName).Add<Camera>();
        new SceneObject(nameof(LogoutSceneScript)).Add<LogoutSceneScript>();
    }

    private IEnumerator TearDown()
    {
        UIMainRoot.Instance?.Object.DestroyNow();
        MonoSingletonGroup.DestroyImmediate();
        foreach (var root in Scenes.Roots.Where(root => root != Object && !ignoreDelete.Contains(root.Name)).ToList())
        {
            Log.Info($"Logout: {root.Name}");
            root.Destroy();
        }

        yield return null;
        GlobalUtils.CallRuntimeInitializeOnLoadMethods();
        StartSceneScript.Load();
    }
}
