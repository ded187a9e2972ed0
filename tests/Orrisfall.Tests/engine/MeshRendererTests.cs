/*
 * Checks what a camera's view takes up into the draw list, with a headless engine in place of a
 * window. Each test sets a camera on the negative z axis, adds one MeshRenderer whose vertices
 * hang on bones, advances the engine and then collects a DrawList to read its first pass. The
 * first test moves one bone in and out of view, the second changes how large the figure appears.
 * The engine is created for each test case and disposed after it, so one case's objects are gone
 * before the next.
 */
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
        // Vertices are placed by their bone, so the large part spans x from -110 to -90 and the
        // small one half a unit either side of smallPartX. At 8 neither is in view, though a
        // single box round both would stretch across it.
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

    [Theory]
    [InlineData(2, 1, "close")]
    [InlineData(8, 1, "plain")]
    [InlineData(40, 1, "far")]
    [InlineData(30, 3, "plain")]
    public void A_figure_is_drawn_finer_while_large_in_the_view_and_coarser_only_while_small(
        float distance,
        float width,
        string expected
    )
    {
        // Width over distance runs 0.5, 0.125, 0.025 and 0.1 through the four cases, which is the
        // order of fineness expected.
        new SceneObject("camera") { LocalPosition = new Vector3(0, 0, -distance) }.Add<Camera>();
        var figure = new SceneObject("figure");
        Mesh MeshOf(string name) =>
            new()
            {
                Name = name,
                Positions = [new(-width / 2, 0, 0), new(width / 2, 0, 0), new(0, 1, 0)],
                BoneIndices = [0, 0, 0],
                Indices = [0, 1, 2],
            };
        figure.Add(
            new MeshRenderer
            {
                Mesh = MeshOf("plain"),
                CloseUpMesh = MeshOf("close"),
                FarMesh = MeshOf("far"),
                SharedMaterial = new(),
                Bones = [figure],
            }
        );
        engine.Advance(0.1f);

        var list = new DrawList().Collect();
        // Single also demands that just one of the three meshes is drawn, not several on top of
        // each other.
        Assert.Equal(expected, Assert.Single(list.Passes[0].Items.ToArray()).Mesh!.Name);
    }
}
