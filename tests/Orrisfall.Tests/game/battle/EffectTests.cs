/*
 * Checks how long effects live and what drives them: the pool behind EffectManager, and the
 * components that hide, toggle, clone, turn or synchronise scene objects. Each test builds a small
 * scene, moves the headless engine on by steps or seconds, and looks at what is active just before
 * and just after an expected moment. Successive Advance calls add up, so changing one duration
 * shifts every later check in the same test.
 */
namespace Orrisfall.Tests;

public sealed class EffectTests : IDisposable
{
    /// <summary>
    /// xunit creates a new instance of the class for each test, so no test sees another's engine or
    /// template, and Dispose runs after each one.
    /// </summary>
    private readonly HeadlessEngine engine = new();
    private readonly SceneObject template = SceneObject.Template("spark");

    /// <summary>
    /// Delay, duration and life add up to 0.5 + 1 + 2 = 3.5 seconds, the length that the timings of
    /// the tests using this template rest on.
    /// </summary>
    public EffectTests() =>
        template.Add<ParticleEmitter>().Settings = new()
        {
            Duration = 1,
            Delay = 0.5f,
            Life = 2,
        };

    public void Dispose() => engine.Dispose();

    [Fact]
    public void An_effect_returns_after_its_length_in_game_time()
    {
        var effect = EffectManager.Instance.GetFromSource(template);
        // At half speed the 3.5 seconds of game time take 7 seconds of Advance, so the effect is
        // still up at 6.9 and gone at 7.1.
        Time.Scale = 0.5f;
        engine.Advance(6.9f);
        Assert.True(effect.IsActiveInHierarchy);
        engine.Advance(0.2f);
        Assert.False(effect.IsActiveInHierarchy);
    }

    [Fact]
    public void An_effect_first_run_as_a_loop_has_no_length_even_when_lent_out_again_as_timed()
    {
        var bare = SceneObject.Template("bare");
        var looped = EffectManager.Instance.GetFromSource(bare);
        // The flag has to be set before the first step, because the length is settled when the
        // effect first runs and stays with the pooled object after its return.
        looped.Require<EffectManagerManaged>().IsLoop = true;
        engine.Step();
        EffectManager.Instance.Return(looped);

        var timed = EffectManager.Instance.GetFromSource(bare);
        Assert.Same(looped, timed);
        engine.Advance(11);
        Assert.True(timed.IsActiveInHierarchy);

        // The control case: an object with neither emitter nor clip, never run as a loop, goes
        // back after 10 seconds. The reused one above has outlasted that at 11.
        var fresh = EffectManager.Instance.GetFromSource(SceneObject.Template("fresh"));
        engine.Advance(9.9f);
        Assert.True(fresh.IsActiveInHierarchy);
        engine.Advance(0.2f);
        Assert.False(fresh.IsActiveInHierarchy);
    }

    [Fact]
    public void A_built_in_effect_comes_managed_and_a_missing_one_is_none()
    {
        Registry.Add(typeof(GD).Assembly);
        // An unknown path gives null rather than an exception, so a caller has to check the
        // result.
        Assert.Null(EffectManager.Instance.GetFromResources("UI/Prefab/NoSuchEffect"));
        var effect = EffectManager.Instance.GetFromResources("UI/Prefab/TouchEffectProcess");
        Assert.True(effect!.Get<EffectManagerManaged>()!.Enabled);
    }

    [Fact]
    public void A_billboard_faces_the_home_camera_over_any_other_main_camera()
    {
        Registry.Add(typeof(GD).Assembly);
        var other = new SceneObject("other") { Tag = Camera.MainTag, Position = new(0, 0, -50) };
        other.Add<Camera>();
        var home = WorldMapCameraProcess.Instance.MainCamera;
        var board = new SceneObject("board");
        board.Add<BillboardScript>();
        engine.Step();
        // Forward has to point from the board towards the camera, not away from it. The other
        // camera carries the main tag, so a lookup by tag would turn the board elsewhere.
        var toHome = Vector3.Normalize(home.Object.Position - board.Position);
        Assert.True(Vector3.Distance(toHome, board.Forward) < 1e-3f);
    }

    [Fact]
    public void A_pooled_effect_waits_for_its_hidden_clips_and_a_self_hiding_one_does_not()
    {
        var flash = template.AddChild("flash");
        flash.Add(
            new ClipPlayer
            {
                DefaultClip = new() { Name = "flash", Length = 9 },
            }
        );
        // The child is hidden before the copies are made, so both inherit it inactive. The pool
        // still counts its 9-second clip and keeps the effect until then, while EffectDisable goes
        // by the 3.5 seconds of the particles.
        flash.SetActive(false);
        var pooled = EffectManager.Instance.GetFromSource(template);
        var own = template.Instantiate();
        own.Add<EffectDisable>();

        engine.Advance(3.6f);
        Assert.False(own.IsActive);
        Assert.True(pooled.IsActiveInHierarchy);
        engine.Advance(5.5f);
        Assert.False(pooled.IsActiveInHierarchy);
    }

    [Fact]
    public void A_toggle_leaves_an_effect_alone_that_the_pool_has_lent_out_again()
    {
        var model = new SceneObject("model");
        var player = model.Add(
            new ClipPlayer { Clips = [new() { Name = "idle" }, new() { Name = "cheer", Length = 9 }] }
        );
        // The upper-case name still matches the clip "cheer", so clip names are compared without
        // regard to case.
        model.Add(
            new AnimationEffectToggle { TargetClips = [new() { ClipNames = ["CHEER"], EffectPrefab = template }] }
        );
        player.Play("cheer");
        engine.Step();
        var shown = model.Find("spark");
        // Four seconds outlast the effect's 3.5 but not the 9-second clip, so the effect is back
        // in the pool while the toggle's clip is still playing.
        engine.Advance(4);

        // Getting the same object back proves that the pool has lent it to a new holder. The
        // change to idle must then not hide it, although the toggle was the one to show it first.
        Assert.Same(shown, EffectManager.Instance.GetFromSource(template));
        player.Play("idle");
        engine.Step();
        Assert.True(shown!.IsActiveInHierarchy);
    }

    [Fact]
    public void A_toggle_with_delays_shows_hides_and_shows_again_while_its_clip_plays()
    {
        var model = new SceneObject("model");
        var player = model.Add(new ClipPlayer());
        Assert.Equal("", AnimationEffectToggle.GetCurrentAnimation(player));
        player.Add(new Clip { Name = "idle" });
        player.Add(new Clip { Name = "cast", Length = 9 });
        model.Add(
            new AnimationEffectToggle
            {
                TargetClips =
                [
                    new()
                    {
                        // Both delays count from the start of the clip: shown at once, hidden at
                        // 0.5 and shown again at 1.0. The checks fall at 0.3, 0.8 and 1.3; if the
                        // delays were added together, the last would still find it hidden.
                        ClipNames = ["cast"],
                        EffectPrefab = template,
                        Delays = [0.5f, 1.0f],
                    },
                ],
            }
        );
        player.Play("idle");
        engine.Step();
        player.Play("cast");
        Assert.Equal("cast", AnimationEffectToggle.GetCurrentAnimation(player));

        Assert.Equal(
            [true, false, true],
            new[] { 0.3f, 0.5f, 0.5f }.Select(seconds =>
            {
                engine.Advance(seconds);
                return model.Find("spark") is { IsActiveInHierarchy: true };
            })
        );
    }

    [Fact]
    public void Random_clones_come_at_their_interval_up_to_their_number_and_expire()
    {
        var rain = SceneObject.Template("rain");
        rain.Add(new CloneRandomActivator { TargetObject = rain.AddChild("drop"), MaxInstance = 3 });
        rain.EnterWorld();

        // The checks fall at 0.15, 0.65 and 1.65 seconds. The final 0 shows that expired clones
        // are not replaced, so MaxInstance limits the total and not just those alive together.
        Assert.Equal(
            [2, 3, 0],
            new[] { 0.15f, 0.5f, 1 }.Select(seconds =>
            {
                engine.Advance(seconds);
                return rain.Children.Count(drop => drop.IsActive);
            })
        );

        var none = SceneObject.Template("none");
        var idle = none.Add(new CloneRandomActivator { TargetObject = none.AddChild("drop"), MaxInstance = 0 });
        none.EnterWorld();
        engine.Advance(0.3f);
        // With nothing to clone the timer does not even start.
        Assert.Equal(0, idle.CurrentTime);
    }

    [Fact]
    public void A_follower_takes_up_a_clip_as_its_source_starts_it_and_waits_while_its_source_is_missing()
    {
        static ClipPlayer Player(string name, params string[] clips)
        {
            var player = new SceneObject(name).Add<ClipPlayer>();
            // A length of 60 keeps any clip from ending during the test, so a change of clip can
            // only come from a Play call or from the follower.
            foreach (var clip in clips)
                player.Add(new Clip { Name = clip, Length = 60 }, clip);
            return player;
        }
        var source = Player("Body", "idle", "swing");
        var wings = Player("Wings", "fold", "beat");
        var follower = wings.Object.Add(
            new SyncAnimationClip
            {
                SourceAnimation = source,
                Pairs = [new() { SourceName = "swing", TargetName = "beat" }],
            }
        );
        source.Play("idle");
        wings.Play("fold");
        engine.Step(2);

        source.Play("swing");
        engine.Advance(0.5f);
        Assert.Equal("beat", wings.Current!.Name);

        // The source is gone for a while, its clip playing on: when it is back, nothing has started since the last look.
        wings.Play("fold");
        // The follower has to bear a null source for these steps. Once the source is back, "swing"
        // is still playing but was not started anew, so "fold" stays; a follower that matched the
        // current clip instead of its start would switch to "beat".
        follower.SourceAnimation = null;
        engine.Step(2);
        follower.SourceAnimation = source;
        engine.Advance(0.5f);
        Assert.Equal("fold", wings.Current!.Name);
    }
}
