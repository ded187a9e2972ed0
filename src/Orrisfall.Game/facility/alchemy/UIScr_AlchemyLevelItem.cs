namespace Orrisfall.Game;

/// <summary>One row of the level fund's ladder.</summary>
[Template(Path)]
public sealed class UIScr_AlchemyLevelItem : UIRecycleScrollItem
{
    public const string Path = "UI/Prefab/Scr_AlchemyStoneFundItem";

    private Label labelAmount = null!,
        labelLevel = null!,
        labelPlayerLevel = null!;
    private SceneObject goLevelLock = null!,
        goReceived = null!;
    private Button btnGet = null!;
    private SceneObject goBackground = null!;
    private RewardIcon rewardIcon = null!;

    /// <summary>The item that every step pays.</summary>
    private const int MagicStoneItem = 1;

    /// <summary>How large the stone of a step is drawn.</summary>
    private const float IconScale = 0.74f;

    public void Set(int index, LevelFundStep step, Action<IEnumerable<LevelFundStep>> claim)
    {
        // Every other row goes without its card; a reused row takes its card back at an even place.
        goBackground.Get<Sprite>()!.Color = Color.White.WithAlpha(index % 2 == 1 ? 0 : 1);
        // Every step pays magic stones; the amount is written beside the icon, not on it.
        rewardIcon.SetItem(MagicStoneItem, 0);
        rewardIcon.SetSize(IconScale);
        labelAmount.Text = $"{step.Stones}";
        labelLevel.Text = $"{step.Level}";
        labelPlayerLevel.Text = $"[5debf0]{Account.MyPageData.level}[-]/{step.Level}";
        goReceived.SetActive(step.IsReceived);
        goLevelLock.SetActive(!step.IsReceived && !step.IsReceivable);
        btnGet.SetActive(step.IsReceivable);
        btnGet.SetEventOnClick(() => claim([step]));
        btnGet.SoundOK();
    }

    protected override Node Layout() =>
        Kit.ListRow(
                Kit.Reward(out rewardIcon, 70),
                Kit.Column(
                        Kit.Row(Kit.Text(out labelAmount, TextStyle.Heading), Kit.Text("word_stone_shop")).Gap(8),
                        Kit.Row(
                                Kit.Text("msg_condition_receive", TextStyle.Caption),
                                Kit.Text(out labelLevel, TextStyle.Small)
                            )
                            .Gap(6)
                    )
                    .Gap(0)
                    .Left()
                    .Grow(),
                Kit.SmallButton(out btnGet, "word_receive", ButtonLook.Positive),
                Kit.Row(Kit.Text(out labelPlayerLevel), Kit.Image(Icon.Lock)).Gap(6).Out(out goLevelLock),
                Kit.Row(Kit.Text("word_receipt_complete", TextStyle.Caption), Kit.Image(Icon.Check))
                    .Gap(6)
                    .Out(out goReceived)
            )
            .Out(out goBackground);
}
