/*
 * Cuts the last nine bytes off one saved file between a shutdown and a relaunch, then checks that
 * the player id is still the one noted before.
 */
namespace Orrisfall.Tests;

public sealed class DamagedDeviceTests
{
    [Theory]
    [InlineData(Prefs.FileName)]
    [InlineData("catalog.dat")]
    [InlineData("identities.json")]
    public void A_damaged_file_heals_and_the_account_is_kept(string name)
    {
        using var game = GameDriver.Start();
        var account = game.PlayerId;
        Runtime.Shutdown();
        var path = Path.Combine(game.Host.DataFolder, name);
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..^9]);

        game.Relaunch();

        Assert.Equal(account, game.Player.id);
    }
}
