/*
 * Renders the game's sounds and measures their samples: peaks, loudness, the join of loops and the
 * silence at the ends. Those tests share one rendered list and pick from it by kind or by looping.
 * The last test performs a small score of its own and measures pitch by counting cycles. Levels
 * are fractions of 32768, the full scale of a 16-bit sample.
 */
using Orrisfall.Content;

namespace Orrisfall.Tests;

public class SynthesisedSoundTests
{
    /// <summary>
    /// Rendered in parallel at first use and then shared by the tests, which must not change the
    /// arrays. The order of the list is not fixed.
    /// </summary>
    private static readonly Lazy<List<(SoundRecipe Recipe, short[] Samples)>> Sounds = new(() =>
        [.. SoundLibrary.All().AsParallel().Select(recipe => (recipe, recipe.Render().Samples))]
    );

    /// <summary>
    /// Allows peaks from 3277 to 31129. The cast to int matters, because Math.Abs throws on the
    /// short -32768.
    /// </summary>
    [Fact]
    public void Every_sound_is_audible_and_none_clips() =>
        Assert.All(
            Sounds.Value,
            sound => Assert.InRange(sound.Samples.Max(sample => Math.Abs((int)sample)) / 32768f, 0.1f, 0.95f)
        );

    /// <summary>
    /// Compares the root mean square over the whole tune; from 0.17 to 0.2 is about 1.4 decibels.
    /// </summary>
    [Fact]
    public void Tunes_are_equally_loud() =>
        Assert.All(
            Sounds.Value.Where(sound => sound.Recipe.Kind == SoundKind.Music),
            tune =>
                Assert.InRange(Math.Sqrt(tune.Samples.Average(sample => (double)sample * sample)) / 32768, 0.17, 0.2)
        );

    /// <summary>By their loudest moment, so that a short click is judged as heard and not over the silence around it.</summary>
    [Fact]
    public void Effects_jingles_and_voices_are_within_twelve_decibels_of_each_other() =>
        Assert.All(
            Sounds.Value.Where(sound => sound.Recipe.Kind != SoundKind.Music),
            sound => Assert.InRange(LoudestMoment(sound.Samples), 0.06, 0.24)
        );

    [Fact]
    public void A_loop_joins_as_smoothly_as_the_samples_around_the_join() =>
        Assert.All(
            Sounds.Value.Where(sound => sound.Recipe.Loops),
            loop =>
            {
                const int nearby = 100;
                var samples = loop.Samples;
                var usual = Math.Max(LargestStep(samples[..nearby]), LargestStep(samples[^nearby..]));
                // When the loop starts over, the first sample follows the last, so this step may
                // be no larger than the largest one near either end.
                Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, usual);
            }
        );

    [Fact]
    public void Other_sounds_start_and_end_in_silence() =>
        Assert.All(
            Sounds.Value.Where(sound => !sound.Recipe.Loops),
            sound => Assert.InRange(Math.Abs(sound.Samples[0]) + Math.Abs(sound.Samples[^1]), 0, 100)
        );

    [Fact]
    public void A_score_plays_its_notes_at_their_pitch_and_time()
    {
        // At tempo 60 a beat lasts one second, so the four marks of the flute fill seconds 0 to 3:
        // a4 at 440 Hz, silence, then the chord's second note, C at about 523 Hz, held through the
        // last.
        var samples = new Score(["tempo=60 beats=4 room=0", "chords | Am", "flute | a4 . 2 -"]).Perform().Samples;

        int CyclesIn(int second)
        {
            // Takes the middle half second, clear of the note's start and end. Each rise through
            // zero is one cycle, so 220 of them, doubled, make 440 Hz; the result moves in steps
            // of 2.
            var slice = samples.AsSpan(second * Mix.SampleRate + Mix.SampleRate / 4, Mix.SampleRate / 2).ToArray();
            return 2 * slice.Zip(slice.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0);
        }

        Assert.InRange(CyclesIn(0), 436, 444);
        Assert.Equal(0, CyclesIn(1));
        Assert.InRange(CyclesIn(3), 519, 527);
    }

    /// <summary>
    /// The highest root mean square of any 0.3 seconds, or of the whole sound if it is shorter.
    /// </summary>
    private static double LoudestMoment(short[] samples)
    {
        var window = Math.Min(samples.Length, Mix.SampleRate * 3 / 10);
        double sum = 0,
            loudest = 0;
        for (var index = 0; index < samples.Length; index++)
        {
            sum += (double)samples[index] * samples[index];
            // Drops the sample that has just left the window. The sums are whole numbers small
            // enough for a double to hold exactly, so no error builds up.
            if (index >= window)
                sum -= (double)samples[index - window] * samples[index - window];
            // Earlier sums cover only part of a window.
            if (index >= window - 1)
                loudest = Math.Max(loudest, sum);
        }
        return Math.Sqrt(loudest / window) / 32768;
    }

    /// <summary>
    /// Needs at least two samples, as Max throws on an empty sequence.
    /// </summary>
    private static int LargestStep(short[] samples) =>
        samples.Zip(samples.Skip(1), (first, second) => Math.Abs(first - second)).Max();
}
