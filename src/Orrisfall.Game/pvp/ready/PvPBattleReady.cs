/*
 * Shows the reserved opponent's name, rank, power and deck, and leads either back or into the
 * fight. SetOpponent and SetMatchCount fill the labels, while OnEnter reads the deck from
 * Arena.TargetPlayerDeck, so that must be set before the screen enters. Both buttons run
 * coSaveDeckMove, which sends the player's deck through DeckArrangeScreen. Unless a message box is
 * then showing, it pops the screen or goes on to StartFight.
 */
namespace Orrisfall.Game;

/// <summary>The reserved opponent, under the deck screen. Both ways out save the player's deck first.</summary>
[Screen(ScreenState.PvPBattleReady)]
public sealed class PvPBattleReady : ScreenBase
{
    private OpposingDeck enemyDeck = null!;
    private Label labelEnemyName = null!,
        labelEnemyRank = null!,
        labelEnemyPower = null!,
        labelMatchCount = null!;
    private Button btnBack = null!,
        btnStart = null!;

    /// <summary>The header's title while this screen showed, for a way back that the server refuses.</summary>
    private string titleBeforeBack = "";

    /// <summary>Runs instead of the fight when no match point is left.</summary>
    public Action? BuyMatchPointCallback { get; set; }

    public void SetMatchCount(int current, int max) => labelMatchCount.Text = $"{current}/{max}";

    /// <summary>The opponent's heading figures, filled by the arena before this screen comes in.</summary>
    public void SetOpponent(TargetPlayer opponent, int totalPower)
    {
        labelEnemyName.Text = Markup.Literal(opponent.name);
        (labelEnemyRank.Text, labelEnemyPower.Text) = ($"{opponent.zizireru_rank}", SB.NumberStr(totalPower));
    }

    public override void OnEnter()
    {
        enemyDeck.Show(Arena.TargetPlayerDeck);
        // coSaveDeckMove disables this button while it saves, so each entry starts with it usable,
        // however the last save ended.
        btnStart.SetEnable(true);
    }

    public override void OnExit()
    {
        enemyDeck.Show(null);
        btnStart.SetEnable(true);
    }

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Backdrop(Scenery.Arena),
            Kit.Page(
                    Kit.Band(Kit.Text("label_pvp_battle", TextStyle.Title)).Padding(30, 16).Width(330).Left(),
                    Kit.Spacer(),
                    OpponentCard()
                )
                .Gap(0)
                .Padding(16, Theme.HeaderHeight, 16, DeckArrangeScreen.ReservedHeight),
            Kit.Row(
                    Kit.Bar(Kit.Image(Icon.ArenaPoint, 44), Kit.Text(out labelMatchCount, TextStyle.Number))
                        .Height(80)
                        .Grow(),
                    Kit.PrimaryButton(out btnStart, "label_pvp_start").Size(280, 80)
                )
                .Gap(16)
                .Size(Theme.DialogWidth, DeckArrangeScreen.FooterHeight)
                .Pin(Anchor.Bottom),
            Kit.BackButton(out btnBack)
        );

    protected override void OnCreate()
    {
        btnBack.SoundCancel();
        btnBack.Clicked = () =>
        {
            // The header takes the arena's title at once, without waiting for the save. Both
            // values on the right are read before either is assigned, so titleBeforeBack gets the
            // old title and not the new one.
            if (UIStaticHeader.Instance is { } header)
                (titleBeforeBack, header.labelTitle.Text) = (
                    header.labelTitle.Text,
                    SystemString.Get("screen_pvp_top")
                );
            StartRoutine(coSaveDeckMove(_bIsBattle: false));
        };
        // StartFight plays its own sound once the fight really begins, so the tap itself stays
        // silent.
        btnStart.RemoveButtonSound();
        btnStart.Clicked = () => StartRoutine(coSaveDeckMove(_bIsBattle: true));
    }

    private Node OpponentCard() =>
        Kit.DarkCard(
                Kit.Row(Kit.Tag("label_opponent"), Kit.Text(out labelEnemyName, TextStyle.Heading).Left().Grow()),
                Kit.Row(
                    Kit.Row(
                            Kit.Text("screen_ranking", TextStyle.Caption),
                            Kit.Text(out labelEnemyRank, TextStyle.Accent)
                        )
                        .Gap(6),
                    Kit.Spacer(),
                    Kit.Figure("word_total_power", out labelEnemyPower, TextStyle.Accent)
                ),
                Kit.Part(out enemyDeck)
            )
            .Gap(4)
            .Padding(24, 14);

    /// <summary>
    /// Saves, then moves on. The save's outcome is read from the popups and not from a return
    /// value: a showing message box counts as a refusal, whatever raised it.
    /// </summary>
    private IEnumerator coSaveDeckMove(bool _bIsBattle)
    {
        // Keeps a second tap from starting another save while this one runs.
        btnStart.SetEnable(false);
        // With no deck screen to ask, nothing is sent and the check below follows at once.
        if (Screens.Get<DeckArrangeScreen>() is { } deck)
            yield return TransparentLoading.ProcessAsync(true, deck.coDeckSendAPI());

        if (Popups.IsShow(PopupType.MsgBox))
        {
            // A refused save keeps the player here either way, with the deck as it was edited.
            if (!_bIsBattle && UIStaticHeader.Instance is { } header)
                header.labelTitle.Text = titleBeforeBack;
        }
        else if (_bIsBattle)
            StartFight();
        else
            Screens.Pop();
        // Reached from every branch, so the button also comes back after a refused save or when
        // StartFight turned to buying points.
        btnStart.SetEnable(true);
    }

    /// <summary>
    /// Runs only after the deck has been saved, so a player who is sent to buy points keeps the
    /// edited deck.
    /// </summary>
    private void StartFight()
    {
        // MyDataInfo must be loaded by now, as a null would throw here. One point is enough to
        // fight; at 0 the callback runs instead, and if none is set the tap has only saved the
        // deck.
        if (Arena.MyDataInfo!.zizireru_point_now < 1)
        {
            BuyMatchPointCallback?.Invoke();
            return;
        }
        Arena.StartBattle(isReplay: false);
        SoundManager.Instance.Play("pvp_start");
        SoundManager.Instance.StopBGM();
    }
}
