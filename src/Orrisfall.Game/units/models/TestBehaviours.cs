namespace Orrisfall.Game;

/// <summary>For trying things out on a scene: a button that flashes the rim light of every mesh under it.</summary>
public sealed class TestCharBlink : TestBehaviour
{
    private const float FlashSeconds = 1;

    protected override void OnCreate() =>
        AddButton(
            "dd",
            row: 0,
            () => Object.GetAllInChildren<MeshRenderer>().ForEach(mesh => StartRoutine(coFlash(mesh.Material)))
        );

    private static IEnumerator coFlash(Material material)
    {
        Log.Info("start");
        var rest = material.RimColor.R;
        yield return GlobalUtils.ProcessDelta(
            FlashSeconds,
            progress => material.RimColor = Color.Lerp(Color.White, new(rest, rest, rest), progress)
        );
        Log.Info("end");
    }
}

/// <summary>For trying things out on a scene: two buttons that switch between two cameras.</summary>
public sealed class TestMirror : TestBehaviour
{
    public Camera? camera1;
    public Camera? camera2;

    protected override void OnCreate()
    {
        AddButton("1", row: 1, () => Choose(camera1, camera2));
        AddButton("2", row: 2, () => Choose(camera2, camera1));
    }

    private static void Choose(Camera? on, Camera? off)
    {
        on?.SetActive(true);
        off?.SetActive(false);
    }
}

/// <summary>A behaviour with plain buttons down the left edge of the screen, over everything else.</summary>
public abstract class TestBehaviour : Component
{
    private const float ButtonSize = 100;

    private readonly List<SceneObject> buttons = [];

    protected void AddButton(string caption, int row, Action clicked)
    {
        var node = Kit.Button(out var button, ButtonLook.Secondary, Kit.Literal(caption));
        var overlay = Kit.Overlay(node.Size(ButtonSize).Pin(Anchor.TopLeft, 0, -row * ButtonSize)).ToTemplate(caption);
        button.Clicked = clicked;
        buttons.Add(overlay);
        UIMainRoot.Instance?.SetChild(UIRootType.System, overlay);
    }

    protected override void OnDestroy() => buttons.ForEach(button => button.Destroy());
}
