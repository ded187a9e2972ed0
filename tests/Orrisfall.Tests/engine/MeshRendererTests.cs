namespace Orrisfall.Tests;

public sealed class MeshRendererTests : IDisposable
{
    private readonly HeadlessEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(0, true)]
    [InlineData(8, false)]
    [InlineData(-100, false)]
    public void A_mesh_on_bones_is_drawn_while_a_part_of_it_is_in_view_however_large_its_other_parts(
        float smallPartX,
        bool drawn
    )
    {
        new SceneObject("camera") { LocalPosition = new Vector3(0, 0, -10) }.Add<Camera>();
        // A large part far off to the side, and a small one on a bone of its own, each kept in its bone's space.
        var (large, small) = (new SceneObject("large") { LocalPosition = new(-100, 0, 0) }, new SceneObject("small"));
        small.LocalPosition = new(smallPartX, 0, 0);
        large.Add(
            new MeshRenderer
            {
                Mesh = new()
                {
                    Positions =
                    [
                        new(-10, 0, 0),
                        new(10, 0, 0),
                        new(0, 10, 0),
                        new(-0.5f, 0, 0),
                        new(0.5f, 0, 0),
                        new(0, 0.5f, 0),
                    ],
                    BoneIndices = [0, 0, 0, 1, 1, 1],
                    Indices = [0, 1, 2, 3, 4, 5],
                },
                SharedMaterial = new(),
                Bones = [large, small],
            }
        );
        engine.Advance(0.1f);

        var list = new DrawList().Collect();
        Assert.Equal(drawn, list.Passes[0].Items.Length > 0);
    }
}
