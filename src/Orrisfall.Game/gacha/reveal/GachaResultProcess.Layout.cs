namespace Orrisfall.Game;

public sealed partial class GachaResultProcess
{
    private const float SlotSize = 124;
    private static readonly Vector2 SlotPitch = new(148, 178);
    private static readonly Vector2 SlotCentre = new(0, 50);

    /// <summary>By the number of contents less one: how many slots each line has.</summary>
    private static readonly int[][] Lines =
    [
        [1],
        [2],
        [3],
        [2, 2],
        [2, 3],
        [3, 3],
        [2, 3, 2],
        [3, 2, 3],
        [3, 3, 3],
        [3, 4, 3],
    ];

    private readonly Button[] slots = new Button[GachaRules.MultiPull];
    private readonly SceneObject[] stages = new SceneObject[GachaRules.MultiPull];
    private readonly SceneObject[] iconRoots = new SceneObject[GachaRules.MultiPull];
    private readonly RewardIcon[] icons = new RewardIcon[GachaRules.MultiPull];
    private SceneObject goBGRoot = null!,
        m_goGachaItemRoot = null!;
    private Picture texCharImg = null!;
    private Button btnBG = null!;

    protected override void Assemble()
    {
        Object.Add(new Panel { Depth = 0 });
        base.Assemble();
    }

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Overlay(
                    Kit.Backdrop(Scenery.Sanctum, 0.45f).Set<Widget>(backdrop => backdrop.Hittable = false),
                    Kit.Picture(out texCharImg).Size(700).At(0, 215).Tint(Color.White.Darker(0.15f)).PopIn().Hidden()
                )
                .WithPanel(out _, depth: 1)
                .Out(out goBGRoot),
            Kit.TapArea(out btnBG).Fill(),
            Kit.Overlay(Kit.Repeat(slots.Length, Slot)).Hidden().Out(out m_goGachaItemRoot)
        );

    private Node Slot(int index) =>
        Kit.Stack(
                Kit.Stage(out stages[index], SlotSize),
                Kit.Reward(out icons[index], 116).At(0, 0).PopIn().Out(out iconRoots[index])
            )
            .Size(SlotSize)
            .At(0, 0)
            .Tappable(out slots[index]);

    private void ArrangeSlots(int count)
    {
        var lines = Lines[count - 1];
        var places = lines
            .SelectMany(
                (length, line) =>
                    Enumerable
                        .Range(0, length)
                        .Select(column => new Vector2(column - (length - 1) / 2f, (lines.Length - 1) / 2f - line))
            )
            .ToList();
        foreach (var (index, slot) in slots.Index())
        {
            slot.SetActive(index < count);
            slot.Widget.Hittable = true;
            slot.Widget.Offset = SlotCentre + places.ElementAtOrDefault(index) * SlotPitch;
            iconRoots[index].SetActive(false);
        }
    }

    /// <summary>Puts the background and the illustration behind the unit's camera.</summary>
    private void SetLayerArrangeForBG() => goBGRoot.SetLayerRecursively(Layers.UIBottom);
}
