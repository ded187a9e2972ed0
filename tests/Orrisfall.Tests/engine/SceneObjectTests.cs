/*
 * Tests scene objects: the life of their components, cloning from templates, changing scenes,
 * world poses and picking by ray. Probe writes down each callback it receives, and the tests
 * compare that list with the expected order. Objects made with SceneObject come to life at once,
 * while those under SceneObject.Template stay inert until instantiated or loaded. Scenes is
 * static, and each test case has an engine of its own round it.
 */
namespace Orrisfall.Tests;

public sealed class SceneObjectTests : IDisposable
{
    private readonly HeadlessEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_component_lives_through_its_steps_in_order()
    {
        var probe = new SceneObject("probe").Add<Probe>();
        Assert.Equal(["create", "enable"], probe.Steps);

        engine.Step();
        probe.Object.Destroy();
        // Destroy only asks for the end: the object lives through one more update and late update,
        // and is taken down in that same frame. The second of the two steps then adds nothing to
        // the list.
        Assert.True(probe.IsAlive());
        engine.Step(2);

        Assert.False(probe.IsAlive());
        Assert.Equal(
            ["create", "enable", "first", "update", "late", "update", "late", "disable", "destroy"],
            probe.Steps
        );
    }

    [Fact]
    public void Switching_off_and_on_within_a_frame_does_not_double_the_updates()
    {
        var probe = new SceneObject("probe").Add<Probe>();
        // The toggle comes before the first frame, when the probe is already enabled, so a second
        // registration would show as a second update.
        probe.SetActive(false);
        probe.SetActive(true);
        engine.Step();

        Assert.Single(probe.Steps, "update");
    }

    [Fact]
    public void A_clone_refers_to_its_own_objects_and_its_template_never_runs()
    {
        var template = SceneObject.Template("root");
        // The probe points at a child of its own template. Cloning has to redirect that to the
        // copy's child, or the copies would share the template's.
        var original = template.Add(new Probe { Targets = [template.AddChild("child")] });

        var copy = template.Instantiate();

        Assert.Same(copy.Find("child"), copy.Require<Probe>().Targets.Single());
        Assert.Empty(original.Steps);
    }

    [Fact]
    public void Loading_a_scene_gives_notice_and_keeps_only_persistent_roots()
    {
        var passing = new SceneObject("passing");
        var lasting = new SceneObject("lasting") { IsPersistent = true };
        var aliveAtNotice = false;
        // The handler runs inside Load, so it records whether the old object still existed when
        // notice was given.
        Scenes.Unloading += _ => aliveAtNotice = passing.IsAlive();
        var scene = SceneObject.Template("scene");
        scene.AddChild("ground");

        Scenes.Load("next", scene);

        Assert.True(aliveAtNotice);
        // The template's child has become a root itself, behind the persistent one; the template's
        // own root is not in the list.
        Assert.Equal([lasting, Scenes.Find("ground")!], Scenes.Roots);
    }

    [Fact]
    public void World_poses_follow_the_parent_in_a_left_handed_space()
    {
        var parent = new SceneObject("parent") { LocalScale = new(2) };
        var child = parent.AddChild("child", Vector3.UnitZ);
        Assert.Equal(new Vector3(0, 0, 2), child.Position);

        parent.LocalEuler = new(0, 90, 0);
        // A quarter turn about y carries the child from (0, 0, 2) to (2, 0, 0), which is what
        // left-handed means here. It must stay there when it loses the parent that put it there.
        child.SetParent(null, keepWorldPose: true);
        Assert.True(Vector3.Distance(new(2, 0, 0), child.Position) < 1e-4f);

        child.Euler = new(20, 250, 35);
        // Angles are read back from the rotation, so this holds the order in which they are
        // combined and the range in which they are given: 250 does not return as -110.
        Assert.True(Vector3.Distance(new(20, 250, 35), child.Euler) < 1e-2f);
    }

    [Fact]
    public void A_ray_picks_the_nearest_enabled_collider_of_its_layers()
    {
        var capsule = new SceneObject("capsule") { Position = new(0, 0, 5) }.Add<CapsuleCollider>();
        var box = new SceneObject("box")
        {
            Position = new(0, 0, 9),
            LocalScale = new(4),
            Layer = Layers.UIModel,
        }.Add<BoxCollider>();
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // The capsule's near side lies half a unit before its centre at 5.
        Assert.Equal(new RayHit(capsule, new(0, 0, 4.5f), 4.5f), Picking.Raycast(ray));
        // The mask leaves out the capsule in front; the box, 4 wide about z = 9, begins at 7.
        Assert.Equal(7, Picking.Raycast(ray, layerMask: Layers.Mask(Layers.UIModel))?.Distance);
        // At a height of 1.1 the ray passes above the capsule but still meets the box, which
        // reaches up to 2.
        Assert.Same(box, Picking.Raycast(ray with { Origin = new(0, 1.1f, 0) })?.Collider);
        capsule.Enabled = false;
        // The disabled capsule is passed over, and the box at 7 lies beyond the limit of 6.
        Assert.Null(Picking.Raycast(ray, maxDistance: 6));
    }

    private sealed class Probe : Component
    {
        public List<SceneObject> Targets = [];

        public List<string> Steps { get; } = [];

        protected override void OnCreate() => Steps.Add("create");

        protected override void OnEnable() => Steps.Add("enable");

        protected override void OnFirstFrame() => Steps.Add("first");

        protected override void OnUpdate() => Steps.Add("update");

        protected override void OnLateUpdate() => Steps.Add("late");

        protected override void OnDisable() => Steps.Add("disable");

        protected override void OnDestroy() => Steps.Add("destroy");
    }
}
