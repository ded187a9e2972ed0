namespace Orrisfall.Game;

public static partial class GlobalUtils
{
    /// <summary>Hands the callback 0 first, then growing progress each frame of scaled time, and exactly 1 last.</summary>
    public static IEnumerator ProcessDelta(float time, Action<float>? callback, Func<float, float>? filter = null) =>
        Progress(time, static () => Time.Delta, callback, filter);

    /// <summary>Like <see cref="ProcessDelta"/>, for a routine that is advanced once per fixed step.</summary>
    public static IEnumerator ProcessCustomDelta(
        float time,
        Action<float>? callback,
        Func<float, float>? filter = null
    ) => Progress(time, static () => CustomUpdateManager.FrameSecond, callback, filter);

    /// <summary>Moves a value in a straight line on the unscaled clock.</summary>
    public static IEnumerator CustomTweenValue(Action<float>? fn, float duration, float from, float to)
    {
        if (fn == null)
            yield break;
        fn(from);
        for (var elapsed = Time.UnscaledDelta; elapsed < duration; elapsed += Time.UnscaledDelta)
        {
            var share = elapsed / duration;
            fn((1 - share) * from + share * to);
            yield return null;
        }
        fn(to);
    }

    private static IEnumerator Progress(
        float time,
        Func<float> delta,
        Action<float>? callback,
        Func<float, float>? filter
    )
    {
        for (var progress = 0f; time > 0 && progress < 1; )
        {
            callback?.Invoke(filter?.Invoke(progress) ?? progress);
            progress += delta() / time;
            yield return null;
        }
        callback?.Invoke(filter?.Invoke(1) ?? 1);
    }
}
