namespace Orrisfall.Engine;

/// <summary>A keyed motion of named objects under a <see cref="ClipPlayer"/>: a figure's bones or a camera's pivots.</summary>
public sealed class Clip : Asset
{
    /// <summary>In seconds.</summary>
    public float Length;

    /// <summary>Starts over at its end; otherwise it stops there and holds its last pose.</summary>
    public bool Loop;

    /// <summary>
    /// Its keys are changes to each bone's rest pose (an offset, a further turn, a factor) instead of local values, so
    /// that it fits figures of any proportions.
    /// </summary>
    public bool Relative;
    public Track[] Tracks = [];

    /// <summary>Degrees by seconds, for every camera under the player.</summary>
    public Curve? FieldOfView;
}
