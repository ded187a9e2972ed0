/*
 * Tests the engine's edges towards the device: pointer input that arrives between frames, and
 * settings kept on disk. RestartEngine stands for closing and opening the game, so what is read
 * after it has come from the file.
 */
namespace Orrisfall.Tests;

public sealed class RuntimeTests : IDisposable
{
    private readonly HeadlessEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_press_and_release_queued_together_are_each_seen_for_a_frame()
    {
        Input.QueuePress(new(5, 5));
        Input.QueueRelease(new(5, 5));

        engine.Step();
        // Handling both events in one frame would hide the press from code that looks once a
        // frame, so the release waits for the second step.
        Assert.True(Input.PointerPressed && Input.PointerHeld);
        engine.Step();
        Assert.True(Input.PointerReleased && !Input.PointerHeld);
    }

    [Fact]
    public void Settings_survive_a_relaunch_and_unreadable_ones_are_set_aside()
    {
        Prefs.SetFloat("volume", 0.25f);
        engine.RestartEngine();
        Assert.Equal(0.25f, Prefs.GetFloat("volume"));

        var file = Path.Combine(engine.Host.DataFolder, Prefs.FileName);
        File.WriteAllText(file, "{ torn");
        engine.RestartEngine();

        Assert.False(Prefs.Has("volume"));
        // The torn text is kept beside the settings file, and the engine starts with none of the
        // old values.
        Assert.Equal("{ torn", File.ReadAllText(file + ".unreadable"));
    }
}
