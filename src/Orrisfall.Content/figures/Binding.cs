namespace Orrisfall.Content;

/// <summary>Ties shapes to the figure rig.</summary>
static class Binding
{
    /// <summary>Binds whatever part of a shape has no bone yet.</summary>
    public static Shape On(this Shape shape, Bone bone) =>
        shape.Map(v => v.Bone == 0 ? v with { Bone = (int)bone } : v);

    /// <summary>Binds a shape to a bone of the right side, and its mirror image to the matching left one.</summary>
    public static Shape OnBoth(this Shape shape, Bone right) => shape.On(right) + shape.Flipped().On(right + 1);
}
