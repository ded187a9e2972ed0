/*
 * Plays the summon presentation and checks when its stop and end callbacks come and what is in
 * sight around them. Begin loads the stage, counts both callbacks in a Calls object and resumes
 * from inside the stop callback, so the presentation runs on by itself. The tests move the clock,
 * skip with GachaResume(true) where they need to, and read the stage and the cameras. The test of
 * the stop point calls Set itself with callbacks that do nothing, which keeps the presentation
 * waiting there.
 */
namespace Orrisfall.Tests;

public sealed class SummonPresentationTests
{
    /// <param name="skipAt">Seconds from the start at which the player skips; below 0 for no skip.</param>
    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    [InlineData(3f)]
    public void The_end_comes_once_and_the_world_camera_gets_its_layers_back_two_seconds_later(float skipAt)
    {
        using var game = GameDriver.Start();
        var camera = WorldMapCameraProcess.Instance.MainCamera;
        // Read before Begin, because the start of the presentation already changes the layers.
        var mask = camera.LayerMask;
        var (stage, calls) = Begin(game);
        Assert.NotEqual(mask, camera.LayerMask);

        if (skipAt < 0)
        {
            // The stop point lies between 1.9 and 2.1 seconds from the start, and the end comes
            // some time after it.
            game.Advance(1.9f);
            Assert.Equal((0, 0), (calls.Stops, calls.Ends));
            game.Advance(0.2f);
            Assert.Equal((1, 0), (calls.Stops, calls.Ends));
            game.WaitUntil(() => calls.Ends > 0, 10);
            // An end that comes by itself leaves the set where it stands; only a skip moves it out
            // of view at once.
            Assert.NotEqual(GachaProcess.OutOfView, stage.goChar.LocalPosition);
        }
        else
        {
            game.Advance(skipAt);
            stage.GachaResume(true);
            // The skip calls the end callback before it returns, with no frame in between.
            Assert.Equal(1, calls.Ends);
            Assert.Equal(GachaProcess.OutOfView, stage.goChar.LocalPosition);
            Assert.Equal(GachaProcess.OutOfView, stage.parBG.LocalPosition);
            // The summoner is moved away but stays active, while the ball is switched off.
            Assert.True(stage.goChar.IsActive);
            Assert.False(stage.goBall.IsActive);
        }
        Assert.True(stage.parWhiteOut_Idle.Object.IsActive);
        // Brackets the two seconds after the end: at 1.8 the layers are still changed, at 2.2 they
        // are back.
        game.Advance(1.8f);
        Assert.NotEqual(mask, camera.LayerMask);
        game.Advance(0.4f);
        Assert.Equal(mask, camera.LayerMask);
        Assert.False(stage.EventCamera.Object.IsActive);

        // Leaves time for a second end to show itself.
        game.Advance(5);
        // A skip at 1 second comes before the stop point, so no stop is ever reported; without a
        // skip, or with one at 3 seconds, the stop has already come.
        Assert.Equal((skipAt is < 0 or > 2 ? 1 : 0, 1), (calls.Stops, calls.Ends));
    }

    [Fact]
    public void A_white_out_shorter_than_the_stop_point_ends_on_the_next_frame_and_its_fade_takes_the_set_and_glow_away()
    {
        using var game = GameDriver.Start();
        // One second of white is over before the stop point at about two, so the end has only the
        // resume left to wait for.
        var (stage, calls) = Begin(game, whiteOutSeconds: 1);
        game.WaitUntil(() => calls.Stops > 0, 5);
        // The stop callback has resumed the presentation already, but the end waits for the next
        // frame.
        Assert.Equal(0, calls.Ends);
        game.Step();
        Assert.Equal(1, calls.Ends);
        Assert.NotEqual(GachaProcess.OutOfView, stage.goChar.LocalPosition);
        // The glow outlasts the end and goes only with EndWhiteOut.
        Assert.True(stage.EventCamera.Bloom);

        stage.EndWhiteOut(true);
        Assert.False(stage.EventCamera.Bloom);
        Assert.Equal((false, true), (stage.parWhiteOut_Idle.Object.IsActive, stage.parWhiteOut_End.Object.IsActive));
        Assert.Equal(GachaProcess.OutOfView, stage.goChar.LocalPosition);
        Assert.Equal(GachaProcess.OutOfView, stage.parBG.LocalPosition);
    }

    [Fact]
    public void At_the_stop_point_only_the_circle_shrine_and_crystals_move_on_until_the_presentation_resumes()
    {
        using var game = GameDriver.Start();
        var stage = game.Load<SceneObject>(GachaProcess.Path).Instantiate().Get<GachaProcess>()!;
        // Neither callback resumes, so the presentation stays at the stop point, which 2.2 seconds
        // have passed.
        stage.Set(_ => { }, _ => { });
        game.Advance(2.2f);
        var lively = new[] { stage.parCircle, stage.parBG, stage.parCristal }.SelectMany(Emitters).ToList();
        Assert.All(lively, emitter => Assert.Equal(1, emitter.SimulationSpeed));
        // Parts are held by a speed of 0 and not switched off, so they can go on from where they
        // stood.
        Assert.All(Emitters(stage.goBall), emitter => Assert.Equal(0, emitter.SimulationSpeed));
        Assert.Equal(0, stage.parWhiteOut_Start.SimulationSpeed);
        // The summoning clip is held while the idle clip plays on.
        Assert.Equal(
            (0f, 1f),
            (stage.playerAni[GachaProcess.SummonClip]!.Speed, stage.playerAni[GachaProcess.IdleClip]!.Speed)
        );

        stage.GachaResume(false);
        Assert.All(Emitters(stage.Object), emitter => Assert.Equal(1, emitter.SimulationSpeed));
        Assert.Equal(1, stage.playerAni[GachaProcess.SummonClip]!.Speed);

        static List<ParticleEmitter> Emitters(SceneObject part) => part.GetAllInChildren<ParticleEmitter>();
    }

    /// <summary>
    /// The end point itself only swaps the white and puts out the shrine and crystals; whatever else of the set is still
    /// in sight has to be gone by then on its own, so that nothing but the summoner stands before the reveal.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_the_end_point_only_the_shrine_and_crystals_go_out_and_the_rest_of_the_set_has_finished(bool skip)
    {
        using var game = GameDriver.Start();
        var (stage, calls) = Begin(game);
        var clear = stage.EventCamera.Clear;
        Assert.Equal(CameraClear.Depth, clear);
        if (skip)
        {
            // Three seconds is past the stop point, so this skip cuts off the white-out.
            game.Advance(3);
            stage.GachaResume(true);
        }
        else
            game.WaitUntil(() => calls.Ends > 0, 10);

        Assert.Equal(1, calls.Ends);
        Assert.Equal((false, false), (stage.parBG.IsActive, stage.parCristal.IsActive));
        // The circle's object stays active either way, so its emitters must have run out or shrunk
        // by themselves; the ball is switched off only by a skip.
        Assert.Equal((true, !skip), (stage.parCircle.IsActive, stage.goBall.IsActive));
        Assert.Equal(clear, stage.EventCamera.Clear);
        Assert.True(stage.EventCamera.Object.IsActive);
        game.Step();
        // A part counts as in sight when it is active, enabled and not shrunk to nothing along its
        // X axis. The summoner and the camera are left out with all that hangs below them, and the
        // names tell a failed run which part remained.
        var inSight = stage
            .Object.GetAllInChildren<Renderer>()
            .Concat<Component>(stage.Object.GetAllInChildren<ParticleEmitter>())
            .Where(part => part.IsActiveAndEnabled && part.Object.LocalToWorld.X.Length() > 0)
            .Select(part => part.Object)
            .Where(part => !Under(part, stage.goChar) && !Under(part, stage.EventCamera.Object))
            .Select(part => part.Name);
        Assert.Empty(inSight);

        // Climbs from the part to the top of the scene; the root counts as under itself.
        static bool Under(SceneObject part, SceneObject root) =>
            part == root || (part.Parent is { } parent && Under(parent, root));
    }

    /// <summary>Starts the presentation as the progress screen does, resuming at once from the stop point.</summary>
    private static (GachaProcess Stage, Calls Calls) Begin(GameDriver game, float? whiteOutSeconds = null)
    {
        var stage = game.Load<SceneObject>(GachaProcess.Path).Instantiate().Get<GachaProcess>()!;
        // Replaces the settings as a whole and before Set, so the presentation starts with the new
        // duration.
        if (whiteOutSeconds is { } seconds)
            stage.parWhiteOut_Start.Settings = new() { Duration = seconds };
        var calls = new Calls();
        stage.Set(
            _ =>
            {
                calls.Stops++;
                stage.GachaResume(false);
            },
            _ => calls.Ends++
        );
        return (stage, calls);
    }

    /// <summary>
    /// The callbacks go on counting here after Begin has returned, and counts, unlike flags, show a
    /// callback that comes twice.
    /// </summary>
    private sealed class Calls
    {
        public int Stops,
            Ends;
    }
}
