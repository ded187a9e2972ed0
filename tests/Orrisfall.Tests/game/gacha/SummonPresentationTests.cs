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
        var mask = camera.LayerMask;
        var (stage, calls) = Begin(game);
        Assert.NotEqual(mask, camera.LayerMask);

        if (skipAt < 0)
        {
            game.Advance(1.9f);
            Assert.Equal((0, 0), (calls.Stops, calls.Ends));
            game.Advance(0.2f);
            Assert.Equal((1, 0), (calls.Stops, calls.Ends));
            game.WaitUntil(() => calls.Ends > 0, 10);
            Assert.NotEqual(GachaProcess.OutOfView, stage.goChar.LocalPosition);
        }
        else
        {
            game.Advance(skipAt);
            stage.GachaResume(true);
            Assert.Equal(1, calls.Ends);
            Assert.Equal(GachaProcess.OutOfView, stage.goChar.LocalPosition);
            Assert.Equal(GachaProcess.OutOfView, stage.parBG.LocalPosition);
            Assert.True(stage.goChar.IsActive);
            Assert.False(stage.goBall.IsActive);
        }
        Assert.True(stage.parWhiteOut_Idle.Object.IsActive);
        game.Advance(1.8f);
        Assert.NotEqual(mask, camera.LayerMask);
        game.Advance(0.4f);
        Assert.Equal(mask, camera.LayerMask);
        Assert.False(stage.EventCamera.Object.IsActive);

        game.Advance(5);
        Assert.Equal((skipAt is < 0 or > 2 ? 1 : 0, 1), (calls.Stops, calls.Ends));
    }

    [Fact]
    public void A_white_out_shorter_than_the_stop_point_ends_on_the_next_frame_and_its_fade_takes_the_set_away()
    {
        using var game = GameDriver.Start();
        var (stage, calls) = Begin(game, whiteOutSeconds: 1);
        game.WaitUntil(() => calls.Stops > 0, 5);
        Assert.Equal(0, calls.Ends);
        game.Step();
        Assert.Equal(1, calls.Ends);
        Assert.NotEqual(GachaProcess.OutOfView, stage.goChar.LocalPosition);

        stage.EndWhiteOut(true);
        Assert.Equal((false, true), (stage.parWhiteOut_Idle.Object.IsActive, stage.parWhiteOut_End.Object.IsActive));
        Assert.Equal(GachaProcess.OutOfView, stage.goChar.LocalPosition);
        Assert.Equal(GachaProcess.OutOfView, stage.parBG.LocalPosition);
    }

    [Fact]
    public void At_the_stop_point_only_the_circle_shrine_and_crystals_move_on_until_the_presentation_resumes()
    {
        using var game = GameDriver.Start();
        var stage = game.Load<SceneObject>(GachaProcess.Path).Instantiate().Get<GachaProcess>()!;
        stage.Set(_ => { }, _ => { });
        game.Advance(2.2f);
        var lively = new[] { stage.parCircle, stage.parBG, stage.parCristal }.SelectMany(Emitters).ToList();
        Assert.All(lively, emitter => Assert.Equal(1, emitter.SimulationSpeed));
        Assert.All(Emitters(stage.goBall), emitter => Assert.Equal(0, emitter.SimulationSpeed));
        Assert.Equal(0, stage.parWhiteOut_Start.SimulationSpeed);
        Assert.Equal(
            (0f, 1f),
            (stage.playerAni[GachaProcess.SummonClip]!.Speed, stage.playerAni[GachaProcess.IdleClip]!.Speed)
        );

        stage.GachaResume(false);
        Assert.All(Emitters(stage.Object), emitter => Assert.Equal(1, emitter.SimulationSpeed));
        Assert.Equal(1, stage.playerAni[GachaProcess.SummonClip]!.Speed);

        static List<ParticleEmitter> Emitters(SceneObject part) => part.GetAllInChildren<ParticleEmitter>();
    }

    /// <summary>Starts the presentation as the progress screen does, resuming at once from the stop point.</summary>
    private static (GachaProcess Stage, Calls Calls) Begin(GameDriver game, float? whiteOutSeconds = null)
    {
        var stage = game.Load<SceneObject>(GachaProcess.Path).Instantiate().Get<GachaProcess>()!;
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

    private sealed class Calls
    {
        public int Stops,
            Ends;
    }
}
