/*
 * Lays out one card for each colosseum in the gateway reply and leads from a tapped card to that
 * colosseum's top screen. Set takes the reply, fills pooled cards under goItems and centres them.
 * A card reports only its limitedId, which OnClickListItem sends with the "top" request before
 * switching screens. The cards go back with items.Clear, both before a refill and on exit.
 */
namespace Orrisfall.Game;

/// <summary>The open colosseums, side by side in one centred row.</summary>
[Popup(PopupType.PvPColosseumList)]
public sealed class UIPopup_PvpColosseumList : UIPopup
{
    /// <summary>From the middle of one card to the middle of the next, in the row's own units.</summary>
    public const float itemMargin = 306.0f;

    /// <summary>The row is drawn smaller than its own units, so that three cards fit across the screen.</summary>
    private const float RowScale = 0.68f;

    /// <summary>
    /// The row of basicdataList whose value is read as the number of the community article behind
    /// the schedule button.
    /// </summary>
    private const int ScheduleArticleRow = 10000;

    private readonly PooledRows<UIPvpColosseumListItem> items = new(UIPvpColosseumListItem.Path);
    private SceneObject goItems = null!;
    private Button btnBack = null!,
        btnSchedule = null!;

    public void Set(PvPGateway response)
    {
        items.Clear();
        foreach (var colosseum in response.data)
            items.Add(goItems).Set(colosseum.limitedId, colosseum, OnClickListItem);
        // Positions count from the middle of the row, so the whole row is shifted left by half its
        // span. Three cards land at -306, 0 and 306, two at -153 and 153, and a single card at 0.
        var count = response.data.Count;
        foreach (var (item, k) in items.Select((item, k) => (item, k)))
            item.Object.LocalPosition = new(itemMargin * k - itemMargin * (count - 1) / 2, 0, 0);
    }

    public override void OnExit() => items.Clear();

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Backdrop(Scenery.Arena, shade: 0.55f),
            Kit.Column(
                    Kit.TitleBar(out var title, out btnBack, Kit.SmallButton(out btnSchedule, "label_schedule"))
                        .Set<Label>(_ => title.Key = "screen_pvp_top")
                        .Margin(left: 16, right: 16),
                    Kit.Stack(Kit.Stack().Scale(RowScale).Out(out goItems)).Grow()
                )
                .Fill()
                .Padding(0, 20)
        );

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        SetCloseButtonEvent(btnBack);
        btnBack.SoundCancel();
        btnSchedule.Clicked = OpenSchedule;
    }

    private static void OpenSchedule()
    {
        // A missing row, or a value that isn't a whole number, leaves the button without effect.
        if (Tables.basicdataList.GetRow(ScheduleArticleRow) is not { } row)
            return;
        Log.Info(row.value);
        if (int.TryParse(row.value, out var article))
            Phone.Community.OpenArticle(article);
    }

    /// <summary>
    /// The screen changes only inside the reply callback, so PvPTopScreen is set with the body
    /// already at hand.
    /// </summary>
    private void OnClickListItem(int limitedId) =>
        StartRoutine(
            Api.RequestColosseum<Pvp_Top>(
                "top",
                limitedId,
                [],
                body => Screens.Set<PvPTopScreen>(ScreenState.Pvp, top => top.Set(limitedId, body))
            )
        );
}
