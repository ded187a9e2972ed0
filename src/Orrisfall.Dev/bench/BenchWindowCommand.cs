using System.CommandLine;
using Orrisfall.Desktop;
using Orrisfall.Server;

namespace Orrisfall.Dev;

/// <summary>
/// The game in its window on a throwaway mid-game account, with an agent that the window bench asks. The account is
/// made by a launch of its own that ends before its first frame, so that the launch which the bench times is that of
/// a player who has played before, and waits for nothing that only the bench needs.
/// </summary>
internal sealed class BenchWindowCommand : IDevCommand
{
    public const string Name = "bench-window";
    public const string PrepareOption = "--prepare";

    public Command Create()
    {
        var data = new Argument<string>("data") { Description = "The data folder." };
        var prepare = new Option<bool>(PrepareOption)
        {
            Description = "Makes the account in the data folder and ends before the first frame.",
        };
        var server = new Option<string>("--server") { Description = "Play on this server instead of a local one." };
        var clientKey = new Option<string>("--client-key")
        {
            Description = "The key that opens the server's replies before the key exchange.",
            DefaultValueFactory = _ => Protocol.DefaultClientKey,
        };
        var command = new Command(Name, "Plays for the window bench, which drives it.")
        {
            data,
            prepare,
            server,
            clientKey,
        };
        command.Hidden = true;
        command.SetAction(given =>
            Desktop.Program.TryPlay(
                given.GetRequiredValue(data),
                given.GetValue(server) is { } url ? new RemoteServer(url, ServerSettings.DefaultChatPort) : null,
                given.GetRequiredValue(clientKey),
                given.GetValue(prepare)
                    ? server =>
                    {
                        Launch.UseNewAccount(
                            server ?? throw new StartFailure("Only the local server can be prepared."),
                            veteran: true
                        );
                        Runtime.Quit();
                    }
                    : _ => WindowAgent.Start()
            )
        );
        return command;
    }
}
