namespace Orrisfall.Game;

/// <summary>Runs the summon presentation, up to a white screen that is held until the reveal is ready behind it.</summary>
public sealed class GachaProcess : Component
{
    public const string Path = "Effect/UI/UI_gacha_scene.prefab";
    public const string SummonClip = "gacha";
    public const string IdleClip = "gacha_idle";

    private const float StopPoint = 2;
    private const float FinishDelay = 2;
    private const string HumSound = "battle_se_effect_010";
    private const string FlashSound = "battle_se_effect_007";

    public ClipPlayer playerAni = null!;
    public SceneObject parCircle = null!,
        parBG = null!,
        parCristal = null!,
        goChar = null!,
        goBall = null!;

    /// <summary>The light at the climax: one for an ordinary result, one for a rare unit.</summary>
    public SceneObject goOmen = null!,
        goRareOmen = null!;
    public ParticleEmitter parWhiteOut_Start = null!,
        parWhiteOut_Idle = null!,
        parWhiteOut_End = null!;
    public Camera EventCamera = null!;

    private List<ClipPlayer> gachaAni = [];
    private float gachaNormalTime;
    private Action<int>? stopCallback,
        endCallback;
    private Routine? gachaProcess,
        gachaResume;

    /// <summary>Null when the world camera has its own mask.</summary>
    private int? prevCameraMask;

    private float gachaStartEventEndTime => parWhiteOut_Start.Settings.Delay + parWhiteOut_Start.Settings.Duration;

    public void Set(Action<int> cbStop, Action<int> cbEnd, bool isRare = false)
    {
        (stopCallback, endCallback, gachaResume) = (cbStop, cbEnd, null);
        goOmen.SetActive(!isRare);
        goRareOmen.SetActive(isRare);
        if (WorldMapCameraProcess.IsInstanceExists)
        {
            prevCameraMask = WorldCamera.MainCamera.LayerMask;
            WorldCamera.SetCameraCullMask(Layers.Mask(Layers.Default, Layers.TouchEffect));
        }
        gachaProcess = StartRoutine(coGachaProcess());
    }

    /// <summary>Goes on from the stop point, or with <paramref name="skip"/> reaches the end point within this call.</summary>
    public void GachaResume(bool skip)
    {
        EventCamera.Depth = UIMainRoot.CameraDepth + 1;
        SoundManager.Instance.Stop(HumSound);
        SoundManager.Instance.Play("battle_se_effect_013");
        if (skip)
        {
            gachaProcess?.Stop();
            gachaResume?.Stop();
        }
        else
        {
            gachaAni.ForEach(player => player.Paused = false);
            playerAni.Play(SummonClip)!.NormalizedTime = gachaNormalTime;
            SoundManager.Instance.Play("battle_se_effect_009", 2);
        }
        gachaResume = StartRoutine(coGachaResume(skip));
    }

    /// <summary>With true the held white fades away.</summary>
    public void EndWhiteOut(bool value)
    {
        parWhiteOut_Idle.SetActive(!value);
        parWhiteOut_End.SetActive(value);
    }

    protected override void OnDisable() => RestoreWorldCamera();

    private IEnumerator coGachaProcess()
    {
        EventCamera.SetActive(true);
        parWhiteOut_Start.SetActive(true);
        parWhiteOut_Idle.SetActive(false);
        parWhiteOut_End.SetActive(false);
        gachaAni = Object.GetAllInChildren<ClipPlayer>();
        var summon = playerAni.Play(SummonClip)!;
        SoundManager.Instance.Play("battle_se_effect_001");
        yield return Wait.Seconds(StopPoint / 2);
        SoundManager.Instance.Play("battle_se_effect_003");
        yield return Wait.Seconds(StopPoint / 2);

        SoundManager.Instance.Play(FlashSound);
        SoundManager.Instance.Play(HumSound);
        gachaNormalTime = summon.NormalizedTime;
        gachaAni.ForEach(player => player.Paused = player != playerAni);
        playerAni.CrossFade(IdleClip);
        stopCallback?.Invoke(1);
    }

    private IEnumerator coGachaResume(bool skip)
    {
        if (!skip)
            yield return Wait.Seconds(gachaStartEventEndTime - StopPoint);
        HoldWhite();
        SoundManager.Instance.Play(FlashSound);
        endCallback?.Invoke(0);
        yield return Wait.Seconds(FinishDelay);
        EventCamera.SetActive(false);
        RestoreWorldCamera();
    }

    /// <summary>Strikes the set behind the white, so that it fades to the interface.</summary>
    private void HoldWhite()
    {
        parWhiteOut_Start.SetActive(false);
        parWhiteOut_Idle.SetActive(true);
        foreach (var part in new[] { parBG, parCircle, parCristal, goChar, goBall })
            part.SetActive(false);
        EventCamera.Clear = CameraClear.Depth;
    }

    private void RestoreWorldCamera()
    {
        if (prevCameraMask is { } mask && WorldMapCameraProcess.IsInstanceExists)
            WorldCamera.SetCameraCullMask(mask);
        prevCameraMask = null;
    }
}
