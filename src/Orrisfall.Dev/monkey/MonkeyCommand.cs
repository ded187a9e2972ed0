/*
 * Defines the monkey command, whose action builds a Monkey from the options, plays the requested
 * number of taps, and then prints each distinct problem and a summary line.
 */
using System.CommandLine;

namespace Orrisfall.Dev;

/// <summary>Plays at random, from a new account and from the veteran's, and reports what goes wrong.</summary>
internal sealed class MonkeyCommand : IDevCommand
{
    public Command Create()
    {
        // Seeds the random choices and also picks the account that the first sitting starts with.
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        // A sitting ends after 700 taps at most, so the default takes at least two.
        var taps = new Option<int>("--taps") { DefaultValueFactory = _ => 1000 };
        var faults = new Option<bool>("--faults") { Description = "Drop, delay, repeat and garble replies." };
        var pictures = new Option<string>("--pictures")
        {
            Description = "Save a picture of each problem here.",
            HelpName = "DIR",
        };
        var command = new Command("monkey", "Taps, drags, types and presses back at random.")
        {
            seed,
            taps,
            faults,
            pictures,
        };
        command.SetAction(given =>
        {
            // Without --pictures the folder is null and no pictures are saved.
            var monkey = new Monkey(given.GetValue(seed), given.GetValue(faults))
            {
                PictureFolder = given.GetValue(pictures),
            };
            monkey.Play(given.GetValue(taps));
            foreach (var problem in monkey.Problems)
                Console.WriteLine(problem + "\n");
            Console.WriteLine($"{monkey.Taps} taps, {monkey.ViewsSeen.Count} views, {monkey.Problems.Count} problems");
            // The exit code is 1 if there was a problem, so a calling script can tell.
            return monkey.Problems.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
