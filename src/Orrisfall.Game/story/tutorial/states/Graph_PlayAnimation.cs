namespace Orrisfall.Game;

/// <summary>
/// Plays a clip until it ends or its time is up, then changes to another and follows its link, if it has one. It does
/// so once: a later visit of its state waits for the graph to be moved on from outside.
/// </summary>
/// <param name="targetAnimation">The parameter that holds the clip player.</param>
public sealed class Graph_PlayAnimation(string targetAnimation) : StateBehaviour
{
    private const float FadeSeconds = 0.2f;

    private float fStartTime;
    private bool isEnd;

    public string? BeginAnimation { get; init; }
    public string? EndAnimation { get; init; }

    /// <summary>In real seconds; null plays the clip once.</summary>
    public float? Duration { get; init; }
    public string? nextState { get; init; }

    private ClipPlayer? Target =>
        Graph.GetParameter<ClipPlayer>(targetAnimation) is { IsDestroyed: false } player ? player : null;

    protected override void OnBegin()
    {
        CrossFade(BeginAnimation);
        fStartTime = Time.RealElapsed;
    }

    protected override void OnLateUpdate()
    {
        if (isEnd)
            return;
        var isOver = Duration is { } seconds
            ? Time.RealElapsed - fStartTime > seconds
            : Target is not { IsPlaying: true };
        if (!isOver)
            return;
        CrossFade(EndAnimation);
        isEnd = true;
        Transition(nextState);
    }

    protected override void OnEnd() => CrossFade(EndAnimation);

    private void CrossFade(string? clip)
    {
        if (!string.IsNullOrEmpty(clip))
            Target?.CrossFade(clip, FadeSeconds);
    }
}
