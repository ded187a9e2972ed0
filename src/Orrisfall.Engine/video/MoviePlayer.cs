namespace Orrisfall.Engine;

/// <summary>
/// Shows a movie in unscaled time on the near plane of the camera of its own object, as large as fits, over whatever
/// else that camera sees. The sound track goes to the <see cref="SoundSource"/> of that object, if it has one.
/// </summary>
public sealed class MoviePlayer : Drawer
{
    public Movie? Movie;

    private readonly Texture screen = new();
    private float position;
    private bool preparing;

    public bool IsPlaying { get; private set; }

    /// <summary>Whether its first picture is ready, so that playing shows it at once.</summary>
    public bool IsPrepared { get; private set; }

    /// <summary>The index of the frame on show.</summary>
    public int Frame => Movie is null ? 0 : Math.Min((int)(position * Movie.FrameRate), Movie.Frames.Length - 1);

    /// <summary>Readies the first picture on the next frame. A movie without pictures never becomes prepared.</summary>
    public void Prepare() => (preparing, IsPrepared) = (true, false);

    public void Play()
    {
        position = 0;
        IsPlaying = Movie is { Frames.Length: > 0 };
        if (!IsPlaying || Object.Get<SoundSource>() is not { } speaker)
            return;
        speaker.Clip = Movie?.Sound;
        speaker.Play();
    }

    public void Stop()
    {
        if (IsPlaying)
            Object.Get<SoundSource>()?.Stop();
        IsPlaying = false;
    }

    public override void Draw(CameraPass pass)
    {
        var camera = pass.Camera;
        if (!IsPlaying || Movie is null || camera.Object != Object)
            return;
        Show(Movie);
        // Just beyond the near plane, which would clip it away.
        var distance = camera.Near * 1.001f;
        var size = new Vector2(Movie.Width, Movie.Height);
        var room = camera.HalfSizeAt(distance) / size;
        var half = size * MathF.Min(room.X, room.Y);
        var quad = pass.ReserveQuads(int.MaxValue, new QuadStyle(screen), 1);
        var centre = pass.Eye + pass.Forward * distance;
        new Card(default, screen, additive: 0).Write(quad, centre, pass.Right * half.X, pass.Up * half.Y, Rgba.White);
    }

    protected override void OnUpdate()
    {
        if (preparing && Movie is { Frames.Length: > 0 } movie && !IsPlaying)
        {
            position = 0;
            Show(movie);
            (preparing, IsPrepared) = (false, true);
        }
        if (IsPlaying && (position += Time.UnscaledDelta) >= (Movie?.Length ?? 0))
            Stop();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
    }

    private void Show(Movie movie)
    {
        if (screen.Encoded == movie.Frames[Frame])
            return;
        (screen.Width, screen.Height, screen.Encoded) = (movie.Width, movie.Height, movie.Frames[Frame]);
        screen.MarkChanged();
    }
}
