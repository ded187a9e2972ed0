namespace Orrisfall.Game;

/// <summary>
/// The rocks that hang about the continent's underside and rise with it: each bobs at a pace of its own from the
/// moment the scenery is made, so that they never move in step.
/// </summary>
public sealed class MyPage_Phase01_Move : Component
{
    public const string ClipName = "pos";
    public const float SlowestPace = 0.25f;
    public const float FastestPace = 0.6f;

    private const int Steps = 1 << 24;

    public ClipPlayer[] updowns = [];

    protected override void OnCreate()
    {
        // The paces come from a generator of their own, so that the scenery leaves the draws of the home's units as
        // they were. Each state is made now, before its player first plays its default clip of that name, which then
        // keeps it.
        var draw = Rand.Fresh();
        foreach (var player in updowns)
            if ((player[ClipName]?.Clip ?? player.DefaultClip) is { } bob)
                player.Add(bob, ClipName).Speed = float.Lerp(SlowestPace, FastestPace, draw(0, Steps) / (float)Steps);
    }
}
