/*
 * Tests particle emitters by counting live particles at chosen moments, and checks that a scene
 * with several kinds of drawn and animated components settles into allocating nothing. Emitter
 * hangs a ParticleEmitter with the given settings on a new object, under a parent if there is one.
 * Time passes through the headless engine's Advance, through Simulate on the emitter, or through
 * Runtime.Step where memory is measured.
 */
namespace Orrisfall.Tests;

public sealed class ParticleTests : IDisposable
{
    private readonly HeadlessEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void An_effect_emits_its_bursts_and_rate_and_is_over_within_its_length()
    {
        var emitter = Emitter(
            new()
            {
                Delay = 0.5f,
                Duration = 1,
                Rate = 10.5f,
                Bursts = [new(0, 5), new(1, 3)],
                Life = (1.5f, 2),
            }
        );
        engine.Advance(0.45f);
        Assert.Equal(0, emitter.Count);
        engine.Advance(1.2f);
        // Emission runs from 0.5 s to 1.5 s, so at 1.65 s it is over: 10 whole particles from a
        // rate of 10.5, and 5 + 3 from the bursts. The earliest live until at least 2 s, so none
        // is missing yet.
        Assert.Equal(18, emitter.Count);
        // Delay 0.5, duration 1 and the longest life 2 add up to 3.5; the next step goes to 3.55
        // s, just beyond it.
        Assert.Equal(3.5f, emitter.Length);
        engine.Advance(1.9f);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void A_loop_fires_each_burst_once_a_round_until_it_is_stopped()
    {
        var emitter = Emitter(
            new()
            {
                Loop = true,
                Duration = 0.5f,
                Bursts = [new(0, 1), new(0.3f, 2)],
                Life = 30,
            }
        );
        engine.Advance(9.9f);
        // The twentieth round begins at 9.5 s and its second burst comes at 9.8 s, so 20 rounds of
        // 1 + 2 particles have been fired. A life of 30 s keeps them all countable.
        Assert.Equal(60, emitter.Count);
        emitter.Stop();
        engine.Advance(1);
        Assert.Equal(60, emitter.Count);
    }

    [Fact]
    public void Stepping_by_hand_reaches_children_and_replaces_the_frame_clock()
    {
        var parent = Emitter(new());
        var child = Emitter(new() { Bursts = [new(0, 4)], Life = 0.5f }, parent.Object);
        parent.Simulate(0.3f);
        // Two seconds of frames would outlast the child's life of 0.5 s, so the four still there
        // show that frames no longer move it. The second Simulate brings their age to 0.6 s.
        engine.Advance(2);
        Assert.Equal(4, child.Count);
        parent.Simulate(0.3f);
        Assert.Equal(0, child.Count);
    }

    [Fact]
    public void A_running_scene_allocates_nothing_from_frame_to_frame()
    {
        new SceneObject("camera") { LocalPosition = new Vector3(0, 0, -10) }.Add<Camera>();
        var figure = Emitter(
            new()
            {
                Loop = true,
                Prewarm = true,
                Rate = 100,
                Speed = 1,
                ColorOverLife = [Color.Red],
            }
        ).Object;
        Billboard.AddShadow(figure, 1);
        figure.Add<Line>().SetPoints(Vector3.Zero, Vector3.One);
        figure.Add(
            new MeshRenderer
            {
                Mesh = new() { Indices = [0, 0, 0] },
                SharedMaterial = new(),
                Bones = [figure],
            }
        );
        figure.Add<ClipPlayer>().DefaultClip = new Clip
        {
            Length = 1,
            Loop = true,
            Tracks = [new() { Rotation = [new(0, 1, 2, 3)] }],
        };
        var list = new DrawList();
        // The first hundred frames go unmeasured, so that what is allocated once, such as growing
        // buffers, stays out of the count.
        RunFrames();

        // This counter covers the current thread alone, so the frames have to run on it, as they
        // do in RunFrames.
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void RunFrames()
        {
            for (var frame = 0; frame < 100; frame++)
            {
                Runtime.Step(engine.FrameSeconds);
                list.Collect();
            }
        }
    }

    private static ParticleEmitter Emitter(ParticleSettings settings, SceneObject? parent = null) =>
        new SceneObject("effect", parent).Add(new ParticleEmitter { Settings = settings });
}
