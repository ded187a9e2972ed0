namespace Orrisfall.Game;

// The key exchange, the login and the choice of a game server.
public sealed partial class UIPopup_TitleTop
{
    private const int OpeningPhase = (int)TutorialDataProcess.Phase.opening;

    private bool isFirst = true;

    private static OrderedDictionary<int, ServerListData> Servers => GameSettingManager.Instance.serverList;

    private static IEnumerator ExchangeKeys(Action onDone)
    {
        var setting = Setting.instance;
        setting.ClientKeys = KeyPair.Generate();
        return Api.RequestAsync<Boot_index>(
            "boot/index",
            ["pass", setting.Client_Pass, "iv", setting.Client_IV],
            body =>
            {
                setting.ServerKeys = new KeyPair(body.serverPass, body.serverIv);
                // Without both server keys the login would travel unencrypted, its hash and sign in the clear.
                if (!setting.ServerKeys.IsEmpty)
                    onDone();
            },
            isEncrypted: false,
            decryptedByServer: false
        );
    }

    /// <summary>
    /// After a refused key exchange the login goes on under the server keys of an earlier one of this run. Without
    /// any it stops: its hash and sign would travel in the clear, to a server that has no session for it.
    /// </summary>
    private static bool KeepsEarlierKeys =>
        !Setting.instance.ServerKeys.IsEmpty && !GlobalGameDataProcess.Instance.IsMaintenance;

    private static IEnumerator LogIn(int id, Action onDone)
    {
        var stored = LoginCredentials.Load(id);
        return Api.RequestAsync<Boot_login>(
            "boot/login",
            id != 0
                ? ["hash", stored.hash, "sign", stored.sign]
                : ["platform", "android", "device_uniq_id", GetDeviceID.Instance.UUID],
            body =>
            {
                Log.Info($"result id:{body.playerManage.id}, server:{body.playerManage.player_server_id}");
                Account.SetLoginData(body.playerManage, body.serverManage);
                GameSettingManager.Instance.AddServerList(body.serverListData);
                LoginCredentials.Store(body.playerManage.id, body.playerAuth);
                onDone();
            }
        );
    }

    private static IEnumerator ProcessServerSelect(int serverIndex, Action onDone) =>
        Api.RequestAsync<Boot_server>(
            "boot/server",
            ["player_server_id", serverIndex],
            body =>
            {
                Account.SetAllMyPageData(body.playerManage, body.playerData);
                Account.SaveLocalUserData();
                onDone();
            }
        );

    private IEnumerator ProcessLogin(int id)
    {
        Func<Action, IEnumerator>[] steps = [ExchangeKeys, onDone => LogIn(id, onDone), EnterServer];
        foreach (var step in steps)
        {
            var succeeded = false;
            yield return step(() => succeeded = true);
            if (succeeded || (step == steps[0] && KeepsEarlierKeys))
                continue;
            // Maintenance met by the key exchange or by the server's entry leaves the title where it is, and only its
            // popup leads on; a refused login, maintenance included, waits for the next touch.
            if (step == steps[1] || !GlobalGameDataProcess.Instance.IsMaintenance)
                SetState(LoadingState.TouchWait);
            yield break;
        }

        if (Account.MyPageData.tutorial_status == OpeningPhase)
            GlobalUtils.SendSingular("Tutorial_01_Title");
        IAPManager.Instance.Initialize();
        LocalNotificationController.CancelAll();
        SetState(LoadingState.Download);
    }

    /// <summary>Enters the server last played on, or picks one for a new account.</summary>
    private IEnumerator EnterServer(Action onDone)
    {
        var id = Account.ServerIndex != 0 ? Account.ServerIndex : ServerChoice.ForNewAccount(Servers.Values)?.id;
        // With no server open to a new account there is nothing to ask for: server 0 would be refused at every touch.
        if (id is null)
        {
            Popups.ShowMsgBox(SystemString.Get("msg_no_open_server"));
            yield break;
        }

        ChangeScrState(TitleState.Server);
        yield return coSelectServerSend(id.Value, onDone);
    }

    /// <summary>
    /// Shows the server and makes it the chosen one before asking for its player, so that a refusal leaves it chosen
    /// and shown, and the game is entered there once it starts.
    /// </summary>
    private IEnumerator coSelectServerSend(int serverId, Action? onDone)
    {
        ShowServer(serverId);
        Account.SetSelectServerId(serverId);
        yield return ProcessServerSelect(
            Account.ServerIndex,
            () =>
            {
                ShowLeader(Account.MyPageData);
                Scenes.FindWithTag(StartSceneScript.GlobalTag)?.Get<Simultaneous_Connection>()?.SendPing();
                onDone?.Invoke();
            }
        );
    }

    private void EventSelectServer() =>
        Popups
            .ShowPopup<UIPopup_TitleServerList>(PopupType.TitleServerList)
            ?.Set(server => StartRoutine(coSelectServerSend(server.id, null)));

    private void ShowServer(int id)
    {
        var server = Servers.GetValueOrDefault(id);
        labelServerName.Text = server is null ? "" : SystemString.Format("label_server_name", server.id, server.name);
        labelServerState.Text = server is null ? "" : Crowding.Of(server).ColoredText;
    }

    private void ShowLeader(PlayerData player)
    {
        var shown = leaderIcon.Show(player.recommend_unit_id, player.level);
        if (!shown && player.recommend_unit_id >= 1)
            leaderIcon.ShowUnknown();
        goNewChar.SetActive(player.recommend_unit_id == 0);
        if (!shown || !isFirst)
            return;
        isFirst = false;
        if (Tables.unit_voiceList.GetRow(player.recommend_unit_id) is { } voices)
            SoundManager.Instance.Play(voices.voice_title);
    }
}
