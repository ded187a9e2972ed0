using System.CommandLine;
using Orrisfall.Desktop;

namespace Orrisfall.Dev;

/// <summary>The game in its window on a throwaway mid-game account, with an agent that the window bench asks.</summary>
internal sealed class BenchWindowCommand : IDevCommand
{
    public const string Name = "bench-window";

    public Command Create()
    {
        var data = new Argument<string>("data") { Description = "The data folder." };
        var command = new Command(Name, "Plays for the window bench, which drives it.") { data };
        command.Hidden = true;
        command.SetAction(given =>
            Desktop.Program.TryPlay(
                given.GetRequiredValue(data),
                remote: null,
                Protocol.DefaultClientKey,
                server =>
                {
                    Launch.UseNewAccount(server, veteran: true);
                    WindowAgent.Start();
                }
            )
        );
        return command;
    }
}
