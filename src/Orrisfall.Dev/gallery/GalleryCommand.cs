/*
 * Plays two roles, told apart by the hidden --worker option. The parent goes through Run, which
 * picks the views, starts copies of this program on shares of them, and gathers what they print.
 * Each copy goes through Work, which plays its views and prints a line for each picture and
 * problem. The two line prefixes are the whole protocol between them, and other output is dropped.
 * Run then looks for gaps, has the contact sheets drawn, and returns 0 for no problems, 1 for
 * some, or 2 for a bad folder.
 */
using System.CommandLine;
using System.Diagnostics;
using Orrisfall.Content;

namespace Orrisfall.Dev;

/// <summary>Pictures every screen and popup with real data, and reports what looks broken.</summary>
internal sealed class GalleryCommand : IDevCommand
{
    private const string PictureLine = "picture ";
    private const string ProblemLine = "problem ";
    /// <summary>
    /// A divisor, not a cap: 50 views give 50 / 12 = 4 processes with 12 or 13 views each, fewer
    /// than 24 give one, and the processor count is the upper limit.
    /// </summary>
    private const int ViewsPerProcess = 12;

    public Command Create()
    {
        var folder = new Argument<string>("OUT") { Description = "The folder for the pictures." };
        var names = new Argument<string[]>("NAME")
        {
            Description = "Only these views; a trailing * matches any ending.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var language = new Option<DeviceLanguage>("--language");
        var worker = new Option<bool>("--worker") { Hidden = true };
        var command = new Command("gallery", "Pictures every screen and popup, and reports problems.")
        {
            folder,
            names,
            language,
            worker,
        };
        command.SetAction(given =>
            given.GetValue(worker)
                ? Work(given.GetRequiredValue(folder), given.GetValue(language), given.GetValue(names)!)
                : Run(given.GetRequiredValue(folder), given.GetValue(language), given.GetValue(names) ?? [])
        );
        return command;
    }

    private static int Run(string folder, DeviceLanguage language, string[] names)
    {
        // An option the command does not know would otherwise become the folder, and the pictures would land there.
        if (folder.StartsWith('-'))
        {
            Console.Error.WriteLine(
                $"gallery: \"{folder}\" is not a folder; the first argument names where the pictures go"
            );
            return 2;
        }
        Directory.CreateDirectory(folder);
        Packer.Pack();
        var all = GalleryView.All();
        var views = all.Where(view => names.Length == 0 || names.Any(name => Matches(view, name))).ToList();

        // The engine is one to a process, so the views are shared out among several.
        var processes = Math.Clamp(views.Count / ViewsPerProcess, 1, Environment.ProcessorCount);
        // Deals the views out in turn, so that with several processes neighbours in name order are
        // played apart. No views make no groups, and then no process starts.
        var workers = views
            .Index()
            .GroupBy(view => view.Index % processes, view => view.Item.Name)
            .Select(share => Task.Run(() => RunWorker(folder, language, share)))
            .ToArray();
        var lines = workers.SelectMany(task => task.Result).ToList();

        var pictures = After(PictureLine, lines).Distinct().Order(StringComparer.Ordinal).ToList();
        // Work folds a problem's line breaks into tabs to keep it on one prefixed line; here they
        // are turned back.
        var problems = After(ProblemLine, lines).Select(line => line.Replace('\t', '\n')).ToList();
        problems.AddRange(
            names.Where(name => !all.Any(view => Matches(view, name))).Select(name => $"{name}: no such view")
        );
        // Checked only on a full run, since after a choice of views the templates left out would
        // count as problems.
        if (names.Length == 0)
            problems.AddRange(Unpictured(pictures).Select(name => $"{name}: it has a template but no view"));
        ContactSheets.Write(folder, pictures);
        problems.ForEach(Console.WriteLine);
        Console.WriteLine($"{pictures.Count} views, {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// The names are exact here, as Run has already resolved wildcards and subjects. The result is
    /// 0 even when views have problems, because RunWorker takes any other exit code for a crash.
    /// </summary>
    private static int Work(string folder, DeviceLanguage language, string[] names)
    {
        foreach (var view in GalleryView.All().Where(view => names.Contains(view.Name)))
            view.Take(
                folder,
                language,
                (name, problems) =>
                {
                    Console.WriteLine(PictureLine + name);
                    foreach (var problem in problems)
                        Console.WriteLine($"{ProblemLine}{name}: {problem.TrimEnd().ReplaceLineEndings("\t")}");
                }
            );
        return 0;
    }

    private static List<string> RunWorker(string folder, DeviceLanguage language, IEnumerable<string> names)
    {
        string[] arguments =
        [
            typeof(GalleryCommand).Assembly.Location,
            "gallery",
            folder,
            "--worker",
            "--language",
            $"{language}",
            .. names,
        ];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        // Read to the end before the wait: a process blocked on a full pipe would never exit.
        var lines = process.StandardOutput.ReadToEnd().Split(Environment.NewLine).ToList();
        process.WaitForExit();
        // The lines printed before a crash are kept, and this one more makes the whole run return
        // 1.
        if (process.ExitCode != 0)
            lines.Add($"{ProblemLine}the process for {string.Join(", ", names)} crashed");
        return lines;
    }

    /// <summary>
    /// One picture in any state covers its subject, as the part before the first hyphen is
    /// compared: "Total-x" counts for Total.
    /// </summary>
    private static IEnumerable<string> Unpictured(List<string> pictures)
    {
        // HeadlessEngine registers this assembly in its static constructor, but this method
        // creates no engine.
        Registry.Add(typeof(GD).Assembly);
        var screens = Enum.GetValues<ScreenState>()
            .Select(state => (Name: $"{state}", Path: PathAttribute.GetPath(state)));
        var popups = Enum.GetValues<PopupType>().Select(type => (Name: $"{type}", Path: PathAttribute.GetPath(type)));
        return screens
            .Concat(popups)
            .Where(view => view.Path != null && Templates.Exists(view.Path))
            .Select(view => view.Name)
            .Except(pictures.Select(name => name.Split('-')[0]));
    }

    /// <summary>
    /// A plain name also takes the states of its subject: "Total" matches "Total" and "Total-x" but
    /// not "Totals", which "Total*" does match.
    /// </summary>
    private static bool Matches(GalleryView view, string name) =>
        name.EndsWith('*')
            ? view.Name.StartsWith(name[..^1], StringComparison.Ordinal)
            : view.Name == name || view.Subject == name;

    private static IEnumerable<string> After(string prefix, List<string> lines) =>
        lines.Where(line => line.StartsWith(prefix, StringComparison.Ordinal)).Select(line => line[prefix.Length..]);
}
