namespace Orrisfall.Game;

/// <summary>The account and its player, as the server last reported them.</summary>
public sealed partial class AccountManager : MonoSingleton<AccountManager>
{
    /// <summary>What the player has while the tutorial lasts, whatever the server says.</summary>
    private const int TutorialActionPoints = 30;

    private PlayerData? player;

    public List<ServerManage> ServerData { get; private set; } = [];
    public PlayerManage LoginData { get; private set; } = new();

    /// <summary>Whether a server has been entered, and so whether <see cref="MyPageData"/> is a real record.</summary>
    public bool HasPlayer => player is not null;

    /// <summary>The player record. It is shared, so changes to it show everywhere. Blank until a server is entered.</summary>
    public PlayerData MyPageData => player ?? new();

    /// <summary>The account's birthday is registered, which the first store purchase asks for.</summary>
    public bool bIsBuyFirstStoneCheck { get; private set; }

    /// <summary>The content version that the server first announced in this run.</summary>
    public string PatchVersion { get; set; } = "";

    public long Cash_All => Cash_Paid + Cash_Free;
    public long Cash_Free => MyPageData.pf_coin_1;
    public long Cash_Paid => MyPageData.paid_pf_coin_1;
    public long Cash_TotalPaid => MyPageData.total_pf_coin_1;
    public long Gold => MyPageData.game_coin_1;
    public long Zizireru_Coin => MyPageData.zizireru_coin;
    public int UserID => LoginData.id;
    public string UserName => player?.name ?? "undefined";
    public int ServerIndex => LoginData.player_server_id;

    /// <summary>The settings key of the name chosen in the tutorial.</summary>
    public static string TutorialNameKey(int playerId) => $"{playerId}_tutorial_name_";

    public void Initialize()
    {
        RefreshLocalId();
        LoadVolumes();
    }

    public void setBuyFirstStone(bool registered) => bIsBuyFirstStoneCheck = registered;

    public void SetLoginData(PlayerManage pmData, List<ServerManage> smData)
    {
        ServerData = smData;
        LoginData = pmData;
        SetLocalIdKey(pmData.id);
        Phone.Analytics.SetUser($"player_id:{pmData.id}");
    }

    public void SetSelectServerId(int id) => LoginData.player_server_id = id;

    /// <summary>Takes both records and brings the tutorial, the captain and the content locks in line with them.</summary>
    public void SetAllMyPageData(PlayerManage pmData, PlayerData pdData)
    {
        LoginData = pmData;
        var status = pdData.tutorial_status;
        Tutorial.CUR_TutorialPhase = (TutorialDataProcess.Phase)status;
        Tutorial.NEXT_TutorialPhase = (TutorialDataProcess.Phase)(status == 0 ? 0 : status + 1);
        TakePlayer(pdData);

        Roster.SetCaptainChar(pdData.recommend_player_unit_id);
        bIsBuyFirstStoneCheck = IsBirthday(pmData.birthday);
        ContentsDataProcess.Instance.SetRefreshContents();
    }

    /// <summary>Takes a player record and nothing that follows from it. A blank one is ignored.</summary>
    public void SetMyPageDataOnly(PlayerData? pdData)
    {
        if (pdData is { id: not 0 })
            TakePlayer(pdData);
    }

    public void AddGameCoin(int count) => MyPageData.game_coin_1 += count;

    public void AddElixir(int count) => MyPageData.elixir += count;

    public void AddPlatformCoin(int count) => MyPageData.pf_coin_1 += count;

    public void AddActionPoint(int count) => MyPageData.action_point_now += count;

    /// <summary>The total experience at which the next level begins; 0 at the highest level.</summary>
    public int getPlayerNextExp() => ExpAtLevel(MyPageData.level + 1);

    /// <summary>The share of the current level that is done.</summary>
    public float getPlayerExpSliderValue()
    {
        if (MyPageData.level >= Tables.MaxPlayerLevel)
            return 0;
        var start = ExpAtLevel(MyPageData.level);
        return (float)(MyPageData.exp - start) / (getPlayerNextExp() - start);
    }

    private static int ExpAtLevel(int level) => Tables.player_expList.GetRow(level)?.threshold_exp ?? 0;

    private static bool IsBirthday(string unixSeconds) =>
        long.TryParse(unixSeconds, out var seconds)
        && seconds != 0
        && seconds >= ServerDate.ToUnix(DateTime.MinValue)
        && seconds < ServerDate.ToUnix(DateTime.MaxValue);

    private void TakePlayer(PlayerData data)
    {
        player = data;
        if (!TutorialDataProcess.IsPending)
            return;

        data.action_point_now = data.action_point_max = TutorialActionPoints;
        if (Prefs.GetString(TutorialNameKey(data.id)) is { Length: > 0 } name)
            data.name = name;
    }
}
