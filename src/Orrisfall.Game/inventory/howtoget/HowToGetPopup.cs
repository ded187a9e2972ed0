/*
 * Holds what the "how to get" popups share: the dialog's frame, the filter for open sources, and
 * the way from a chosen row to its screen. A subclass wraps its icon with LayoutAround, collects
 * its sources with OpenSources and passes them to Show. A tapped row comes back through cbSelect
 * to GoToSource, whose answer decides whether the popup closes.
 */
namespace Orrisfall.Game;

/// <summary>Lists the open sources of an item or accessory, and takes the player to the one chosen.</summary>
public abstract class HowToGetPopup : DialogPopup
{
    private const float VisibleRows = 4.4f;

    private UIRecycleScrollView scrollview = null!;
    private Widget listFrame = null!;
    private Label labelName = null!,
        labelCount = null!;

    /// <summary>What stands between the owned caption and the count.</summary>
    protected virtual string OwnedSeparator => " : ";

    public override void OnExit() => scrollview.Destory();

    /// <summary>
    /// An id missing from the index gives an empty sequence, not null. The period test runs as the
    /// result is enumerated, so turn it into a list before showing it.
    /// </summary>
    internal static IEnumerable<HowToGetData> OpenSources(Dictionary<int, List<HowToGetData>> index, int id) =>
        (index.GetValueOrDefault(id) ?? []).Where(GD.isCheckPeriodHowToGet);

    protected Node LayoutAround(Node icon, params Node[] more) =>
        Kit.Dialog(
            "word_get_method",
            out btnClose,
            [
                Kit.Row(
                        icon.Size(IconLook.Size),
                        Kit.Column(
                                Kit.Text(out labelName, TextStyle.Heading).Left(),
                                Kit.Text(out labelCount, TextStyle.Accent).Left()
                            )
                            .Gap(4)
                            .Middle()
                            .Grow()
                    )
                    .Gap(16),
                Kit.Heading("msg_get_area"),
                Kit.List(out scrollview, UIScr_AccHowToGetItem.Height, "label_have_no_quest_toget").Out(out listFrame),
                .. more,
            ]
        );

    /// <summary>
    /// Needs the widgets that LayoutAround assigns. Availability is written onto the source objects
    /// themselves, before the rows are made, because a row reads it to show its lock.
    /// </summary>
    protected void Show(string name, long ownedCount, List<HowToGetData> sources, Action? cbListRefresh)
    {
        labelName.Text = name;
        labelCount.Text = $"{Text("word_possession_count")}{OwnedSeparator}{ownedCount}";
        foreach (var source in sources)
            source.IsAvailableQuest = GD.isAvailableQuestHowToGet(source);
        scrollview.Init<UIScr_AccHowToGetItem>(
            UIScr_AccHowToGetItem.Path,
            sources.Count,
            (row, index) => row.Set(sources[index], cbSelect, cbListRefresh)
        );
        scrollview.FitRows(listFrame, VisibleRows);
    }

    private static void GoToQuest(master_questRow quest)
    {
        Quests.CurChapterIndex = quest.chapter_id;
        Quests.CurQuestIndex = quest.id;
        ScreenManager.BehindFade(Screens.coMoveQuestAreaInfoScreen(quest));
    }

    private void cbSelect(int kind, master_questRow? quest)
    {
        if (GoToSource(kind, quest))
            ClosePopup();
    }

    /// <summary>Takes the player to a source; false when their level is too low and they stay.</summary>
    internal static bool GoToSource(int kind, master_questRow? quest)
    {
        // True does not prove that a screen was opened: a quest source with a null quest, or a
        // kind without a case, matches nothing here, and the popup still closes.
        switch ((HowToGetData.Type)kind)
        {
            case HowToGetData.Type.quest when quest != null:
                // Tested before GoToQuest, so a refused quest leaves the current chapter and quest
                // indexes unchanged.
                if (!QuestKit.CheckLevel(quest))
                    return false;
                GoToQuest(quest);
                break;
            case HowToGetData.Type.gacha:
                Screens.Set(ScreenState.Gacha);
                break;
            case HowToGetData.Type.shop:
                ShopLinks.OpenShop(ShopType.normal);
                break;
        }
        return true;
    }
}
