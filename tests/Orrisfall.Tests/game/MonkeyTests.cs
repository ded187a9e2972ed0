/*
 * Plays 1400 random taps from a fixed seed, without and with faults, and reports the problems met.
 */
namespace Orrisfall.Tests;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_short_run_of_random_play_meets_no_problem(bool faults)
    {
        var monkey = new Monkey(seed: 0, faults);

        monkey.Play(taps: 1400);

        Assert.True(monkey.Problems.Count == 0, string.Join("\n\n", monkey.Problems));
    }
}
