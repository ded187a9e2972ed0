/*
 * Plays short clips on a small model and reads bone positions after moving the headless engine's
 * clock by hand. The constructor gives each test a fresh copy of a template with an arm and three
 * clips, and most tests steer it through the player and then call Advance. Clips last one second,
 * so seconds played at normal speed equal the normalized time. Slide and Hold build clips whose X
 * value at a given moment is easy to work out.
 */
namespace Orrisfall.Tests;

public sealed class ClipPlayerTests : IDisposable
{
    private readonly HeadlessEngine engine = new();
    private readonly ClipPlayer player;
    private readonly SceneObject arm;

    public ClipPlayerTests()
    {
        var model = SceneObject.Template("model");
        // The arm rests at Y 5, away from zero, so a test can tell a bone at its rest place from
        // one reset to the origin.
        model.AddChild("body").AddChild("arm", new Vector3(0, 5, 0));
        model.Add<ClipPlayer>().Clips =
        [
            Slide("out", 0, 10),
            Slide("idle", -4, -4, loop: true),
            new Clip { Name = "still", Length = 1 },
        ];
        player = model.Instantiate().Require<ClipPlayer>();
        arm = player.AttachPoint("arm");
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The clip moves 10 units in 1 s, so 0.25 s gives 2.5 at speed 1 and 5 at speed 2. At speed -1
    /// it starts from its end: 0.75 of the way is 7.5, and it finishes at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 2.5f, 10)]
    [InlineData(2, 5, 10)]
    [InlineData(-1, 7.5f, 0)]
    public void A_clip_runs_at_its_speed_then_holds_its_last_pose(float speed, float early, float last)
    {
        player["out"]!.Speed = speed;
        player.Play("out");
        engine.Advance(0.25f);
        Assert.Equal(early, arm.LocalPosition.X, 0.01);
        engine.Advance(1);
        Assert.Equal(new Vector3(last, 5, 0), arm.LocalPosition);
        Assert.False(player.IsPlaying);
        // A finished clip no longer plays but stays current, as its last pose is still held.
        Assert.Equal("out", player.Current!.Name);
    }

    [Fact]
    public void A_cross_fade_blends_and_lets_an_unkeyed_bone_return_to_rest()
    {
        player.Play("idle");
        player.CrossFade("still", 0.5f);
        engine.Advance(0.25f);
        // Halfway through the 0.5 s fade, idle's -4 counts for half, and still has no track for
        // the arm, so rest fills the other half: -4 × 0.5 = -2.
        Assert.Equal(-2, arm.LocalPosition.X, 0.01);
        engine.Advance(0.3f);
        Assert.Equal(new Vector3(0, 5, 0), arm.LocalPosition);
        Assert.False(player["idle"]!.IsPlaying);
    }

    [Fact]
    public void A_queued_clip_fades_in_as_the_one_before_ends_and_a_loop_counts_on()
    {
        player.Play("out");
        player.Queue("idle", 0.2f);
        // An unknown name gives null and must leave the playing clip and the queue as they were.
        Assert.Null(player.CrossFade("missing"));
        engine.Advance(0.75f);
        // The fade of 0.2 s is laid over the end of the first clip, so idle starts at 0.8 s and is
        // not yet playing at 0.75 s.
        Assert.False(player["idle"]!.IsPlaying);
        engine.Advance(2.55f);
        Assert.Equal("idle", player.Current!.Name);
        // The clock stands at 0.75 + 2.55 = 3.3 s, and idle began at 0.8 s, which makes 2.5
        // rounds. A loop's time runs on past 1 and does not wrap.
        Assert.Equal(2.5, player.Current.NormalizedTime, 0.05);
    }

    [Fact]
    public void Pausing_holds_the_pose_and_a_pooled_model_restarts_its_default_clip()
    {
        // No test code calls Play here: the default clip starts by itself once the engine
        // advances.
        player.DefaultClip = player.Clips[0];
        engine.Advance(0.5f);
        player.Paused = true;
        engine.Advance(0.3f);
        // Without the pause the arm would have reached 8.
        Assert.Equal(5, arm.LocalPosition.X, 0.01);

        player.Paused = false;
        player.SetActive(false);
        player.SetActive(true);
        engine.Advance(0.1f);
        // Switching off and on starts the clip from 0, so 0.1 s gives 1. Had it gone on from 5,
        // the arm would be at 6.
        Assert.Equal(1, arm.LocalPosition.X, 0.01);
    }

    [Fact]
    public void A_camera_shot_turns_the_long_way_zooms_and_replaces_the_last_of_its_name()
    {
        var camera = arm.Add<Camera>();
        player.Add(Slide("other", 0, 10), "shot");
        // As rotations 0 and 360 degrees are the same, so the angles themselves must be blended to
        // give a turn: 180 at the middle, which faces the arm along -Z.
        Track spin = new() { Bone = "arm", Rotation = [new(0, 0, 0, 0), new(1, 0, 360, 0)] };
        player.Add(
            new Clip
            {
                Length = 1,
                Tracks = [spin],
                FieldOfView = Curve.Linear((0, 60), (1, 20)),
            },
            "shot"
        );
        player.Sample("shot", 0.5f);

        Assert.Equal(-1, arm.Forward.Z, 0.001);
        Assert.Equal(40, camera.FieldOfView, 0.01);
        // The replaced shot would have put the arm at 5 by now.
        Assert.Equal(0, arm.LocalPosition.X);
    }

    [Fact]
    public void A_masked_clip_of_a_higher_layer_moves_only_what_lies_under_its_mask_and_wins_there_while_it_plays()
    {
        var model = SceneObject.Template("layered");
        model.AddChild("head").AddChild("eye");
        model.AddChild("hand");
        model.Add<ClipPlayer>().Clips =
        [
            Hold("walk", 1, "head", "eye", "hand"),
            Hold("face", 5, "head", "eye", "hand"),
        ];
        var layered = model.Instantiate().Require<ClipPlayer>();
        // Both clips key all three bones, so only the mask keeps face off the hand. The eye is
        // covered because it hangs below the head.
        var face = layered["face"]!;
        (face.Layer, face.Mask) = (1, layered.AttachPoint("head"));
        float[] Xs() => [.. new[] { "head", "eye", "hand" }.Select(bone => layered.AttachPoint(bone).LocalPosition.X)];

        layered.Play("walk");
        layered.CrossFade("face");
        engine.Advance(0.5f);
        Assert.Equal([5, 5, 1], Xs());
        Assert.True(layered["walk"]!.IsPlaying, "a clip of another layer fades out none of layer 0");

        layered.Stop("face");
        engine.Advance(0.1f);
        // Walk kept running underneath, so its value shows again as soon as face stops.
        Assert.Equal([1, 1, 1], Xs());
    }

    /// <summary>
    /// Two equal keys hold each bone at x, and the loop keeps the clip from ending during a test.
    /// </summary>
    private static Clip Hold(string name, float x, params string[] bones) =>
        new()
        {
            Name = name,
            Length = 1,
            Loop = true,
            Tracks =
            [
                .. bones.Select(bone => new Track
                {
                    Bone = bone,
                    Linear = true,
                    Position = [new(0, x, 0, 0), new(1, x, 0, 0)],
                }),
            ],
        };

    /// <summary>
    /// Relative makes the keys offsets from the bone's rest place, so the arm's Y stays 5 although
    /// the keys say 0. Equal ends give a steady offset, as idle uses.
    /// </summary>
    private static Clip Slide(string name, float from, float to, bool loop = false) =>
        new()
        {
            Name = name,
            Length = 1,
            Loop = loop,
            Relative = true,
            Tracks =
            [
                new Track
                {
                    Bone = "arm",
                    Linear = true,
                    Position = [new(0, from, 0, 0), new(1, to, 0, 0)],
                },
            ],
        };
}
