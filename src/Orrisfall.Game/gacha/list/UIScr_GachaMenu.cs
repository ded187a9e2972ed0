/*
 * Fills one row of the gacha tab list and keeps its remaining time up to date. SetGachaTabItem
 * stores the gacha, the tap callback and the index, sets the badge, requests the banner and starts
 * the countdown routine. The banner arrives later through a callback, and the routine rewrites the
 * time label until the gacha is over. Both work from Data, so it has to be set before either
 * starts.
 */
namespace Orrisfall.Game;

/// <summary>A gacha's tab: its banner and the time that it has left.</summary>
[Template(Path)]
public sealed class UIScr_GachaMenu : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_GachaMenu";
    private const float CountdownInterval = 10;

    private Button btnTab = null!;
    private Picture texture_GachaTabBG = null!;
    private Label label_GachaTabTimeLimit = null!;
    private SceneObject object_BadgeOn = null!,
        goSelected = null!;
    private Action<GachaData, int>? callback;
    private Routine? m_coRemainTime;

    /// <summary>The row's place in the tab list.</summary>
    private int m_nMenuIdx;

    public GachaData Data { get; private set; } = new();

    public void SetGachaTabItem(GachaData gacha, Action<GachaData, int> onSelected, int index)
    {
        (Data, callback, m_nMenuIdx) = (gacha, onSelected, index);
        // A step-up never shows the badge, even when the free check would pass.
        object_BadgeOn.SetActive(GD.getGachaMenu(gacha) != GachaMenu.stepup && GachaDataProcess.IsFreeCheck(gacha));
        if (Tables.gachaList.GetRow(gacha.id) is { } row)
            LoadBanner(row);
        // A row can be filled again while its earlier countdown still runs; without this stop two
        // routines would write the same label.
        m_coRemainTime?.Stop();
        m_coRemainTime = StartRoutine(coRemainTime());
    }

    /// <summary>Marks the row as the chosen one exactly when it holds that gacha.</summary>
    public void SetSelect(int gachaId)
    {
        var isSelected = gachaId == Data.id;
        goSelected.SetActive(isSelected);
        texture_GachaTabBG.Color = isSelected ? Color.White : Color.White.Darker(0.3f);
    }

    /// <summary>
    /// Changes only what a tap, SetSelect and the running routine read; banner and badge stay as
    /// SetGachaTabItem left them.
    /// </summary>
    public void SetData(GachaData gacha) => Data = gacha;

    protected override Node Layout() =>
        Kit.Stack(
            Kit.Stack(
                    Kit.Picture(out texture_GachaTabBG, PictureFit.Cover).Fill(3),
                    Kit.Frame(Chrome.Outline).Tint(Theme.Gold).Fill(),
                    Kit.Column(
                            Kit.Text(out label_GachaTabTimeLimit, TextStyle.Overlay with { Size = 16 })
                                .Tint(Theme.Amber)
                        )
                        .Left()
                        .Bottom()
                        .Padding(12, 4, 70, 8)
                        .Fill(),
                    Kit.Selection(out goSelected),
                    Kit.Badge(out object_BadgeOn)
                )
                .Fill(5)
                .Tappable(out btnTab)
        );

    protected override void OnCreate()
    {
        // The fields are read at the moment of the tap, so this one handler serves whichever gacha
        // the row holds by then.
        btnTab.Clicked = () => callback?.Invoke(Data, m_nMenuIdx);
        GlobalUtils.SetUISound(Object);
    }

    /// <summary>
    /// With a day or more left only whole days show: 1 day 5 hours gives 1. Below that, 5 h 30 min
    /// 40 s gives 5 and 30.
    /// </summary>
    private static string Describe(TimeSpan left) =>
        left.Days > 0
            ? SystemString.Format("msg_limit_time_days", left.Days)
            : SystemString.Format("msg_limit_time_hours", left.Hours, left.Minutes);

    private void LoadBanner(master_gachaRow row) =>
        ResourceManager.Instance.LoadAssetCallback<Texture>(
            GD.SelectLocalizeBanner(row.tab_img),
            texture =>
            {
                // The row may have been destroyed or given another gacha while the texture loaded;
                // a late banner must not cover the new one.
                if (!IsDestroyed && Data.id == row.id && texture is not null)
                    texture_GachaTabBG.Texture = texture;
            }
        );

    private IEnumerator coRemainTime()
    {
        // The end is read once, when the tab is filled.
        var isOpenEnded = GD.getGachaMenu(Data) is GachaMenu.cash or GachaMenu.gold;
        var end =
            Data.id == GachaRules.StarterId || isOpenEnded ? default : GlobalUtils.ParseDateTime(Data.finished_at);
        while (true)
        {
            // The minimum value makes an open-ended gacha count as over on the first pass, which
            // blanks its label and ends the routine.
            var left =
                Data.id == GachaRules.StarterId ? GD.CalcStarterGachaRamainTime(GachaRules.StarterHours)
                : isOpenEnded ? TimeSpan.MinValue
                : end - GlobalGameDataProcess.Instance.ServerTime;
            // At exactly zero the starter gacha still counts as running, while the others are
            // over.
            var isOver = Data.id == GachaRules.StarterId ? left < TimeSpan.Zero : left <= TimeSpan.Zero;
            label_GachaTabTimeLimit.Text =
                !isOver ? Describe(left)
                : Data.id == GachaRules.StarterId ? Describe(TimeSpan.Zero)
                : "";
            label_GachaTabTimeLimit.SetActive(label_GachaTabTimeLimit.Text != "");
            if (isOver)
                yield break;
            yield return Wait.Seconds(CountdownInterval);
        }
    }
}
