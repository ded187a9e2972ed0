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
    private string name = "";

    public enum State
    {
        disable,
        playing,
    }

    /// <summary>None until the point is set.</summary>
    public master_questRow OriginData { get; private set; } = null!;

    /// <summary>Null for a quest that has not been reached.</summary>
    public PlayerQuest? ProgressData { get; private set; }

    /// <summary>Every mark hidden, the symbol's state and every star 0, and no quest.</summary>
    public void Init()
    {
        goNew.SetActive(false);
        goSelect.SetActive(false);
        toggleSymbol.SetActive(false);
        goArrow.SetActive(false);
        toggleSymbol.SetToggleState(0);
        toggleStar.Set(0, QuestRules.BestGrade);
        (OriginData, ProgressData) = (null!, null);
    }

    /// <summary>A quest not yet reached, named by its chapter and place.</summary>
    public void Set(master_questRow data, Action<PlayerQuest?> cb)
    {
        Init();
        OriginData = data;
        flag.key = TutorialFlag.QuestPoint(data.chapter_id, data.area_no);
        SetState((int)State.disable);
        name = $"{data.chapter_id}-{data.area_no}";
        labelName.Text = name;
        callback = cb;
    }

    /// <summary>The stars of the best clear, the new mark of a quest never played, and a name coloured to match.</summary>
    public void SetProgressData(PlayerQuest quest)
    {
        ProgressData = quest;
        toggleStar.Light(quest.clear_result);
        goNew.SetActive(quest.total_count == 0);
        labelName.Text = (quest.total_count == 0 ? UnplayedColor : PlayedColor) + name;
    }

    public void SetState(int state) => toggleState.SetToggleState(state);

    public void SetSymbol(int state) => toggleSymbol.SetToggleState(state);

    public void EnableSelect(bool enable) => goSelect.SetActive(enable);

    public void EnableSymbol(bool enable) => toggleSymbol.SetActive(enable);

    public void EnableArrow(bool enable) => goArrow.SetActive(enable);

    public void EventStart()
    {
        if (callback != null)
            callback(ProgressData);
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
        btnStart.SetEventOnClick(EventStart);
        GlobalUtils.SetUISound(Object);
    }
}
