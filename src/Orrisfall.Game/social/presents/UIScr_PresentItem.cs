/*
 * Fills a list row with one present and reports a tap on its button together with that present.
 * Set does the filling: it picks the icon and the texts, and the tab decides which date shows,
 * whether the button works and whether a time limit is kept. OnUpdate then counts down and has
 * Tick rewrite the remaining time against the server's clock. The text helpers are static and keep
 * no state.
 */
using System.Globalization;

namespace Orrisfall.Game;

/// <summary>One present: what it is, who sent it when, and how long it will wait.</summary>
[Template(Path)]
public sealed class UIScr_PresentItem : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_PresentItem";
    public const float Height = 132;
    private const float TickSeconds = 10;
    private const int DaysShownAlone = 4;

    private RewardIcon rewardIcon = null!;
    private Label labelTitle = null!,
        labelDetail = null!,
        labelDate = null!,
        labelLimit = null!,
        labelReceive = null!;
    private Button btnReceive = null!;
    private SceneObject goLimit = null!;
    private Action<PlayerPresent>? cbReceive;
    /// <summary>
    /// Null on tabs other than Limit, which keeps the hourglass hidden.
    /// </summary>
    private DateTime? limit;
    private float untilTick;

    public PlayerPresent Data { get; private set; } = new();

    /// <summary>Resolves "#key,argument,…" through the distribution texts. Any other title is plain text.</summary>
    public static string GetTitle(string title)
    {
        if (!title.StartsWith('#'))
            return title;
        // "#gift,5" looks up the row "gift" and puts "5" in place of {0}. A comma always
        // separates, so an argument cannot contain one.
        var pieces = title[1..].Split(',');
        if (Tables.string_distributionList.GetRow(pieces[0]) is not { } row)
            return "Unknown:" + title[1..];
        // Without arguments the text skips string.Format, so braces in it stay as they are.
        return pieces.Length == 1 ? row.str_ja : string.Format(CultureInfo.InvariantCulture, row.str_ja, pieces[1..]);
    }

    /// <summary>
    /// 4 days 23 hours shows only the 4 days, 2 days 3 hours 40 minutes shows all three numbers,
    /// and 5 hours 30 minutes gives "5:30".
    /// </summary>
    public static string RemainingText(TimeSpan left) =>
        left.Days switch
        {
            >= DaysShownAlone => SystemString.Format("msg_remain_day", left.Days),
            0 => $"{left.Hours}:{left.Minutes}",
            _ => SystemString.Format("word_remain_days", left.Days, left.Hours, left.Minutes),
        };

    public void Set(PlayerPresent present, PresentType tab, Action<PlayerPresent>? cb)
    {
        (Data, cbReceive) = (present, cb);
        Reward[] contents =
        [
            Reward.Item(present.item_id, present.count),
            Reward.Accessory(present.equipment_id, present.count),
        ];
        // The item is pictured whenever the present has an item id, otherwise the accessory.
        contents[present.item_id != 0 ? 0 : 1].ShowOn(rewardIcon, opensDetail: true);
        // A reward that the tables do not know has no name and drops out; if none is left, the
        // caption stands in below.
        var detail = string.Concat(
            contents.Where(thing => thing.Name is not null).Select(thing => $"{thing.Name} x {thing.Count}")
        );
        labelTitle.Text = Markup.Literal(GetTitle(present.title));
        labelDetail.Text = detail != "" ? detail : Markup.Literal(present.caption);

        var isReceived = tab == PresentType.Receive;
        btnReceive.SetEnable(!isReceived);
        labelReceive.Text = SystemString.Get(isReceived ? "word_reception_complete" : "word_reception");
        labelDate.Text = DateText(isReceived ? present.received_time : present.created.date);

        limit = tab == PresentType.Limit ? ServerDate.Parse(present.limit_time) : null;
        // Tick only ever turns the limit on, so it must be hidden first, or a row set again would
        // keep the limit of its former present.
        goLimit.SetActive(false);
        Tick();
    }

    protected override void OnCreate()
    {
        // The handler reads the callback and Data at the tap, so this one registration serves each
        // present set later.
        btnReceive.SetEventOnClick(() => cbReceive?.Invoke(Data));
        GlobalUtils.SetUISound(Object);
    }

    protected override void OnUpdate()
    {
        if ((untilTick -= Time.Delta) <= 0)
            Tick();
    }

    protected override void OnReleaseUIResources() => rewardIcon.Release();

    protected override Node Layout() =>
        Kit.ListRow(
            Kit.Reward(out rewardIcon, 96),
            Kit.Column(
                    Kit.Text(out labelDetail).Left(),
                    Kit.Text(out labelTitle, TextStyle.Small).Left(),
                    Kit.Row(
                            Kit.Text(out labelDate, TextStyle.Caption).Left().Grow(),
                            Kit.Row(
                                    Kit.Image(Icon.Hourglass, 22),
                                    Kit.Text(out labelLimit, TextStyle.Caption with { Tone = Theme.Bad })
                                )
                                .Gap(2)
                                .Out(out goLimit)
                        )
                        .Gap(4)
                )
                .Gap(4)
                .Middle()
                .Grow(),
            Kit.SmallButton(out btnReceive, out labelReceive, ButtonLook.Positive).Width(116)
        );

    /// <summary>
    /// A date that does not parse gives empty text.
    /// </summary>
    private static string DateText(string date) =>
        ServerDate.Parse(date) is { } time ? $"{time.Year}-{time.Month}-{time.Day} {time.Hour}:{time.Minute}" : "";

    private void Tick()
    {
        untilTick = TickSeconds;
        // With no limit the difference is null and fails the pattern, as do zero and negative
        // spans, so a limit already past when the row is set stays hidden.
        if (limit - GlobalGameDataProcess.Instance.ServerTime is not { Ticks: > 0 } left)
            return;
        labelLimit.Text = RemainingText(left);
        goLimit.SetActive(true);
    }
}
