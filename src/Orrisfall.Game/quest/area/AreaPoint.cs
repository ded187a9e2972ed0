namespace Orrisfall.Game;

/// <summary>A quest's place on a chapter's picture, with its number and stars.</summary>
[Template(Path)]
public sealed class AreaPoint : View
{
    public const string Path = "UI/Prefab/QuestAreaPoint";

    private const string UnplayedColor = "[FFC62D]";
    private const string PlayedColor = "[9D9D9D]";

    private readonly TutorialFlag flag = new();
    private Button btnStart = null!;
    private Label labelName = null!;
    private StarRow toggleStar = null!;
    private UIStateToggle toggleState = null!;
    private UIStateToggle toggleSymbol = null!;
    private SceneObject goNew = null!;
    private SceneObject goSelect = null!;
    private SceneObject goArrow = null!;
    private Action<PlayerQuest?>? callback;

    public enum State
    {
        disable,
        playing,
    }

    public master_questRow OriginData { get; private set; } = null!;

    /// <summary>Null for a quest that has not been reached.</summary>
    public PlayerQuest? ProgressData { get; private set; }

    public void Set(master_questRow data, PlayerQuest? quest, Action<PlayerQuest?> cb)
    {
        (OriginData, ProgressData, callback) = (data, quest, cb);
        flag.key = TutorialFlag.QuestPoint(data.chapter_id, data.area_no);
        var isNew = quest is { total_count: 0 };
        var isNext = quest is { clear_count: < 1 };
        var color =
            quest == null ? ""
            : isNew ? UnplayedColor
            : PlayedColor;

        labelName.Text = $"{color}{data.chapter_id}-{data.area_no}";
        toggleState.SetToggleState((int)(quest == null ? State.disable : State.playing));
        toggleStar.Set(quest?.clear_result ?? 0, QuestRules.BestGrade);
        toggleSymbol.SetToggleState(isNext ? 1 : 0);
        toggleSymbol.SetActive(isNext);
        goNew.SetActive(isNew);
        goSelect.SetActive(isNext);
        goArrow.SetActive(isNext);
    }

    // Kept short, so that the arrow over the quest to play stays off the stars of a point a little above it.
    protected override Node Layout() =>
        Kit.Stack(
                Kit.Glow(170).Pulse().At(0, 0).Out(out goSelect),
                Kit.States(out toggleState, 72, "quest_point_locked", "quest_point_open").At(0, 4),
                Kit.States(out toggleSymbol, 52, UIStateToggle.Blank, Icon.Battle).At(0, 12),
                Kit.Frame(Chrome.Pill, Kit.Text(out labelName).FontSize(19))
                    .Tint(Theme.Night)
                    .On(Surface.Dark)
                    .Padding(4, 0)
                    .Middle()
                    .Size(68, 27)
                    .At(0, -32),
                Kit.Stars(out toggleStar, QuestRules.BestGrade, 22).At(0, -53),
                Kit.Stack(Kit.Image(Icon.ArrowDown, 40).Tint(Theme.Amber).Bob()).At(0, 54).Out(out goArrow),
                Kit.Tag("label_new", Theme.Red).At(48, 36).Out(out goNew)
            )
            .Size(88, 96)
            .Tappable(out btnStart)
            .Add(flag);

    protected override void OnCreate()
    {
        btnStart.SetEventOnClick(() => callback?.Invoke(ProgressData));
        GlobalUtils.SetUISound(Object);
    }
}
