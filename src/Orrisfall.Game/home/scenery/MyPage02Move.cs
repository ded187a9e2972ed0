namespace Orrisfall.Game;

/// <summary>Gives each floating islet a pace of its own, so that they do not bob in step.</summary>
public sealed class MyPage02Move : Component
{
    public const string ClipName = "pos";

    public ClipPlayer[] updowns = [];

    protected override void OnFirstFrame()
    {
        foreach (var player in updowns)
        {
            var bobbing = player.Add(player.DefaultClip!, ClipName);
            player.Play(ClipName);
            bobbing.Speed = Rand.Range(0.25f, 0.6f) * bobbing.Length;
        }
    }
}
