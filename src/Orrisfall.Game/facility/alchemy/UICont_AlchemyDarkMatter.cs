/*
 * Shows the three flasks with the price of opening one and the means to get what the player lacks.
 * Each time the pane is shown, coFetch renews the dark matter held, and Draw then sets the labels,
 * buy buttons and flasks from the held record and the player's balances. A tap on a flask checks
 * the balances again in setPlay_Flask, then opens a shortage popup or asks the server to open that
 * flask. Flask numbers sent to the server count from 1, while the arrays here count from 0.
 */
namespace Orrisfall.Game;

/// <summary>Three flasks, each opened with a dark matter and a few stones for a number of stones that chance decides.</summary>
public sealed class UICont_AlchemyDarkMatter : AlchemyPane
{
    private readonly Button[] btnFlask = new Button[AlchemyRules.Flasks];
    private readonly SceneObject[] goSuccess = new SceneObject[AlchemyRules.Flasks];
    private Label labelPeriod = null!,
        labelRemaining = null!,
        labelNeedDarkMatter = null!,
        labelNeedStone = null!;
    private Button btnBuyStone = null!,
        btnBuyDarkmatter = null!;

    public override ContentType Content => ContentType.darkmatter;

    public override SeenMark SeenIn(int scheduleId) => SeenMark.DarkMatter(scheduleId);

    protected override int HelpArticle => 4;

    private static bool LacksDarkMatter => Data.getDarkMatterCoin() < AlchemyRules.DarkMatterPerFlask;
    /// <summary>
    /// Positive only while the player is short. If the price were 10, holding 4 would give 6 and
    /// holding 25 would give -15, so callers compare it with zero before they show it as a
    /// shortage.
    /// </summary>
    private static long MissingStones => AlchemyRules.StonesPerFlask - Account.Cash_All;

    public override bool IsFlaggedIn(Home_Badge.Data badges) => badges.darkMatterBadge;

    /// <summary>Only the dark matter held: the flasks' record comes with the screen, and after each opening.</summary>
    protected override IEnumerator coFetch()
    {
        yield return Api.coPlayerGetItemList(nameof(Item_Category.use_item), nameof(Item_EffectType.dark_matter));
        // Comes after the reply, so that the header is redrawn with the new count.
        UIStaticHeader.Instance?.Refresh();
    }

    protected override Node Body() =>
        Kit.Column(
                Headline(Kit.Text("msg_alchemy_get_stone_chance", TextStyle.Heading)),
                Kit.Text(out labelPeriod, TextStyle.Caption),
                Kit.DarkCard(
                        Kit.Row(Kit.Repeat(AlchemyRules.Flasks, Flask)).Gap(16),
                        Kit.Text("msg_alchemy_flask_tab", TextStyle.Accent)
                    )
                    .Grow(),
                // Dark, so that the amounts in white stand out on it.
                Kit.DarkWell(
                    Kit.KeyValue(
                        "msg_alchemy_need_material",
                        Kit.Row(
                            Kit.Amount(Icon.DarkMatter, out labelNeedDarkMatter),
                            Kit.Amount(Icon.Stone, out labelNeedStone)
                        )
                    )
                ),
                Kit.Text("msg_alchemy_random_ten_chance", TextStyle.Note),
                Kit.Text("msg_alchemy_buy_stone_accumulate_darkmatter", TextStyle.Note),
                Kit.Text(out labelRemaining, TextStyle.Small),
                Kit.Row(
                    Kit.PrimaryButton(out btnBuyDarkmatter, "word_alchemy_get_darkmatter"),
                    Kit.PrimaryButton(out btnBuyStone, "word_paid_pf_coin_buy")
                )
            )
            .Gap(8);

    protected override void OnCreate()
    {
        // Each pass has its own index, so every handler keeps the number of its own flask.
        foreach (var (index, flask) in btnFlask.Index())
            flask.SetEventOnClick(() => setPlay_Flask(index + 1));
        btnBuyDarkmatter.SetEventOnClick(EventBuyDarkmatter);
        // The shortage is worked out at the tap and not when the button is wired, so the popup
        // names the amount missing at that moment.
        btnBuyStone.SetEventOnClick(() =>
            ShowStoneShortage(MissingStones, SystemString.Get("label_get_darkmatter_button"))
        );
        // The base method wires the help button and the interface sounds, so an override has to
        // call it.
        base.OnCreate();
    }

    protected override bool Draw()
    {
        var record = Data.getDarkMatterData();
        labelPeriod.Text = Period(record.started_at, record.finished_at, "yyyy/MM/dd HH:mm");
        // Held at zero once the count passes the limit: with a limit of 10 and 12 received, it
        // shows 0 and not -2.
        labelRemaining.Text = SystemString.Format(
            "msg_remaining_number",
            Math.Max(0, AlchemyRules.DarkMatterPerPeriod - record.got_dark_matter_count)
        );
        labelNeedDarkMatter.Text = Need(LacksDarkMatter, AlchemyRules.DarkMatterPerFlask);
        labelNeedStone.Text = Need(MissingStones > 0, AlchemyRules.StonesPerFlask);
        // At most one of the two buttons shows, and stones come first: a player short of both sees
        // only the stone button, and the dark matter button appears once the stones suffice.
        btnBuyStone.SetActive(MissingStones > 0);
        btnBuyDarkmatter.SetActive(LacksDarkMatter && MissingStones <= 0);

        var pots = record.open_reward_list;
        // The order of the pots is that of the flasks on screen. An opened pot turns its button
        // off and shows the success tag, and both are set each time because a later record may
        // have it closed again.
        foreach (var (index, opened) in new[] { pots.pot_1, pots.pot_2, pots.pot_3 }.Index())
        {
            btnFlask[index].SetEnable(!opened);
            goSuccess[index].SetActive(opened);
        }
        // AlchemyDataProcess starts with an empty record and not null, so there is always
        // something to draw and the note for a missing record stays hidden.
        return true;
    }

    /// <summary>
    /// The bobbing takes 0.9, 1.1 and 1.3 for the three flasks, which keeps them from moving in
    /// step.
    /// </summary>
    private Node Flask(int index) =>
        Kit.Stack(
                Kit.Stack(
                        Kit.Glow(190, Theme.Purple).At(0, 0),
                        Kit.Image("item_potion_purple", 140).At(0, 0).Bob(duration: 0.9f + index * 0.2f)
                    )
                    .Tappable(out btnFlask[index]),
                Kit.Tag("word_success", Theme.Green).At(0, -20).Out(out goSuccess[index])
            )
            .Size(150, 170);

    /// <summary>An amount of the material: red when the player lacks it, white when they have it.</summary>
    private static string Need(bool isShort, int amount) => $"[{(isShort ? "ff6868" : "ffffff")}]{amount}[-]";

    /// <summary>
    /// Dark matter is checked before stones, so a player short of both is sent for dark matter
    /// first. The request goes out only when both suffice, and its number counts from 1.
    /// </summary>
    private static void setPlay_Flask(int number)
    {
        if (LacksDarkMatter)
            EventBuyDarkmatter();
        else if (MissingStones > 0)
            ShowStoneShortage(MissingStones);
        else
            TransparentLoading.Process(true, Api.coMagicStoneFundOpenDarkMatterBonus(number));
    }

    private static void EventBuyDarkmatter() =>
        Popups.ShowPopup<UIPopup_NotEnoughDarkMatter>(PopupType.NotEnoughDarkMatter)?.Set();
}
