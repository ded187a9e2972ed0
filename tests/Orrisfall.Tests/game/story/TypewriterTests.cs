namespace Orrisfall.Tests;

public sealed class TypewriterTests : IDisposable
{
    private readonly GameDriver game = new();

    public TypewriterTests() => game.BootBare();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_restart_shows_the_first_character_at_once()
    {
        var (label, typewriter) = Type("Hello");
        typewriter.ResetToBeginning();
        Assert.Equal("H", label.Text);
        Assert.True(typewriter.isActive);
    }

    [Fact]
    public void Only_a_period_that_stands_where_a_character_is_due_pauses()
    {
        var (label, typewriter) = Type("[ff0000]. b");
        typewriter.delayOnPeriod = 1;
        typewriter.ResetToBeginning();

        game.Advance(0.3f);

        Assert.Equal("[ff0000]. b", label.Text);
        Assert.False(typewriter.isActive);
    }

    private (Label, AdvancedTypewriter) Type(string text)
    {
        var label = new SceneObject("Words").Add(new Label { Text = text });
        UIMainRoot.Instance!.SetChild(default, label.Object);
        game.Step();
        return (label, label.Object.Add<AdvancedTypewriter>());
    }
}
