/*
 * Shows a name, a mark and a rank on a plate that is placed over an object in the world. Take
 * fetches a plate with its contents hidden, Set fills and reveals it, and SetTarget remembers the
 * object and moves the plate there. The plate does not follow by itself: when the object or the
 * camera moves, UpdatePosition has to be called again.
 */
namespace Orrisfall.Game;

/// <summary>The name plate beside a unit's head on the union's stage.</summary>
[Template(Path)]
public sealed class UIUnionPlayerName : View
{
    private const string Path = "UI/Prefab/UnionPlayerName";

    private static readonly Vector3 Offset = new(40, 70, 0);

    private SceneObject goPlate = null!;
    private Label labelName = null!;
    private Label labelRank = null!;
    private UIStateToggle toggleMark = null!;
    private SceneObject? target;

    /// <summary>
    /// The first three values select the images in the order that Layout gives them; none has no
    /// image.
    /// </summary>
    public enum Icon_Mark
    {
        master,
        officer,
        quest,
        none,
    }

    public enum Icon_Rank
    {
        first,
        second,
        third,
        fourth,
        none,
    }

    /// <summary>A pooled plate, which shows nothing until it is set.</summary>
    public static UIUnionPlayerName Take()
    {
        var plate = InstanceManager.Instance.GetFromResources(Path)!.Require<UIUnionPlayerName>();
        UIMainRoot.Instance?.SetChild(UIRootType.Base, plate.Object);
        // Hidden before the plate is activated, so the text of an earlier use does not show.
        plate.goPlate.SetActive(false);
        plate.SetActive(true);
        return plate;
    }

    public void Set(string text, Icon_Mark mark, Icon_Rank rank)
    {
        goPlate.SetActive(true);
        labelName.Text = text;
        toggleMark.SetActive(mark != Icon_Mark.none);
        toggleMark.SetToggleState((int)mark);
        // Hides the label's parent, so the disc goes along with the number.
        labelRank.Object.Parent!.SetActive(rank != Icon_Rank.none);
        // The first rank has the value 0, hence the 1 added.
        labelRank.Text = $"{(int)rank + 1}";
    }

    /// <summary>Places the plate by the object, once.</summary>
    public void SetTarget(SceneObject? head)
    {
        target = head;
        UpdatePosition();
    }

    public void UpdatePosition()
    {
        // Without a living target, a camera or a UI root, the plate stays where it was.
        if (!target.IsAlive() || Camera.Main is not { } world || UIMainRoot.Instance is not { } root)
            return;
        Object.Position = GlobalUtils.WorldPositionToUI(target.Position, world, root.UICamera);
        // Added after the position is set afresh, so repeated calls do not pile up the offset.
        Object.LocalPosition += Offset;
    }

    /// <summary>
    /// The frame's -40 cancels the 40 that UpdatePosition adds sideways.
    /// </summary>
    protected override Node Layout() =>
        Kit.Stack(
            Kit.Frame(
                    Chrome.Rounded,
                    Kit.Row(
                            Kit.States(out toggleMark, 26, Icon.Vip, Icon.Union, Icon.Quest),
                            Kit.Frame(Chrome.Disc, Kit.Text(out labelRank, IconLook.SmallStyle))
                                .Tint(Theme.Gold)
                                .Size(24),
                            Kit.Text(out labelName, TextStyle.Small with { Size = 16 }).Wrap().MaxWidth(84)
                        )
                        .Gap(4)
                )
                .Tint(Theme.Night.WithAlpha(0.8f))
                .Padding(7, 1)
                .At(-Offset.X, 28)
                .Out(out goPlate)
        );
}
