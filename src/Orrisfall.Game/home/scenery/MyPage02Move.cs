namespace Orrisfall.Game;

/// <summary>
/// Gives each floating islet a pace of its own, so that they do not bob in step, and keeps each bob to whole pixels of
/// the screen: it rises and sinks as far and as fast, but an islet is drawn again only in the frames in which it
/// reaches the next pixel.
/// </summary>
public sealed class MyPage02Move : Component
{
    public const string ClipName = "pos";

    public ClipPlayer[] updowns = [];

    /// <summary>Where each bobbing object rests, in its parent, before its bob has moved it.</summary>
    private Vector3[] rests = [];

    protected override void OnCreate() => rests = [.. updowns.Select(player => player.Object.LocalPosition)];

    protected override void OnFirstFrame()
    {
        foreach (var player in updowns)
        {
            var bobbing = player.Add(player.DefaultClip!, ClipName);
            player.Play(ClipName);
            bobbing.Speed = Rand.Range(0.25f, 0.6f) * bobbing.Length;
        }
    }

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera)
            return;
        for (var i = 0; i < updowns.Length; i++)
        {
            var target = updowns[i].Object;
            var (rest, height) = (rests[i], target.LocalPosition.Y - rests[i].Y);
            if (height == 0 || target.Parent is not { } parent)
                continue;
            // The pixels that a rise of one unit moves it by, from where it rests, so that each step is the same
            // height from frame to frame while the camera stands.
            var from = camera.WorldToScreenPoint(parent.TransformPoint(rest)).XY();
            var perUnit = Vector2.Distance(
                camera.WorldToScreenPoint(parent.TransformPoint(rest + Vector3.UnitY)).XY(),
                from
            );
            if (perUnit > 0)
                target.LocalPosition = target.LocalPosition with
                {
                    Y = rest.Y + MathF.Round(height * perUnit) / perUnit,
                };
        }
    }
}
