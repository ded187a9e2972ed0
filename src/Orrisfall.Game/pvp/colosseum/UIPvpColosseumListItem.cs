/*
 * Fills one colosseum card from two sources: the limited colosseum's table row for name, dates,
 * look and reward, and the gateway's item for rank and points. An id without a table row is
 * treated as the normal colosseum, and each value from the row then has its own fallback. Set may
 * run repeatedly on the same card, while OnCreate binds the buttons to handlers that read the
 * fields at the moment of the click. The select button hands the id back to the caller, and the
 * unit button opens the popup of admitted units.
 */
namespace Orrisfall.Game;

/// <summary>One colosseum's card: its banner, its terms and the player's standing there.</summary>
[Template(Path)]
public sealed class UIPvpColosseumListItem : View
{
    public const string Path = "UI/Prefab/PvpColosseumListItem";
    /// <summary>
    /// The look used when no table row names one. It also picks the middle picture when the row has
    /// no banner_img.
    /// </summary>
    private const int NormalLook = 1;

    private int id;
    private Action<int>? callback;
    /// <summary>
    /// Null stands for the normal colosseum. The title, dates, look, reward and unit button all
    /// branch on it.
    /// </summary>
    private master_zizireru_limitedRow? itemData;
    private Picture pictureBackground = null!,
        pictureImage = null!,
        pictureFrame = null!;
    private Sprite spriteReward = null!;
    private Label labelTitle = null!,
        labelDate = null!,
        labelRank = null!,
        labelCount = null!;
    private Button btnSelect = null!,
        btnUnitList = null!;

    /// <param name="layer">"bg", "img" or "frame".</param>
    public static string BannerPath(string layer, int look) => $"Banner/pvp/ui_banner_pvp_{layer}_{look:d2}.png";

    public void Set(int id, PvPGateway.Item gatewayData, Action<int> callback)
    {
        (this.id, this.callback) = (id, callback);
        // Looked up before anything else is filled in, because OpeningText reads this field rather
        // than taking the row as an argument.
        itemData = Tables.zizireru_limitedList.GetRow(id);
        labelTitle.Text = itemData?.name ?? SystemString.Get("label_normal_zizireru_title");
        labelDate.Text = OpeningText();
        labelRank.Text = SystemString.Format("label_zizireru_item_rank", gatewayData.rank);
        labelCount.Text = SystemString.Format(
            "label_zizireru_item_try_count",
            gatewayData.point_now,
            gatewayData.point_max
        );
        // Only a limited colosseum has a unit tag, so the normal one hides the button that would
        // need it.
        btnUnitList.SetActive(itemData != null);

        // The number is padded to two digits in the path: look 1 gives
        // "Banner/pvp/ui_banner_pvp_bg_01.png" and look 12 ends in "bg_12.png". Background and
        // frame share the look, while the middle picture can come from the row's own path.
        var look = itemData?.frame_type ?? NormalLook;
        Load(pictureBackground, BannerPath("bg", look));
        Load(pictureImage, itemData?.banner_img ?? BannerPath("img", NormalLook));
        Load(pictureFrame, BannerPath("frame", look));
        StartRoutine(ItemIconManager.SetItemIconAsync(spriteReward, itemData?.reward_item_id ?? ItemIds.ArenaCoin));
    }

    protected override Node Layout() =>
        Kit.DarkCard(
                Banner(),
                Kit.Text(out labelTitle, TextStyle.Title),
                Kit.Text(out labelDate),
                Kit.DarkWell(
                        Kit.Amount(Icon.Ranking, out labelRank, TextStyle.Heading),
                        Kit.Amount(Icon.ArenaPoint, out labelCount, TextStyle.Heading),
                        Kit.Row(
                                Kit.Literal(SystemString.Get("label_reward_item") + " :", TextStyle.Heading),
                                Kit.Image(out spriteReward, "", 38)
                            )
                            .Gap(6)
                    )
                    .Gap(4)
                    .Padding(14, 10)
                    .Left(),
                Kit.Spacer(),
                Kit.SecondaryButton(out btnUnitList, "label_available_unit").Height(64),
                Kit.PrimaryButton(out btnSelect, "label_pvp_select").Height(72)
            )
            .Gap(10)
            .Padding(14, 14)
            .Size(296, 760);

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        btnSelect.Clicked = () => callback?.Invoke(id);
        // The null-forgiving access relies on Set, which shows this button only while itemData is
        // present. Showing it for the normal colosseum would make the click throw.
        btnUnitList.Clicked = () => UIPopup_PvpColosseumLimitedUnits.Open(itemData!.unit_tag_id);
    }

    private Node Banner() =>
        Kit.Stack(
                Kit.Picture(out pictureBackground).Fill(),
                Kit.Picture(out pictureImage).Size(220).At(0, -4).Bob(duration: 1.4f),
                Kit.Picture(out pictureFrame).Fill()
            )
            .Size(260, 300);

    /// <summary>
    /// The normal colosseum has no dates. Its card may have shown a limited one's when the popup was open last, so it is
    /// blanked rather than left as it was.
    /// </summary>
    private string OpeningText()
    {
        if (itemData == null)
            return "";
        GlobalUtils.TryParseDateTime(itemData.start_at, out var startTime);
        GlobalUtils.TryParseDateTime(itemData.end_at, out var endTime);
        return SystemString.Format("label_zizireru_item_opening_date", startTime, endTime);
    }

    /// <summary>
    /// Each layer goes through SelectLocalizeBanner here, so callers pass the plain path.
    /// </summary>
    private static void Load(Picture picture, string path) => picture.Load(GD.SelectLocalizeBanner(path));
}
