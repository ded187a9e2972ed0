namespace Orrisfall.Game;

/// <summary>A chapter's name plate, which stays over its place on the world map.</summary>
[Template(Path)]
public sealed class ChapterTitle : View, IFollowsWorld
{
    public const string Path = "UI/Prefab/ChapterTitle";

    private Button btnChapter = null!;
    private Label labelNumber = null!;
    private Label labelTitle = null!;
    private SceneObject? root;
    private Camera? camera;

    public Button Button => btnChapter;

    public void Set(chapterRow chapter, SceneObject chapterRoot, Camera mapCamera)
    {
        labelNumber.Text = SystemString.Format("label_chapter_number", chapter.id);
        labelTitle.Text = chapter.title;
        (root, camera) = (chapterRoot, mapCamera);
    }

    protected override Node Layout() =>
        Kit.Stack(
            Kit.Column(
                    Kit.Image(Icon.Quest, 60).Bob(),
                    Kit.Frame(
                            Chrome.Plate,
                            Kit.Text(out labelNumber, TextStyle.Accent).FontSize(17),
                            Kit.Text(out labelTitle).FontSize(24)
                        )
                        .Padding(20, 8)
                        .Gap(0)
                        .Width(270)
                )
                .Gap(0)
                .Center()
                .At(0, -40)
                .Tappable(out btnChapter)
        );

    protected override void OnLateUpdate()
    {
        if (!root.IsAlive() || !camera.IsAlive() || UIMainRoot.Instance is not { } ui)
            return;
        Object.Position = GlobalUtils.WorldPositionToUI(root.Position, camera, ui.UICamera);
        KeepInTheOpen();
    }

    /// <summary>
    /// Slides the plate back inside the screen's sides, and hides it while it would lie under the header or the menu,
    /// whose buttons it would cover.
    /// </summary>
    private void KeepInTheOpen()
    {
        const float Margin = 8;
        const float Header = 150;
        const float Menu = 120;
        var half = InterfaceRoot.DesignSize / 2;
        var area = btnChapter.Object.Require<Widget>().WorldRect;
        var push = MathF.Max(0, -half.X + Margin - area.X) - MathF.Max(0, area.XMax - (half.X - Margin));
        Object.Position += new Vector3(push, 0, 0);
        var isClear = area.YMax < half.Y - Header && area.Y > -half.Y + Menu;
        Object.Require<Widget>().Alpha = isClear ? 1 : 0;
    }
}
