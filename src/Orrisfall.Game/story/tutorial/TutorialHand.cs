namespace Orrisfall.Game;

/// <summary>The hand that shows where to tap. It lies over the popups and takes no touches.</summary>
[Template(Path)]
public sealed class TutorialHand : View
{
    public const string Path = "UI/Tutorial_Tab";
    private const int Depth = UIMainRoot.LoadingDepth - 100;

    /// <summary>From the hand's anchor to its fingertip, which points up before the hand is turned.</summary>
    public const float TipReach = 120;

    /// <summary>The world position that it points at.</summary>
    public Vector3 Target { get; set; }

    /// <summary>Where its fingertip is, in the world.</summary>
    public Vector3 Fingertip => Object.TransformPoint(new(0, TipReach, 0));

    protected override Node Layout() =>
        Kit.Stack(Kit.Stack(Kit.Image(Icon.Hand, 112).Bob(y: 14)).At(10, 68)).Size(0).WithPanel(out _, Depth);
}
