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

    /// <summary>A part of the set put here stays active, far above the camera.</summary>
    public static readonly Vector3 OutOfView = new(0, 10000, 0);

    public ClipPlayer playerAni = null!;
    public SceneObject parCircle = null!,
        parBG = null!,
        parCristal = null!,
        goChar = null!,
        goBall = null!;
    public ParticleEmitter parWhiteOut_Start = null!,
        parWhiteOut_Idle = null!,
        parWhiteOut_End = null!;
    public Camera EventCamera = null!;

    private List<ClipPlayer> gachaAni = [];
    private List<ParticleEmitter> particleObject = [],
        particleCircleObject = [],
        particleBGObject = [],
        particleCristalObject = [];
    private float gachaNormalTime;
    private float gachaStartEventEndTime;
    private Action<int>? stopCallback,
        endCallback;
    private Routine? gachaProcess,
        gachaResume;

    /// <summary>Null when the world camera has its own mask.</summary>
    private int? prevCameraMask;

    public void Set(Action<int> cbStop, Action<int> cbEnd)
    {
        (stopCallback, endCallback, gachaResume) = (cbStop, cbEnd, null);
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
            MoveSetOutOfView();
            goBall.SetActive(false);
            gachaProcess?.Stop();
            gachaResume?.Stop();
        }
        else
        {
            gachaAni.ForEach(player => SetSpeed(player, 1));
            SetSpeed(particleObject, 1);
            playerAni.Play(SummonClip)!.NormalizedTime = gachaNormalTime;
            SoundManager.Instance.Play("battle_se_effect_009", 2);
        }
        gachaResume = StartRoutine(coGachaResume(skip));
    }

    /// <summary>
    /// With true the held white fades away. Either way the glow goes out, and the summoner and the shrine leave the view.
    /// </summary>
    public void EndWhiteOut(bool value)
    {
        parWhiteOut_Idle.SetActive(!value);
        parWhiteOut_End.SetActive(value);
        EventCamera.Bloom = false;
        MoveSetOutOfView();
    }

    protected override void OnDisable() => RestoreWorldCamera();

    private static void SetSpeed(ClipPlayer player, float speed)
    {
        foreach (var state in player.States)
            state.Speed = speed;
    }

    private static void SetSpeed(List<ParticleEmitter> emitters, float speed) =>
        emitters.ForEach(emitter => emitter.SimulationSpeed = speed);

    private IEnumerator coGachaProcess()
    {
        EventCamera.SetActive(true);
        parWhiteOut_Start.SetActive(true);
        parWhiteOut_Idle.SetActive(false);
        parWhiteOut_End.SetActive(false);
        gachaAni = Object.GetAllInChildren<ClipPlayer>();
        particleObject = Object.GetAllInChildren<ParticleEmitter>();
        var summon = playerAni.Play(SummonClip)!;
        SoundManager.Instance.Play("battle_se_effect_001");
        yield return Wait.Seconds(StopPoint / 2);
        SoundManager.Instance.Play("battle_se_effect_003");
        yield return Wait.Seconds(StopPoint / 2);

        SoundManager.Instance.Play(FlashSound);
        SoundManager.Instance.Play(HumSound);
        gachaNormalTime = summon.NormalizedTime;
        SetSpeed(particleObject, 0);
        particleCircleObject = parCircle.GetAllInChildren<ParticleEmitter>();
        particleBGObject = parBG.GetAllInChildren<ParticleEmitter>();
        particleCristalObject = parCristal.GetAllInChildren<ParticleEmitter>();
        foreach (var group in new[] { particleCircleObject, particleBGObject, particleCristalObject })
            SetSpeed(group, 1);
        gachaStartEventEndTime = parWhiteOut_Start.Settings.Delay + parWhiteOut_Start.Settings.Duration;
        gachaAni.ForEach(player => SetSpeed(player, 0));
        if (playerAni[IdleClip] is { } idle)
            idle.Speed = 1;
        playerAni.CrossFade(IdleClip);
        stopCallback?.Invoke(1);
    }

    private IEnumerator coGachaResume(bool skip)
    {
        if (!skip)
            yield return Wait.Seconds(gachaStartEventEndTime - StopPoint);
        parWhiteOut_Start.SetActive(false);
        parWhiteOut_Idle.SetActive(true);
        SoundManager.Instance.Play(FlashSound);
        parBG.SetActive(false);
        parCristal.SetActive(false);
        endCallback?.Invoke(0);
        yield return Wait.Seconds(FinishDelay);
        EventCamera.SetActive(false);
        RestoreWorldCamera();
    }

    private void MoveSetOutOfView()
    {
        goChar.LocalPosition = OutOfView;
        parBG.LocalPosition = OutOfView;
    }

    private void RestoreWorldCamera()
    {
        if (prevCameraMask is { } mask && WorldMapCameraProcess.IsInstanceExists)
            WorldCamera.SetCameraCullMask(mask);
        prevCameraMask = null;
    }
}
