namespace Orrisfall.Game;

/// <summary>
/// The rigs and effects of the staged opening. A rig has marks to stand on, and cameras. They belong to the wave's
/// scene, and go with it when the next wave's scene takes its place.
/// </summary>
public sealed class OpeningSet
{
    public const int RigCount = 5;
    public const string FlashPath = "UI/UI_Appear_opening_00";
    public const string DisappearPath = "UI/ui_Disappear_opening_00";
    private const string ChargeSound = "battle_se_effect_002";
    private const string BurstSound = "battle_se_effect_013";

    private readonly SceneObject root;
    private readonly SceneObject flash;
    private readonly SceneObject[] stages;
    private readonly SceneObject disappearance;

    /// <summary>Builds the effects and the rigs given by number, all hidden, in the scene that is loaded.</summary>
    public OpeningSet(params int[] rigs)
    {
        root = new SceneObject(nameof(OpeningSet));
        Rigs = [.. Enumerable.Range(0, RigCount).Select(rig => rigs.Contains(rig) ? Build(RigPath(rig)) : null)];
        stages = [.. Enumerable.Range(0, 3).Select(AppearPath).Select(Build)];
        flash = Build(FlashPath);
        disappearance = Build(DisappearPath);
    }

    /// <summary>By number; those that the wave does not use are not built.</summary>
    public SceneObject?[] Rigs { get; }

    public static string RigPath(int index) => $"UI/Opening_Characters_{index:00}";

    public static string AppearPath(int stage) => $"UI/UI_Appear_opening_character_{stage:00}";

    /// <summary>Stands the combatants on a rig's marks, given by number.</summary>
    public void Park(int rig, string marks, IEnumerable<BattleActor> actors, params int[] numbers)
    {
        foreach (var (actor, number) in actors.Zip(numbers))
            Hang(actor.Object, Part(rig, $"{marks}_{number:00}"));
    }

    /// <summary>Shows a rig, which looks through the cameras that it holds ready.</summary>
    public void Show(int rig) => Rigs[rig]!.SetActive(true);

    public void ShowCamera(int rig, string camera) => Part(rig, camera).SetActive(true);

    public void HideCamera(int rig, string camera) => Part(rig, camera).SetActive(false);

    /// <summary>Switches off the cameras of one rig only.</summary>
    public void TurnOffCameras(int rig)
    {
        foreach (var camera in Rigs[rig]!.GetAllInChildren<Camera>(includeInactive: true))
            camera.Object.SetActive(false);
    }

    /// <summary>Hangs the flash before one of a rig's cameras, and the stages of an appearance on one of its marks.</summary>
    public void PlaceEffects(int rig, string camera, string mark)
    {
        Hang(flash, Part(rig, camera));
        PlaceStages(rig, mark);
    }

    public void PlaceStages(int rig, string mark)
    {
        foreach (var stage in stages)
            Hang(stage, Part(rig, mark));
    }

    public void PlaceDisappearance(SceneObject under) => Hang(disappearance, under);

    /// <summary>
    /// A flash, a sigil, a gathering light and a burst, out of which the hidden combatant steps. What is given as
    /// <paramref name="meanwhile"/> runs once the sigil is lit.
    /// </summary>
    public IEnumerator Appear(BattleActor actor, IEnumerator? meanwhile = null)
    {
        Replay(flash);
        Replay(stages[0], ChargeSound);
        if (meanwhile != null)
            yield return meanwhile;
        yield return Wait.Seconds(1.5f);
        Replay(stages[1]);
        yield return Wait.Seconds(1.5f);
        Replay(stages[2], BurstSound);
        yield return Wait.Seconds(0.6f);
        actor.Object.SetActive(true);
    }

    public IEnumerator Disappear(BattleActor actor)
    {
        SoundManager.Instance.Play("devel_castle_magic_circle");
        disappearance.Position = actor.Object.Position;
        Replay(disappearance);
        yield return Wait.Seconds(1);
        actor.Object.SetActive(false);
    }

    private static void Hang(SceneObject child, SceneObject parent)
    {
        child.SetParent(parent);
        (child.LocalPosition, child.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    private static void Replay(SceneObject effect, string? sound = null)
    {
        effect.SetActive(false);
        effect.SetActive(true);
        if (sound != null)
            SoundManager.Instance.Play(sound);
    }

    public SceneObject Part(int rig, string name) => Rigs[rig]!.Find(name, StringComparison.OrdinalIgnoreCase)!;

    private SceneObject Build(string path)
    {
        var built = Resources.Load<SceneObject>(path)!.Instantiate(root);
        built.SetActive(false);
        return built;
    }
}
