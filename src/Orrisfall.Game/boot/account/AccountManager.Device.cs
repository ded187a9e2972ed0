namespace Orrisfall.Game;

// What the device remembers from one run to the next.
public sealed partial class AccountManager
{
    private const string MusicVolumeKey = "BGM_Volume";
    private const string EffectVolumeKey = "Eff_Volume";
    private const string VoiceVolumeKey = "Talk_Volume";
    private const string LocalUserDataKey = "local_user_data";

    public float fBGM_Volume { get; private set; } = 1;
    public float fEff_Volume { get; private set; } = 1;
    public float fTalk_Volume { get; private set; } = 1;

    /// <summary>The summary of the account that the title shows before the login.</summary>
    public LocalUserData? CachedUserData { get; private set; }

    public void setBGM_Volume(float volume) => fBGM_Volume = StoreVolume(MusicVolumeKey, volume);

    public void setEff_Volume(float volume) => fEff_Volume = StoreVolume(EffectVolumeKey, volume);

    public void setTalk_Volume(float volume) => fTalk_Volume = StoreVolume(VoiceVolumeKey, volume);

    /// <summary>The development server override, empty in a normal build. Read again whenever the id key is built.</summary>
    public string ServerUrl { get; private set; } = "";

    /// <summary>The settings key of this device's player id. Each development server has its own.</summary>
    public string GetLocalIdKey()
    {
        ServerUrl = Prefs.GetString(DeviceKeys.DebugServerUrl);
        return ServerUrl + "_local_user_id";
    }

    /// <summary>A copy goes beside the credentials, so that losing the settings file does not lose the account.</summary>
    public void SetLocalIdKey(int id)
    {
        Prefs.SetInt(GetLocalIdKey(), id);
        Phone.Credentials.Set(GetLocalIdKey(), $"{id}");
    }

    public void RefreshLocalId()
    {
        var key = GetLocalIdKey();
        LoginData.id =
            !Prefs.Has(key) && int.TryParse(Phone.Credentials.Get(key), out var kept) ? kept : Prefs.GetInt(key);
    }

    /// <summary>Stores credentials under a player id, and makes that the player of this device's next login.</summary>
    public void StoreLogin(int playerId, PlayerAuth auth)
    {
        LoginCredentials.Store(playerId, auth);
        SetLocalIdKey(playerId);
    }

    /// <summary>Forgets every setting and all credentials. The account itself stays on the server.</summary>
    public void DeleteLocalData(bool keepTestServer = false)
    {
        var testServer = Prefs.GetInt(DeviceKeys.TestServerIndex);
        Prefs.DeleteAll();
        Phone.Credentials.DeleteAll();
        LoginData.id = 0;
        if (keepTestServer)
            Prefs.SetInt(DeviceKeys.TestServerIndex, testServer);
    }

    public LocalServerData? GetLocalServerData(int server_id) =>
        CachedUserData?.player_server_dataList.Find(entry => entry.server_id == server_id);

    public void SaveLocalUserData()
    {
        var servers = CachedUserData?.player_server_dataList ?? [];
        if (GetLocalServerData(ServerIndex) is null)
            servers.Add(new LocalServerData { server_id = ServerIndex });
        foreach (var entry in servers.Where(entry => entry.server_id == ServerIndex))
            (entry.level, entry.recommend_unit_id) = (MyPageData.level, MyPageData.recommend_unit_id);

        var summary = new LocalUserData
        {
            player_id = MyPageData.id,
            public_id = LoginData.public_id,
            player_server_id = ServerIndex,
            player_server_id_list = LoginData.player_server_id_list,
            player_server_dataList = servers,
        };
        Prefs.SetString(LocalUserDataKey, WireJson.Write(summary));
        LoadLocalUserData();
    }

    public void LoadLocalUserData()
    {
        try
        {
            if (Prefs.GetString(LocalUserDataKey) is { Length: > 0 } json)
                CachedUserData = WireJson.Read<LocalUserData>(json);
        }
        catch (Exception exception) when (WireJson.IsUndecodable(exception))
        {
            Log.Warning("The stored summary of the account could not be read.");
        }
    }

    private static float StoreVolume(string key, float volume)
    {
        Prefs.SetString(key, volume.ToString("0.00"));
        return volume;
    }

    private static float LoadVolume(string key, float fallback) =>
        Prefs.GetFloat(key, float.NaN) is var stored && float.IsFinite(stored) ? stored : StoreVolume(key, fallback);

    private void LoadVolumes()
    {
        fBGM_Volume = LoadVolume(MusicVolumeKey, fBGM_Volume);
        fEff_Volume = LoadVolume(EffectVolumeKey, fEff_Volume);
        fTalk_Volume = LoadVolume(VoiceVolumeKey, fTalk_Volume);
    }
}
