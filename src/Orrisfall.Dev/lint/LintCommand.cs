/*
 * Packs the content, runs the lint rules over it and prints what they find. ProblemsOf builds one
 * Lint from the compiled tables, the packed bundles and the game's source code, and passes it to
 * each discovered rule whose class name contains the filter. Run prints the collected problems and
 * turns their number into the exit code.
 */
using System.CommandLine;
using Orrisfall.Content;

namespace Orrisfall.Dev;

/// <summary><c>./dev lint</c>: checks the content against itself and against the code.</summary>
internal sealed class LintCommand : IDevCommand
{
    public Command Create()
    {
        // The default is empty, and every name contains the empty string, so leaving the argument
        // out runs all rules. "arena" runs ArenaRule, as case is ignored.
        var filter = new Argument<string>("rule")
        {
            Description = "Run only the rules with this in their name.",
            DefaultValueFactory = _ => "",
        };
        var command = new Command("lint", "Checks the tables, the texts and everything that they or the code name.")
        {
            filter,
        };
        command.SetAction(arguments => Run(arguments.GetValue(filter)!));
        return command;
    }

    private static int Run(string filter)
    {
        var problems = ProblemsOf(filter);
        foreach (var problem in problems)
            Console.WriteLine(problem);
        Console.WriteLine($"{problems.Count} problems");
        // A non-zero exit code lets a calling script see that problems were found.
        return problems.Count == 0 ? 0 : 1;
    }

    private static IReadOnlyList<string> ProblemsOf(string filter)
    {
        try
        {
            var content = new PackedContent(Packer.Pack());
            var lint = new Lint(CompiledTables.FromRepository(), content, SourceCode.Read("src/Orrisfall.Game"));
            foreach (var rule in Discover.All<ILintRule>())
                if (rule.GetType().Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
                    lint.Run(rule);
            return lint.Problems;
        }
        catch (PackException exception)
        {
            // Without packed content no rule can run, so the failure is returned as the single
            // problem and counts like any other.
            return [exception.Message];
        }
    }
}
