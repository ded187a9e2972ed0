/*
 * Holds the boss level tabs of the ranking screen and the caption that goes with the chosen level.
 * BossControls builds one caption and one tab for each key, and BindBossControls, called from
 * OnCreate, wires the tabs to EventBossLv. That method records the level and leaves only its
 * caption visible.
 */
namespace Orrisfall.Game;

// The choice of a union boss and its level. It stays hidden until a boss has a ranking, and a menu entry.
public sealed partial class RankingScreen
{
    /// <summary>
    /// The order must match BossLv, since a level's number is the index into the keys, the tabs and
    /// the captions alike: Hard is 1 and picks "word_boss_level_hard".
    /// </summary>
    private static readonly string[] BossLevelKeys =
    [
        "word_boss_level_normal",
        "word_boss_level_hard",
        "word_boss_level_ex",
    ];

    private readonly Toggle[] m_toggleBossLv = new Toggle[BossLevelKeys.Length];
    private readonly SceneObject[] m_goBossBattleTalk = new SceneObject[BossLevelKeys.Length];
    private Button m_btnBossSelect = null!;
    private BossLv m_eCurBossLv;

    public enum BossLv : byte
    {
        Normal,
        Hard,
        Ex,
    }

    private static void EventBossSelect() =>
        Popups.ShowPopup<UIPopup_RankBossSelect>(PopupType.RankBossSelect)?.Set(() => { });

    private Node BossControls() =>
        Kit.Column(
                Kit.Bar(Kit.Image(Icon.Boss, 48))
                    .With(
                        BossLevelKeys.Select(
                            (key, level) =>
                                Kit.Text(key, TextStyle.Heading).Left().Grow().Out(out m_goBossBattleTalk[level])
                        )
                    )
                    .With(Kit.SmallButton(out m_btnBossSelect, "word_union_boss_select")),
                Kit.Tabs(BossLevelKeys.Select((key, level) => Kit.Tab(out m_toggleBossLv[level], key)))
            )
            .Gap(6);

    private void BindBossControls()
    {
        m_btnBossSelect.Clicked = EventBossSelect;
        foreach (var (level, toggle) in m_toggleBossLv.Index())
            toggle.SetEventOnClick(() => EventBossLv((BossLv)level));
        // EventBossLv is called outright as well, so the caption agrees with the tab even if
        // setting Value from code raises no click.
        m_toggleBossLv[(int)m_eCurBossLv].Value = true;
        EventBossLv(m_eCurBossLv);
    }

    private void EventBossLv(BossLv level)
    {
        m_eCurBossLv = level;
        m_goBossBattleTalk.ShowOnly((int)level);
    }
}
