/*
 * Builds the command line from the IDevCommand classes that Discover finds, sorted by command
 * name, and returns the exit code of the one invoked.
 */
using System.CommandLine;
using System.Globalization;

namespace Orrisfall.Dev;

internal static class Program
{
    private static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        var root = new RootCommand("Developer commands of Orrisfall.");
        foreach (var command in Discover.All<IDevCommand>().Select(each => each.Create()).OrderBy(each => each.Name))
            root.Subcommands.Add(command);
        return root.Parse(args).Invoke();
    }
}
