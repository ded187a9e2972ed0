namespace Orrisfall.Game;

/// <summary>Ends an arena fight or its replay: the verdict, then the rank and the deck.</summary>
[Popup(PopupType.PvPBattleResult)]
public sealed class UIPopup_PvPBattleResult : UIPopup
{
    private const float BannerSeconds = 2;
    private const float RecordSeconds = 1;
    private const int NoNewRank = -1;

    private readonly CharIcon_BattleResult[] charIcons = new CharIcon_BattleResult[PlayerDeck.Slots];
    private SceneObject goWin = null!,
        goLose = null!,
        goNewRecord = null!,
        goNewRecordLabel = null!,
        goContents = null!;
    private Label labelRanking = null!;
    private Button btnBattleAnalytics = null!,
        btnReplay = null!,
        btnOK = null!;

    /// <summary>Closing would strand the player in the finished battle, so the back key leads on instead.</summary>
    protected override Button BackButton => btnOK;

    /// <summary>The battle's way out, kept for its caller: OK itself leads to the arena.</summary>
    private Action? m_cb;

    /// <summary>The history's record of the fight just fought, once the player has asked to see it again.</summary>
    private ZizireruPersonalRecord? m_cTargetRecord;

    public void Set(Action cb, bool isVictory)
    {
        m_cb = cb;
        goWin.SetActive(isVictory);
        goLose.SetActive(!isVictory);
        goContents.SetActive(false);
        goNewRecord.SetActive(false);
        // A replay marks the record too, but only a live fight labels it.
        var isRecord = Arena.CurrentResult is { update_best_record: true };
        goNewRecordLabel.SetActive(isRecord && !Arena.IsReplay);
        StartRoutine(coWinProcess(isRecord));
    }

    /// <summary>Picks the fight just fought from the newest history, which heads the list when it was against this opponent.</summary>
    public void SetData(List<ZizireruPersonalRecord> list)
    {
        if (Arena.TargetPlayerDeck is not { } opponent)
            return;
        m_cTargetRecord =
            list.FirstOrDefault() is { } latest && latest.target_player_id == opponent.player_id ? latest : null;
    }

    public override void OnExit()
    {
        foreach (var icon in charIcons)
            icon.Release();
    }

    protected override Node Layout() =>
        Kit.Modal(
            Kit.Stack(
                    Kit.Rays(620, Theme.Amber.WithAlpha(0.7f)).At(0, 0).FadeIn(duration: 0.8f),
                    Kit.Band(Kit.Text("label_battle_victory", TextStyle.Banner with { Size = 72 }).PopIn(0.1f))
                        .Width(720)
                        .At(0, 0)
                        .FadeIn()
                )
                .At(0, 340)
                .Out(out goWin),
            QuestResultPopup.DefeatBanner().Out(out goLose),
            Contents().Out(out goContents),
            Kit.Stack(Kit.Rays(420, Theme.Amber).At(0, 0), Kit.Image("icon_crown_gold", 130).At(0, 0))
                .At(0, 210)
                .PopIn()
                .Out(out goNewRecord),
            // Its own group beside the contents: a new best record is told at once, not with the rank 2 s later. It
            // comes after the mark, whose rays would otherwise cover it.
            Kit.Tag("label_pvp_newrecord").Pulse().At(0, 140).Out(out goNewRecordLabel)
        );

    protected override void OnCreate()
    {
        GlobalUtils.SetUISound(Object);
        btnBattleAnalytics.Clicked = UIPopup_BattleAnalysis.Open;
        btnReplay.Clicked = () => StartRoutine(coReplay());
        btnOK.Clicked = EventOK;
    }

    /// <summary>A replay shows the rank of the side fought against, as the recording knew it.</summary>
    private static int RankToShow(ZizireruResult result) =>
        Arena is { IsReplay: true, CurrentReplay: { } replay } ? replay.target_player_rank
        : result.after_record == NoNewRank ? result.before_record
        : result.after_record;

    private Node Contents() =>
        Kit.Column(
                Kit.Sheet(
                    Kit.Heading("label_pvp_ranking"),
                    Kit.Row(
                            Kit.Image(Icon.Ranking, 96),
                            Kit.Text(out labelRanking, TextStyle.Banner with { Size = 84 })
                        )
                        .Center(),
                    Kit.Row(Kit.Repeat(charIcons.Length, slot => Kit.Part(out charIcons[slot])))
                        .Gap(8)
                        .Margin(top: 8, bottom: 12)
                ),
                Kit.Buttons(
                        Kit.SecondaryButton(out btnBattleAnalytics, "label_battle_analysis_title"),
                        Kit.SecondaryButton(out btnReplay, "label_replay"),
                        Kit.PrimaryButton(out btnOK, "word_ok")
                    )
                    .Gap(10)
            )
            .Gap(20)
            .Width(608)
            .At(0, -90)
            .SlideIn(0, -50)
            .FadeIn();

    private IEnumerator coWinProcess(bool isRecord)
    {
        yield return Wait.Seconds(BannerSeconds);
        goContents.SetActive(true);
        SetWinData();
        goNewRecord.SetActive(isRecord);
        yield return Wait.Seconds(RecordSeconds);
        goNewRecord.SetActive(false);
    }

    private void SetWinData()
    {
        if (Arena.CurrentResult is not { } result)
        {
            // The popup is kept for the next fight, and an earlier fight's rank must not pass for one never reported.
            labelRanking.Text = "";
            return;
        }
        labelRanking.Text = $"{RankToShow(result)}";
        foreach (var (slot, icon) in charIcons.Index())
            icon.Set(Account.GetDeckUnit(Arena.PlayerDeck, slot), 0, isMvp: false);
    }

    private void EventOK()
    {
        ClosePopup();
        Screens.Set<PvPTopScreen>(ScreenState.Pvp, top => top.Set());
    }

    private IEnumerator coReplay()
    {
        if (Arena.IsReplay)
        {
            Arena.StartBattle(isReplay: true);
            yield break;
        }

        m_cTargetRecord = null;
        yield return Api.RequestColosseum<Pvp_GetZizireruPersonalRecord>(
            "getZizireruPersonalRecord",
            Arena.LimitedID,
            [],
            body => SetData(body.data)
        );
        if (m_cTargetRecord is { } record)
            yield return Arena.Replay(record.id, Arena.LimitedID, () => ClosePopup());
        else
        {
            ClosePopup();
            Screens.Get<GameScreen>()?.ExitPvP();
        }
    }
}
