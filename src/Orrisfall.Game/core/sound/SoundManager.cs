namespace Orrisfall.Game;

/// <summary>Plays the rows of the sound table: one piece of music, one voice and any number of effects at a time.</summary>
public sealed class SoundManager : MonoSingletonDontDestroyed<SoundManager>
{
    private const float m_fVolumeBGM = 0.3f;
    private const float m_fVolumeSE = 0.5f;
    private const float m_fVolumeVoice = 0.5f;

    private readonly Queue<LmSound> m_deads = new();
    private LmSound? m_bgm;
    private LmSound? m_voice;

    /// <summary>The numbers are those of the sound table's type column.</summary>
    public enum SoundType
    {
        SE = 1,
        BGM = 2,
        Voice = 3,
    }

    /// <summary>The key or built-in path of the current music; empty after <see cref="StopBGM"/>.</summary>
    public string BgmKey { get; private set; } = "";

    private LmSound Bgm => m_bgm ??= Object.AddChild("bgm").Add<LmSound>();
    private LmSound Voice => m_voice ??= Object.AddChild("voice").Add<LmSound>();

    /// <summary>Null for an unknown key. Asking for the current music does nothing; a voice always starts again.</summary>
    public LmSound? Play(string? key, float delay = 0)
    {
        if (RowOf(key) is not { } row)
            return null;
        return (SoundType)row.type switch
        {
            SoundType.Voice => Start(Voice, SoundType.Voice, row, delay),
            SoundType.BGM => PlayMusic(row, delay),
            _ => PlayEffect(row, delay),
        };
    }

    /// <summary>Plays a clip that the caller holds, on a player that goes back to the pool at its end.</summary>
    public LmSound? Play(SoundClip? clip, SoundType type, bool loop, float delay)
    {
        if (clip == null)
            return null;
        var player = TakePlayer("");
        player.Set(type, clip, loop, GetVolume(type));
        player.Play(delay);
        return player;
    }

    /// <summary>Makes a built-in clip the current music.</summary>
    public LmSound? PlayResourceBGM(string path, bool loop)
    {
        if (Resources.Load<SoundClip>(path) is not { } clip)
            return m_bgm;
        Bgm.Set(SoundType.BGM, clip, loop, GetVolume(SoundType.BGM));
        BgmKey = path;
        return Bgm;
    }

    /// <summary>Stops the music if the key is of any music, and otherwise every effect of that key.</summary>
    public void Stop(string? key)
    {
        if (RowOf(key) is not { } row)
            return;
        if ((SoundType)row.type == SoundType.BGM)
            StopBGM();
        else
            ReleaseEffects(player => player.Object.Name == key);
    }

    public void StopBGM()
    {
        m_bgm?.Stop();
        BgmKey = "";
    }

    /// <summary>Releases every pooled player, whatever kind its clip was given; the music and the voice play on.</summary>
    public void StopSE() => ReleaseEffects(_ => true);

    public void StopVoice() => m_voice?.Stop();

    public void PauseBGM() => m_bgm?.Pause();

    public void ResumeBGM() => m_bgm?.Resume();

    /// <summary>The kind's fixed gain times the player's setting for it.</summary>
    public float GetVolume(SoundType type) =>
        type switch
        {
            SoundType.SE => m_fVolumeSE * Account.fEff_Volume,
            SoundType.BGM => m_fVolumeBGM * Account.fBGM_Volume,
            SoundType.Voice => m_fVolumeVoice * Account.fTalk_Volume,
            _ => 0,
        };

    internal static soundRow? RowOf(string? key) => key == null ? null : Tables.soundlist.GetRow(key);

    internal void SetDead(LmSound player)
    {
        player.SetActive(false);
        m_deads.Enqueue(player);
    }

    protected override void OnCreate() => Mixer.MasterVolume = 1;

    private LmSound PlayMusic(soundRow row, float delay)
    {
        if (row.id == BgmKey)
            return Bgm;
        BgmKey = row.id;
        return Start(Bgm, SoundType.BGM, row, delay);
    }

    private LmSound? PlayEffect(soundRow row, float delay) =>
        LmSound.HasFailed(GlobalUtils.GetBundleSoundPath(row))
            ? null
            : Start(TakePlayer(row.id), SoundType.SE, row, delay);

    private LmSound Start(LmSound player, SoundType type, soundRow row, float delay)
    {
        player.Set(type, GlobalUtils.GetBundleSoundPath(row), row.loop != 0, GetVolume(type));
        player.Play(delay);
        return player;
    }

    private LmSound TakePlayer(string name)
    {
        var player = m_deads.TryDequeue(out var idle) ? idle : Object.AddChild(name).Add<LmSound>();
        player.Object.Name = name;
        player.SetActive(true);
        player.UseAutoDestroy(true);
        return player;
    }

    private void ReleaseEffects(Func<LmSound, bool> match)
    {
        foreach (var player in Object.GetAllInChildren<LmSound>())
            if (player != m_bgm && player != m_voice && match(player))
                player.Release();
    }
}
