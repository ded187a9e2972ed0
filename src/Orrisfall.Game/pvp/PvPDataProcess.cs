namespace Orrisfall.Game;

/// <summary>The arena as the server last reported it, and the fight that is being set up or fought.</summary>
public sealed class PvPDataProcess : Singleton<PvPDataProcess>
{
    public const int MaxSeed = 1000;
    private const int LimitSeconds = 180;

    /// <summary>The attacking side, which in a replay may be anybody's.</summary>
    public PlayerDeck? PlayerDeck { get; private set; }
    public TargetPlayer? TargetPlayerData { get; set; }
    public PlayerDeck? TargetPlayerDeck { get; set; }
    public ZizireruMyData? MyDataInfo { get; set; }

    /// <summary>The colosseum: 0 for the normal one.</summary>
    public int LimitedID { get; set; }
    public Pvp_Top.Data? MainData { get; private set; }
    public ZizireruResult? CurrentResult { get; set; }
    public ZizireruReplay? CurrentReplay { get; set; }

    /// <summary>1 once the player has agreed to fight someone who does not stand higher.</summary>
    public int BattleForce { get; private set; }

    /// <summary>0 lets the battle draw one.</summary>
    public int BattleSeed { get; set; }
    public bool IsReplay { get; set; }

    public static string SceneOf(int limitedId) => limitedId == 0 ? "104" : "104_02";

    public void PvPMainData(Pvp_Top.Data data) => (MainData, MyDataInfo) = (data, data.myData);

    public void SetMyDataInfo(ZizireruMyData data) => MyDataInfo = data;

    public void SetOpponent(ZizireruRematch reserved) =>
        (TargetPlayerData, TargetPlayerDeck) = (reserved.target_player, reserved.target_deck);

    public void SetReplay(ZizireruReplay replay) =>
        (CurrentReplay, PlayerDeck, TargetPlayerDeck, BattleSeed) = (
            replay,
            replay.player_deck,
            replay.target_player_deck,
            replay.seed
        );

    /// <summary>Goes ahead at once against a higher rank. Any other fight gains no place, so it asks first.</summary>
    public void Challenge(int opponentRank, Action goAhead)
    {
        if (opponentRank < MyDataInfo?.rank)
            GoAhead(force: 0);
        else
            Popups.ShowMsgBox(
                null,
                SystemString.Get("msg_pvp_low_level_battle"),
                SystemString.Get("word_ok"),
                SystemString.Get("word_cancel"),
                () => GoAhead(force: 1),
                null,
                useCloseBtn: true
            );

        void GoAhead(int force)
        {
            BattleForce = force;
            goAhead();
        }
    }

    /// <summary>Runs <see cref="Battle"/> where it outlives the screen that asked for it.</summary>
    public void StartBattle(bool isReplay) => Api.StartRoutine(Battle(isReplay));

    /// <summary>Fetches a recorded fight and starts to play it.</summary>
    public IEnumerator Replay(int recordId, int limitedId, Action? onSuccess) =>
        Api.RequestColosseum<Pvp_Replay>(
            "replay",
            limitedId,
            ["personal_record_id", recordId],
            body =>
            {
                LimitedID = limitedId;
                SetReplay(body.data);
                StartBattle(isReplay: true);
                onSuccess?.Invoke();
            }
        );

    /// <summary>A stored deck's units, with the bonuses that were stored beside them.</summary>
    private static List<UnitData> Rebuild(PlayerDeck deck) =>
        [
            .. deck
                .player_unit.ToArray()
                .Select(record =>
                {
                    var unit = new UnitData(record);
                    unit.SetAddtionalEquipmentStat(
                        deck.player_unit_equipment.Find(buff => buff.player_unit_id == record.id)
                    );
                    unit.SetAddtionalFacilityStat(deck.player_facility_buff);
                    return unit;
                }),
        ];

    private static List<UnitData> FromRoster(PlayerDeck deck) =>
        [.. deck.player_unit.ToArray().Select(unit => Roster.GetUnitData(unit.id) ?? new(unit))];

    private IEnumerator Battle(bool isReplay)
    {
        if (TargetPlayerDeck is null)
            Popups.ShowMsgBox("Not Found PlayerDeck.");
        else if (isReplay)
            ProgressLoading.Process(ProcessBattle(isReplay));
        else
            // The colosseum comes between the opponent and the force flag here.
            yield return Api.RequestAsync<Pvp_StartValidate>(
                APIRequest.ColosseumPath("startValidate", LimitedID),
                ["target_player_id", TargetPlayerData!.id, "limited_id", LimitedID, "force", BattleForce],
                _ => ProgressLoading.Process(ProcessBattle(isReplay))
            );
    }

    private IEnumerator ProcessBattle(bool isReplay)
    {
        // First, because a battle that is left clears the set-up.
        Screens.Clear(onlyEnabled: false);
        IsReplay = isReplay;
        if (!isReplay)
            (BattleSeed, PlayerDeck) = (Rand.Range(1, MaxSeed + 1), Account.CurrentDeck);

        BattleManager.BattleMode = BattleManager.BattleModeType.PvP;
        BattleManager.PlayerUnitDatas = isReplay ? Rebuild(PlayerDeck!) : FromRoster(PlayerDeck!);
        BattleManager.EnemyWaveDatas =
        [
            new() { SceneName = SceneOf(LimitedID), UnitDatas = Rebuild(TargetPlayerDeck!) },
        ];
        BattleManager.LimitTime = LimitSeconds;
        yield return Screens.SetAsync(ScreenState.Game);
    }
}
