/*
 * Builds small scene trees by hand and checks what scenery components do to them: how a facility
 * effect finds its parts by name and hands them the meshes of a site or castle, and how clouds
 * drift. The facility effect is called directly through TestFacilityEffect, while the clouds are
 * moved by stepping the engine. xUnit makes a new instance of the class for each case, so the
 * engine field is fresh for it and Dispose ends it afterwards.
 */
namespace Orrisfall.Tests;

public sealed class SceneryEffectTests : IDisposable
{
    private readonly HeadlessEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("island_03", "Continent_Tree_Camera_Move 2")]
    [InlineData("island_01", "CONTINENT_TREE_CAMERA_MOVE 1")]
    [InlineData("rock", null)]
    public void An_island_event_finds_its_parts_whatever_their_case(string island, string? standName)
    {
        var root = new SceneObject("event");
        var effect = root.Add<TestFacilityEffect>();
        var stand = root.AddChild("Continent_Tree_Camera_Move 2").AddChild("Camera_Pos");
        var otherStand = root.AddChild("CONTINENT_TREE_CAMERA_MOVE 1").AddChild("camera_POS");
        // Both stands start hidden, so a stand that is active at the end was turned on by
        // SetIsland. For island_03 that is the one ending in 2, for island_01 the one ending in 1.
        // The rock has none, and its null result passes the last check through the fallback to
        // true.
        stand.Parent!.SetActive(false);
        otherStand.Parent!.SetActive(false);
        var standIn = root.AddChild(island.ToUpperInvariant());
        standIn.SetActive(false);
        var target = new SceneObject(island);

        var found = effect.SetIsland(target);

        Assert.True(standIn.IsActive);
        Assert.False(target.IsActive);
        Assert.Equal(standName, found?.Parent?.Name);
        Assert.True(found?.Parent?.IsActive ?? true);
    }

    [Fact]
    public void Resetting_the_ground_hides_every_level_whatever_its_case()
    {
        var root = new SceneObject("event");
        var effect = root.Add<TestFacilityEffect>();
        var levels = Enumerable.Range(1, 5).Select(level => root.AddChild($"Continent_Remove_Level{level}")).ToList();

        effect.ResetGround();

        Assert.All(levels, level => Assert.False(level.IsActive));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    [InlineData(0)]
    public void A_site_effect_shows_the_facilitys_meshes_on_its_first_two_emitters_and_turns_on_the_rest(int meshes)
    {
        var root = new SceneObject("build");
        var effect = root.Add<TestFacilityEffect>();
        var emitters = Enumerable
            .Range(0, 4)
            .Select(index => root.AddChild($"layer{index}").Add<ParticleEmitter>())
            .ToList();
        // This one starts off, so the check on the emitters after the first two shows that the
        // effect turns them on and does not just leave them as they were.
        emitters[3].Object.SetActive(false);
        var (roof, walls) = (new Mesh(), new Mesh());
        var site = new SceneObject("site") { LocalScale = new Vector3(2, 3, 2) };
        // The walls hang under the roof, so they are the roof's as well as their own.
        var top = site.AddChild("roof").Add(new MeshRenderer { Mesh = meshes > 0 ? roof : null });
        // With one mesh the walls still have a renderer, but its Mesh is null. The second emitter
        // must then be off, with no mesh and a scale of one.
        top.Object.AddChild("walls").Add(new MeshRenderer { Mesh = meshes > 1 ? walls : null });

        effect.SetFacility(site);

        Mesh?[] expected = meshes switch
        {
            2 => [roof, walls],
            1 => [roof, null],
            _ => [null, null],
        };
        foreach (var (index, emitter) in emitters.Take(2).Index())
        {
            Assert.Equal(expected[index] is not null, emitter.Object.IsActive);
            Assert.Same(expected[index], emitter.Mesh);
            Assert.Equal(expected[index] is null ? Vector3.One : site.LocalScale, emitter.Object.LocalScale);
        }
        Assert.All(emitters.Skip(2), emitter => Assert.True(emitter.Object.IsActive));
        Assert.Same(site, effect.Obj);
    }

    [Fact]
    public void The_castle_effects_stand_in_takes_the_castles_first_mesh()
    {
        var root = new SceneObject("rite");
        var effect = root.Add<TestFacilityEffect>();
        var standIn = root.AddChild("Demon_Castle_dummy_obj").Add<MeshRenderer>();
        var (keep, tower) = (new Mesh(), new Mesh());
        var castle = new SceneObject("castle");
        castle.AddChild("keep").Add(new MeshRenderer { Mesh = keep });
        castle.AddChild("tower").Add(new MeshRenderer { Mesh = tower });

        effect.SetCastle(new SceneObject("bare"));
        Assert.Null(standIn.Mesh);
        effect.SetCastle(castle);
        Assert.Same(keep, standIn.Mesh);
    }

    [Fact]
    public void Clouds_drift_on_past_the_edge_of_their_bank_each_at_a_steady_pace_of_its_own()
    {
        var bank = new SceneObject("clouds");
        var clouds = new[] { 100f, 119f }.Select(x => bank.AddChild("continent_cloud", new(x, -55, 0))).ToArray();
        bank.Add(new MyPageCloudMove { Obj = clouds });
        engine.Step();
        var starts = clouds.Select(cloud => cloud.Position.X).ToArray();

        engine.Advance(2);
        var paces = clouds.Select((cloud, i) => (cloud.Position.X - starts[i]) / 2).ToArray();
        engine.Advance(2);

        // The pace over the first 2 seconds must match the pace over all 4 to within 0.01, so a
        // jump back at the edge would show. At 5 to 11 a second, the cloud from 100 travels 20 to
        // 44 and has to be beyond BankWidth by then.
        Assert.All(
            clouds.Select((cloud, i) => (cloud.Position.X - starts[i]) / 4 - paces[i]),
            drift => Assert.Equal(0, drift, 0.01f)
        );
        Assert.All(paces, pace => Assert.InRange(pace, 5, 11));
        Assert.All(clouds, cloud => Assert.True(cloud.Position.X > MyPageCloudMove.BankWidth));
    }
}
