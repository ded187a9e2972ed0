using static Orrisfall.Game.SoundManager;

namespace Orrisfall.Game;

/// <summary>One player of the <see cref="SoundManager"/>: loads a clip, starts it when it has come, and follows the volume.</summary>
public sealed class LmSound : Component
{
    /// <summary>Every clip loaded by path; null where the load failed.</summary>
    private static readonly Dictionary<string, SoundClip?> ClipList = [];

    private SoundSource m_src = null!;
    private bool m_bFirstPlay = true;
    private bool m_bStop;
    private bool m_bAutoDestroy;
    private bool m_loop;
    private float m_delay;

    /// <summary>
    /// The path whose load it waits for. An answer for any other path has been overtaken: older music that arrives
    /// late must not replace newer.
    /// </summary>
    private string? awaitedPath;

    /// <summary>The kind, which picks the volume.</summary>
    private SoundType m_eType;

    public bool IsPlaying => m_src.IsPlaying;

    public void Set(SoundType type, string path, bool loop, float volume)
    {
        if (ClipList.GetValueOrDefault(path) is { } known)
        {
            Set(type, known, loop, volume);
            return;
        }
        (m_eType, awaitedPath) = (type, path);
        ResourceManager.Instance.LoadAssetCallback<SoundClip>(
            path,
            clip =>
            {
                ClipList[path] = clip;
                if (awaitedPath == path)
                    Set(type, clip, loop, volume);
            }
        );
    }

    public void Set(SoundType type, SoundClip? clip, bool loop, float volume)
    {
        (m_eType, awaitedPath, m_loop) = (type, null, loop);
        // The player loops the clip itself, starting it again from its beginning once it has ended.
        (m_src.Clip, m_src.Loop, m_src.Volume) = (clip, false, volume);
    }

    /// <summary>The delay counts from the moment that the clip is loaded.</summary>
    public void Play(float delay)
    {
        (m_bFirstPlay, m_bStop, m_delay) = (true, false, delay);
        if (awaitedPath == null && m_src.Clip != null)
            StartPending();
    }

    public void Stop()
    {
        m_bStop = true;
        m_src.Stop();
    }

    public void Pause()
    {
        m_bStop = true;
        m_src.Pause();
    }

    public void Resume()
    {
        m_bStop = false;
        m_src.Resume();
    }

    /// <summary>Hands the player back to the pool.</summary>
    public void Release()
    {
        m_src.Stop();
        (m_src.Clip, awaitedPath) = (null, null);
        SoundManager.Instance.SetDead(this);
    }

    /// <summary>Whether it releases itself when its clip has ended. A player whose clip failed to load stays silent.</summary>
    public void UseAutoDestroy(bool on) => m_bAutoDestroy = on;

    internal static bool HasFailed(string path) => ClipList.TryGetValue(path, out var clip) && clip == null;

    protected override void OnCreate() => m_src = Object.Add<SoundSource>();

    protected override void OnUpdate()
    {
        if (m_bStop || awaitedPath != null || m_src.Clip == null)
            return;
        if (m_src.IsPlaying)
            m_src.Volume = SoundManager.Instance.GetVolume(m_eType);
        else if (m_bFirstPlay)
            StartPending();
        else if (m_loop)
            m_src.Play();
        else
            End();
    }

    private void StartPending()
    {
        m_bFirstPlay = false;
        m_src.Play(m_delay);
    }

    private void End()
    {
        m_bStop = true;
        if (m_bAutoDestroy)
            Release();
    }

    [ShutdownHook]
    private static void Reset() => ClipList.Clear();
}
