/*
 * Fills one entry of the quest menu for whichever kind of quest it is given. The button, labels
 * and pictures come out of Layout, so that has to run before OnCreate wires the tap and before Set
 * fills anything. Set stores the kind first, because the banner, lock and bonus steps after it
 * read Menu instead of taking an argument. Taps go back to the owner through the callback, and the
 * owner marks the chosen entry with SetSelected.
 */
using Menu = Orrisfall.Game.QuestAreaSelectScreen.Menu;

namespace Orrisfall.Game;

/// <summary>One kind of quest in the world map's menu.</summary>
[Template(Path)]
public sealed class UIScr_QuestMenu : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_QuestMenu";

    private Button btnSelect = null!;
    private Sprite sprMenu = null!;
    private Label labelMenu = null!;
    private Label labelServerEvent = null!;
    private Label labelMenuLock = null!;
    private Picture texBanner = null!;
    private SceneObject goSelected = null!;
    private SceneObject goMenuLock = null!;
    private Action<Menu>? callback;

    public Menu Menu { get; private set; }

    public void Set(Menu menu, Action<Menu>? cb)
    {
        (Menu, callback) = (menu, cb);
        // Any kind without an arm of its own, event_quest among them, gets the event icon and
        // label, so a new kind needs an arm here to look different.
        var (icon, key) = menu switch
        {
            Menu.story => (Icon.Story, "label_quest_menu_story"),
            Menu.character => (Icon.Units, "label_quest_menu_unit"),
            Menu.beginner => (Icon.LevelUp, "label_quest_menu_beginner"),
            Menu.limit => (Icon.Calendar, "label_quest_menu_daily"),
            _ => (Icon.Event, "label_quest_menu_event"),
        };
        sprMenu.SpriteName = icon;
        labelMenu.Text = SystemString.Get(key);
        ShowBanner();
        ShowLock();
        CheckServerEvent();
    }

    /// <summary>
    /// Set leaves this mark alone, so an entry given another kind keeps its old mark until the
    /// owner calls this again.
    /// </summary>
    public void SetSelected(bool selected) => goSelected.SetActive(selected);

    protected override Node Layout() =>
        Kit.Stack(
            Kit.Frame(
                    Chrome.TabOff,
                    Kit.Picture(out texBanner, PictureFit.Cover).Fill(5).Alpha(0.4f),
                    Kit.Row(
                            Kit.Image(out sprMenu, "", 52),
                            Kit.Column(
                                    Kit.Text(out labelMenu, TextStyle.Overlay).FontSize(23),
                                    Kit.Text(out labelServerEvent, TextStyle.Good).FontSize(17)
                                )
                                .Gap(0)
                                .Middle()
                                .Grow()
                        )
                        .Gap(4)
                        .Grow(),
                    Kit.Selection(out goSelected)
                )
                .Padding(10, 4)
                .On(Surface.Dark)
                .Tappable(out btnSelect),
            Kit.Cover(
                    out goMenuLock,
                    Kit.Row(Kit.Image(Icon.Lock, 26), Kit.Text(out labelMenuLock, TextStyle.Small)).Gap(4).Center()
                )
                .Bottom()
                .Padding(6)
                .Blocking()
        );

    protected override void OnCreate()
    {
        // Menu and callback are read at the moment of the tap, so wiring the button once is enough
        // however often Set changes them.
        btnSelect.SetEventOnClick(() => callback?.Invoke(Menu));
        btnSelect.SoundOK();
    }

    private void ShowBanner()
    {
        // The first quest of a group lends its banner. Limited and event quests come in several
        // groups, of which the first that is not empty is used, so an empty group ahead of it does
        // not cost the entry its picture. Story and character have no group; for them, as for an
        // empty list, Load is still called, with null.
        var group = Menu switch
        {
            Menu.beginner => Quests.GetEventQuestList(QuestRules.BeginnerGroup),
            Menu.limit => Quests.LimitedQuestList.Values.FirstOrDefault(group => group.Count > 0),
            Menu.event_quest => Quests.EventQuestList.Values.FirstOrDefault(group => group.Count > 0),
            _ => null,
        };
        texBanner.Load(group is [var first, ..] ? GD.SelectLocalizeBanner(first.Base.banner_side) : null);
    }

    private void ShowLock()
    {
        // Level 0 means open: the beginner kind is not checked at all, and a kind for which
        // ContentOf gives nothing counts as open too. A result of 12 shows the cover with 12 in
        // its text; at 0 the text is still written, but under a hidden cover.
        var level =
            Menu != Menu.beginner && QuestAreaSelectScreen.ContentOf(Menu) is { } content
                ? ContentsDataProcess.Instance.CheckLockContent(content)
                : 0;
        goMenuLock.SetActive(level > 0);
        labelMenuLock.Text = SystemString.Format("label_menu_unlock_oneline", level);
    }

    private void CheckServerEvent()
    {
        var text = Menu switch
        {
            Menu.story => QuestBonus.Running(QuestType.main),
            Menu.character => QuestBonus.Running(QuestType.unit),
            _ => "",
        };
        labelServerEvent.Text = text;
        labelServerEvent.SetActive(text != "");
    }
}
