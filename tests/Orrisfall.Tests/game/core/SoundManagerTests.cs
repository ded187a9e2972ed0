/*
 * Plays sounds by key through SoundManager, with clips that arrive from bundles served by
 * ContentFixture. The constructor fills the sound table, Play looks the key up there and returns a
 * player, and the clip may follow some frames later, so the tests advance the engine before they
 * look at Playing. Published clips last one second, which is what the waiting times are measured
 * against.
 */
using Orrisfall.Content;

namespace Orrisfall.Tests;

public sealed class SoundManagerTests : IDisposable
{
    private readonly ContentFixture content = new(Fill);

    public SoundManagerTests()
    {
        // Type 1 is an effect, 2 music and 3 a voice. The row "lost" has no published clip, so its
        // load fails, while "unknown" has no row at all.
        foreach (
            var (id, type, loop) in (ValueTuple<string, int, int>[])
                [("hit", 1, 0), ("rain", 1, 1), ("lost", 1, 0), ("town", 2, 1), ("battle", 2, 1), ("hello", 3, 0)]
        )
            TableManager.Instance.soundlist.Data[id] = new soundRow
            {
                id = id,
                type = type,
                loop = loop,
                filename = id,
            };
    }

    private HeadlessEngine Engine => content.Engine;
    private static SoundManager Sounds => SoundManager.Instance;
    /// <summary>
    /// Evaluated anew at each use, and sorted so that the checks do not depend on the order of the
    /// players.
    /// </summary>
    private static IEnumerable<string> Playing =>
        Scenes.FindAll<SoundSource>().Where(source => source.IsPlaying).Select(source => source.Clip!.Name).Order();

    public void Dispose() => content.Dispose();

    [Fact]
    public void Effects_overlap_follow_the_volume_setting_and_reuse_their_players()
    {
        var first = Sounds.Play("hit")!;
        Sounds.Play("hit");
        Engine.WaitUntil(() => Playing.Count() == 2);
        AccountManager.Instance.setEff_Volume(0.5f);
        Engine.Step();
        // The source gets the square of the setting: 0.5 becomes 0.25, also for an effect that is
        // already playing.
        Assert.Equal(0.25f, first.Get<SoundSource>()!.Volume);

        // Just past the end of the one-second clips, so both players are free again.
        Engine.Advance(1.1f);
        Assert.Same(first, Sounds.Play("rain"));
    }

    [Fact]
    public void Stopping_effects_leaves_music_and_voice_playing()
    {
        foreach (var key in (string[])["rain", "town", "hello"])
            Sounds.Play(key);
        // A clip that its caller holds plays on a pooled player, whatever kind it is given.
        var held = new SoundClip { Name = "held", Samples = new short[22050] };
        Sounds.Play(held, SoundManager.SoundType.Voice, loop: true, delay: 0);
        Engine.WaitUntil(() => Playing.Count() == 4);

        Sounds.StopSE();

        Assert.Equal(["hello", "town"], Playing);
    }

    [Fact]
    public void The_current_music_is_not_resumed_by_asking_for_it_but_starts_again_after_a_stop()
    {
        Sounds.Play("town");
        Engine.WaitUntil(() => Playing.Any());
        Sounds.PauseBGM();
        // Town is still the current music, so this changes nothing and the pause holds.
        Sounds.Play("town");
        Engine.Step(2);
        Assert.Empty(Playing);

        Sounds.StopBGM();
        Sounds.Play("town");
        // Three times the clip's length: still playing means that the music loops.
        Engine.Advance(3);
        Assert.Equal(["town"], Playing);
    }

    [Fact]
    public void Music_that_arrives_late_does_not_replace_newer_music()
    {
        // Has town at hand beforehand, while battle must still be downloaded from its own bundle
        // and so arrives after it.
        Engine.Run(ResourceManager.Instance.LoadAssetAsync<SoundClip>("Sound_bgm/town", null));

        Sounds.Play("battle");
        Sounds.Play("town");
        Engine.Advance(0.5f);

        // Shows that battle was really fetched, so its clip had the chance to interrupt.
        Assert.Contains("late.bundle", content.Requests);
        Assert.Equal(["town"], Playing);
    }

    [Fact]
    public void A_clip_that_fails_to_load_keeps_its_silent_player_and_is_not_asked_for_again()
    {
        var player = Sounds.Play("lost")!;
        Engine.Advance(0.5f);

        // The failed player still holds the key, so asking again yields null. StopSE is what gives
        // the player back.
        Assert.Null(Sounds.Play("lost"));
        Assert.Null(Sounds.Play("unknown"));
        Assert.NotSame(player, Sounds.Play("hit"));
        Assert.True(player.Object.IsActive);

        Sounds.StopSE();
        Assert.False(player.Object.IsActive);
    }

    [Fact]
    public void A_delay_counts_from_the_clip_being_at_hand_and_a_voice_asked_again_starts_over()
    {
        var effect = Sounds.Play("hit", delay: 1)!.Get<SoundSource>()!;
        Engine.WaitUntil(() => effect.IsPlaying);
        // A delay shows as a negative position that runs up to 0. The tolerance allows for the
        // frame in which the wait ended.
        Assert.Equal(-1, effect.Position, precision: 1);

        Engine.Advance(1.5f);
        // The clip is loaded by now, so the delay starts at once and the position is exactly -1.
        Assert.Equal(-1, Sounds.Play("hit", delay: 1)!.Get<SoundSource>()!.Position);

        var voice = Sounds.Play("hello")!.Get<SoundSource>()!;
        Engine.WaitUntil(() => voice.Position > 0.4f);
        Sounds.Play("hello");
        Assert.Equal(0, voice.Position);
    }

    [Fact]
    public void A_looping_effect_plays_on_until_its_key_is_stopped()
    {
        var rain = Sounds.Play("rain")!;
        Engine.Advance(3);
        Assert.Equal(["rain"], Playing);
        // The source's own Loop flag is off, so the repeating is done outside the source.
        Assert.False(rain.Get<SoundSource>()!.Loop);

        Sounds.Stop("hello");
        Sounds.Stop("rain");
        Assert.Empty(Playing);
        Assert.False(rain.Object.IsActive);
    }

    /// <summary>
    /// Battle gets a bundle to itself, so that it can arrive later than the rest. 100 samples at a
    /// rate of 100 make one second.
    /// </summary>
    private static void Fill(ContentOutput output)
    {
        foreach (
            var path in (string[])["Sound/hit", "Sound/rain", "Sound_bgm/town", "Sound_voice/hello", "Sound_bgm/battle"]
        )
            output
                .Remote(path.EndsWith("battle") ? "late" : "sounds")
                .Add(
                    path,
                    new SoundClip
                    {
                        Name = Path.GetFileName(path),
                        SampleRate = 100,
                        Samples = new short[100],
                    }
                );
    }
}
