namespace Orrisfall.Tests;

public sealed class StartUpTests : IDisposable
{
    private const string TitleMusic = "InternalSound/title";

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    private static bool TitleMusicPlays => SoundManager.IsInstanceExists && SoundManager.Instance.BgmKey == TitleMusic;

    [Fact]
    public void The_phone_services_start_with_the_first_scene_and_the_title_never_waits_for_them()
    {
        var push = new UnansweredPush();
        Phone.Push = push;

        game.Boot();
        Assert.True(push.Asked, "the services are set up as the first scene is made, before its first frame");
        Assert.Equal(Display.NeverSleep, Display.SleepTimeout);

        game.WaitForTitle();
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("Sign-in: Social is ready"));
    }

    [Fact]
    public void The_title_music_starts_in_the_frame_after_the_version_reply()
    {
        game.Boot();
        game.WaitUntil(() => game.Log.Lines.Any(line => line.Contains("Patch Android:")));
        Assert.False(TitleMusicPlays, "the start waits for two frame ends before the account and the music");

        game.Step();
        Assert.True(TitleMusicPlays);
    }

    [Fact]
    public void A_refused_version_request_shows_its_code_instead_of_the_title()
    {
        game.Server.Faults.Refuse("boot/version", Orrisfall.Server.Errors.NotAllowed);
        game.Boot();
        game.WaitUntil(() => game.Message?.StartsWith("Version Check Error") == true);

        Assert.Equal($"Version Check Error\ncode:{Orrisfall.Server.Errors.NotAllowed}", game.Message);
        Assert.True(TitleMusicPlays);
        Assert.Null(game.Title);
    }

    /// <summary>A service whose check of its own parts never comes back.</summary>
    private sealed class UnansweredPush : IPushMessaging
    {
        public bool Asked { get; private set; }

        public void CheckDependencies(Action<bool> onChecked) => Asked = true;

        public void Subscribe(Action onToken, Action<string> onMessage) { }
    }
}
