/*
 * Renders the frames of OpeningFilm on parallel threads, cuts the title clip to match, and adds
 * both as one Movie to a local bundle. The frame count and the sound's length both come from
 * OpeningFilm.Length, so a change to the film's shots carries over to each. The fade at the end is
 * worked into the samples themselves.
 */
using Orrisfall.Game;

namespace Orrisfall.Content;

/// <summary>Films the opening movie and sets it to the title music.</summary>
internal sealed class MovieBuilder : ContentBuilder
{
    private const float FrameRate = 15;
    private const float FadeOutSeconds = 1.5f;

    public override string[] Inputs =>
        [.. ArtLibrary.SharedInputs, $"{ArtLibrary.Folder}/builtin", $"{SoundText.Folder}/music/title.txt"];

    public override void Build(ContentOutput output)
    {
        var film = new OpeningFilm();
        // The cast drops a partial last frame: 14.7 seconds at 15 frames a second is 220.5, which
        // gives 220.
        var frames = new byte[(int)(OpeningFilm.Length * FrameRate)][];
        Parallel.For(0, frames.Length, frame => frames[frame] = film.Shoot(frame / FrameRate));
        var movie = new Movie
        {
            Name = "opening",
            Width = OpeningFilm.Width,
            Height = OpeningFilm.Height,
            FrameRate = FrameRate,
            Frames = frames,
            Sound = Excerpt(SoundLibrary.Clip("title"), OpeningFilm.Length),
        };
        output.Local("movie").Add(UIPopup_VideoPlayer.MoviePath, movie);
    }

    private static SoundClip Excerpt(SoundClip music, float seconds)
    {
        // The cast comes before the multiplication by the channels, so the excerpt ends on a whole
        // sample for each channel.
        var samples = new short[(int)(seconds * music.SampleRate) * music.Channels];
        var fade = FadeOutSeconds * music.SampleRate * music.Channels;
        // Music shorter than the film starts again from its beginning. The gain stays at 1 until
        // the fade's span remains, then falls in a line: halfway through the fade it is 0.5.
        for (var index = 0; index < samples.Length; index++)
            samples[index] = (short)(
                music.Samples[index % music.Samples.Length] * Math.Min(1, (samples.Length - index) / fade)
            );
        return new SoundClip
        {
            Name = "opening",
            SampleRate = music.SampleRate,
            Channels = music.Channels,
            Samples = samples,
        };
    }
}
