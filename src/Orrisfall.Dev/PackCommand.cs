/*
 * Runs the content packer from the command line and turns its outcome into an exit code: 0 after
 * printing the size and the time taken, or 1 with the message and its inner cause on standard
 * error when a PackException ends the run.
 */
using System.CommandLine;
using System.Diagnostics;
using Orrisfall.Content;

namespace Orrisfall.Dev;

/// <summary><c>./dev pack</c>: brings the content folder up to date.</summary>
internal sealed class PackCommand : IDevCommand
{
    public Command Create()
    {
        var rebuild = new Option<bool>("--rebuild") { Description = "Run every builder, ignoring the cache." };
        var command = new Command("pack", "Packs the content into artifacts/content.") { rebuild };
        command.SetAction(arguments => Pack(arguments.GetValue(rebuild)));
        return command;
    }

    private static int Pack(bool rebuild)
    {
        var clock = Stopwatch.StartNew();
        try
        {
            var folder = new Packer { Rebuild = rebuild, Report = Console.WriteLine }.Run();
            // Counts all files in the returned folder, whichever run wrote them, and in millions
            // of bytes: 2,500,000 bytes print as 2.5 MB.
            var bytes = new DirectoryInfo(folder)
                .EnumerateFiles("*", SearchOption.AllDirectories)
                .Sum(file => file.Length);
            Console.WriteLine($"Packed {bytes / 1e6:0.0} MB in {clock.Elapsed.TotalSeconds:0.0} s");
            return 0;
        }
        catch (PackException exception)
        {
            Console.Error.WriteLine($"{exception.Message}\n{exception.InnerException}");
            return 1;
        }
    }
}
