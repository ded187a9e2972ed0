namespace Orrisfall.Game;

/// <summary>A behaviour that does nothing beyond its first frame, for test scenes.</summary>
public sealed class Empty : Component
{
    protected override void OnFirstFrame() => StartRoutine(EndOfFirstFrame());

    private static IEnumerator EndOfFirstFrame()
    {
        yield return Wait.EndOfFrame;
    }
}
