namespace Orrisfall.Game;

/// <summary>The one way back to the title: tears the running game down and starts the first scene again.</summary>
public sealed class LogoutSceneScript : Component
{
    public const string SceneName = "Logout";

    private const string CameraName = "LogoutCamera";

    /// <summary>
    /// The root objects that survive: the phone's services, whose work (a purchase to report, a reminder to give)
    /// outlives the run, and this scene's own camera.
    /// </summary>
    private static readonly string[] ignoreDelete =
    [
        "IAPManager",
        "IAPUtil",
        "NotificationManager",
        "SocialSignInPlugin",
        "Firebase Services",
        CameraName,
    ];

    public static void Load() => Scenes.Load(SceneName);

    public static bool checkIgnoreList(string objname) => ignoreDelete.Contains(objname);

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
        var own = Scenes.Roots.Where(root => Scenes.Holds(Scenes.ActiveName, root));
        foreach (var root in own.Where(root => root != Object && root.Name != CameraName).ToList())
            root.DestroyNow();
        MonoSingletonGroup.DestroyImmediate();
        foreach (var root in Scenes.Roots.Where(root => root != Object && !checkIgnoreList(root.Name)).ToList())
        {
            Log.Info($"Logout: {root.Name}");
            root.Destroy();
        }

        yield return null;
        GlobalUtils.CallRuntimeInitializeOnLoadMethods();
        StartSceneScript.Load();
    }
}
