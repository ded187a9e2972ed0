namespace Orrisfall.Game;

/// <summary>A chapter's name plate, which follows its place on the world map.</summary>
[Template(Path)]
public sealed class ChapterTitle : View, IFollowsWorld
{
    public const string Path = "UI/Prefab/ChapterTitle";

    private Button btnChapter = null!;
    private Label labelTitle = null!;
    private SceneObject? root;
    private Camera? camera;
    private bool isEnable;

    public Button Button => btnChapter;

    public void Set(string title, SceneObject chapterRoot, Camera mapCamera)
    {
        labelTitle.Text = title;
        (root, camera, isEnable) = (chapterRoot, mapCamera, true);
    }

    protected override Node Layout() =>
        Kit.Stack(
            Kit.Column(
                    Kit.Image(Icon.Quest, 60).Bob(),
                    Kit.Frame(Chrome.Plate, Kit.Text(out labelTitle).FontSize(24)).Padding(20, 8).Gap(0).Width(270)
                )
                .Gap(0)
                .Center()
                .At(0, -40)
                .Tappable(out btnChapter)
        );

    /// <summary>Every frame, over its chapter as the map camera sees it, wherever that is on the screen.</summary>
    protected override void OnLateUpdate()
    {
        if (!isEnable || !root.IsAlive() || !camera.IsAlive() || UIMainRoot.Instance is not { } ui)
            return;
        Object.Position = GlobalUtils.WorldPositionToUI(root.Position, camera, ui.UICamera);
    }
}
