using System.CommandLine;
using Orrisfall.Content;
using Orrisfall.Desktop;

namespace Orrisfall.Dev;

/// <summary><c>./dev play</c>: the game in its window, on an account that is thrown away afterwards.</summary>
internal sealed class PlayCommand : IDevCommand
{
    private const string Veteran = "veteran";

    public Command Create()
    {
        var account = new Argument<string>("account")
        {
            Description = "A mid-game account, or one that begins the tutorial.",
        };
        account.AcceptOnlyFromAmong(Veteran, "new");
        var command = new Command("play", "Plays on a throwaway account, with the cheats in the menu.") { account };
        command.SetAction(given => Play(given.GetValue(account) == Veteran));
        return command;
    }

    private static int Play(bool veteran)
    {
        Packer.Pack();
        using var folder = new TempFolder();
        return Desktop.Program.TryPlay(
            folder.Path,
            remote: null,
            Protocol.DefaultClientKey,
            local =>
            {
                // The local server is the only one this command plays on.
                var server = local!;
                server.Settings.DebugEndpoints = true;
                Launch.UseServer(server);
                Launch.UseNewAccount(server, veteran);
            }
        );
    }
}
