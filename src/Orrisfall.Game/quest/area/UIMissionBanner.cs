/*
 * Builds a tappable reward bubble whose condition line depends on the chapter. Set fills it in,
 * and a tap opens the article that Set stored, if there is one.
 */
namespace Orrisfall.Game;

/// <summary>Advertises the reward for clearing a quest further along the road.</summary>
[Template(Path)]
public sealed class UIMissionBanner : View
{
    public const string Path = "UI/Prefab/UnitMissionBanner01";

    private Button sprBanner = null!;
    private Label labelCondition = null!;
    /// <summary>
    /// Article to open on a tap. It stays 0, which opens nothing, until Set gives another.
    /// </summary>
    private int id;

    /// <param name="articleId">The community article that a tap opens; 0 for none.</param>
    public void Set(int articleId, int chapterID)
    {
        id = articleId;
        // Chapter 1 has its own condition text, and every other chapter number shares the guide
        // text.
        labelCondition.Text = SystemString.Get(
            chapterID == 1 ? "label_chapter_clear_reward_condition" : "label_chapter_clear_reward_condition_guide"
        );
    }

    protected override Node Layout() =>
        Kit.Bubble(
                Kit.Row(
                        Kit.Image(Icon.Present, 46).Pulse(),
                        Kit.Column(
                                Kit.Text(out labelCondition, TextStyle.Accent).FontSize(19),
                                Kit.Text("label_chapter_clear_reward_post_position", TextStyle.Caption)
                            )
                            .Gap(0)
                            .Grow()
                    )
                    .Gap(6)
            )
            .Padding(12, 8)
            .Middle()
            .Size(250, 68)
            .Tappable(out sprBanner);

    protected override void OnCreate() => sprBanner.SetEventOnClick(EventClick);

    private void EventClick()
    {
        // A tap is dropped before it is logged while a tutorial is pending, so the banner cannot
        // lead the player away from it.
        if (TutorialDataProcess.IsPending)
            return;
        Log.Info($"UIMissionBanner: article {id}");
        // QuestAreaScreen passes 0, so a tap on its banners ends with the log line.
        if (id > 0)
            Phone.Community.OpenArticle(id);
    }
}
