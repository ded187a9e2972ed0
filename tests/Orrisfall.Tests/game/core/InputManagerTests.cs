/*
 * Feeds queued mouse, finger and wheel input to the InputManager and checks what it makes of it:
 * clicks, pans on the screen and on the ground, pinches and the player's absence. Queued input
 * takes effect when the engine steps, so each gesture is a series of queue and step. The
 * constructor collects the screen pans, while ground pans need a camera from GroundPans and a
 * floor from LayGround.
 */
namespace Orrisfall.Tests;

public sealed class InputManagerTests : IDisposable
{
    private static readonly Vector2 start = new(300, 500);

    private readonly HeadlessEngine engine = new();
    private readonly List<Vector2> pans = [];

    public InputManagerTests() => InputManager.Instance.OnPanning += pans.Add;

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The cases run the same limits by mouse and by finger: 5 pixels still click and 12 do not,
    /// 0.1 seconds click and 0.4 do not, and a veto in OnPreEvent rules out the click.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 5, false, true, false)]
    [InlineData(0.4f, 0, false, false, false)]
    [InlineData(0.1f, 12, false, false, false)]
    [InlineData(0.1f, 0, true, false, false)]
    [InlineData(0.1f, 5, false, true, true)]
    [InlineData(0.1f, 12, false, false, true)]
    [InlineData(0.1f, 0, true, false, true)]
    public void Only_a_short_still_press_that_nobody_vetoed_is_a_click(
        float seconds,
        float pixels,
        bool vetoed,
        bool isClick,
        bool byFinger
    )
    {
        InputManager.Instance.OnPreEvent += arguments => arguments.Cancel = vetoed;
        if (byFinger)
            Input.QueueFingerDown(7, start);
        else
            Input.QueuePress(start);
        engine.Advance(seconds);
        var end = start + new Vector2(pixels, 0);
        if (byFinger)
            Input.QueueFingerMove(7, end);
        else
            Input.QueueMove(end);
        engine.Step();
        if (byFinger)
            Input.QueueFingerUp(7, end);
        else
            Input.QueueRelease(end);
        engine.Step();

        Assert.Equal(isClick, InputManager.Instance.IsClicked());
        // Only a press that wandered too far pans, with the whole way from the press.
        Assert.Equal(vetoed || pixels < 12 ? [] : [new(-pixels, 0)], pans);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(1f)]
    public void A_press_cancelled_while_it_could_still_be_a_click_is_none_however_soon_or_late_it_ends(float held)
    {
        Input.QueuePress(start);
        // The step lets the manager take up the press first; Cancel then meets a press under way.
        engine.Step();
        InputManager.Instance.Cancel();
        engine.Advance(held);
        Input.QueueRelease(start);
        engine.Step();

        Assert.False(InputManager.Instance.IsClicked());
    }

    [Fact]
    public void The_first_pan_carries_the_whole_way_since_the_press_on_screen_and_on_the_ground()
    {
        LayGround();
        var onGround = GroundPans(new(0, 10, 0), pixelsPerUnit: 1);

        Input.QueuePress(start);
        foreach (var rise in (float[])[0, 4, 30, 35])
        {
            Input.QueueMove(start + new Vector2(0, rise));
            engine.Step();
        }

        // The rise of 4 is too small to pan and is not lost: the pan at 30 carries all 30, and the
        // next one only the 5 since. Pans run against the drag, hence the minus signs.
        Assert.Equal([new(0, -30), new(0, -5)], pans);
        Assert.Equal(-35, onGround().Y, tolerance: 0.01);
    }

    /// <summary>
    /// The ground is a slab 2000 wide under the camera, looked for up to 10000 away: a drag that lands beyond it, or
    /// before the game has laid it out, moves nothing on the ground.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 1, -35)]
    [InlineData(true, 10, 1 / 4f, 0)]
    [InlineData(true, 10_500, 1, 0)]
    [InlineData(false, 10, 1, 0)]
    public void The_ground_lies_under_the_camera_within_reach(bool laid, float height, float pixelsPerUnit, float pan)
    {
        if (laid)
            LayGround();
        // The camera stands away from the origin, so the ground has to be laid out relative to it.
        var onGround = GroundPans(new(700, height, -300), pixelsPerUnit);

        // Far from the middle of the screen, so that the wider view looks past the slab's edge.
        var corner = new Vector2(Display.Width - 20, Display.Height - 80);
        Input.QueuePress(corner);
        foreach (var rise in (float[])[0, 30, 35])
        {
            Input.QueueMove(corner + new Vector2(0, rise));
            engine.Step();
        }

        Assert.Equal(pan, onGround().Y, tolerance: 0.01);
    }

    [Fact]
    public void A_drag_that_leaves_the_ground_moves_nothing_on_it_rather_than_jumping_from_the_origin()
    {
        LayGround();
        // The slab's edge lies this many pixels from the middle of the screen.
        var edge = Display.Height / 2f - 20;
        // Half the slab, 1000 units, is scaled to fill exactly this many pixels.
        var onGround = GroundPans(new(0, 10, 0), pixelsPerUnit: edge / 1000);

        // The press lies 20 pixels inside the edge. A rise of 10 is still on the slab and counts,
        // while a rise of 30 is 10 pixels past it and adds nothing.
        var press = new Vector2(Display.Width / 2f, Display.Height / 2f + edge - 20);
        Input.QueuePress(press);
        foreach (var rise in (float[])[0, 10, 30])
        {
            Input.QueueMove(press + new Vector2(0, rise));
            engine.Step();
        }

        Assert.Equal(-10 * 1000 / edge, onGround().Y, tolerance: 0.01);
    }

    private void LayGround()
    {
        InputManager.Instance.StartRoutine(InputManager.Instance.Initialize());
        // Initialize runs as a routine, so a step is given for it to do its work before any input
        // comes.
        engine.Step();
    }

    /// <summary>A main camera looking straight down, and the sum of the ground pans it sees.</summary>
    private static Func<Vector2> GroundPans(Vector3 position, float pixelsPerUnit)
    {
        var camera = new SceneObject("camera")
        {
            Tag = Camera.MainTag,
            Position = position,
            Euler = new(90, 0, 0),
        };
        // The orthographic size is half the height of the view in units, so half the screen's
        // pixels divided by it gives pixelsPerUnit.
        camera.Add(new Camera { Orthographic = true, OrthographicSize = Display.Height / 2f / pixelsPerUnit });
        var onGround = Vector2.Zero;
        InputManager.Instance.OnFloorPanning += pan => onGround += pan;
        // A function is returned because the sum grows with later input; the value itself would
        // still be zero here.
        return () => onGround;
    }

    [Fact]
    public void Two_fingers_pinch_by_their_narrowing_over_their_first_distance_and_the_wheel_stands_in()
    {
        List<float> pinches = [];
        InputManager.Instance.OnPinching += pinches.Add;
        Input.QueueFingerDown(1, start);
        engine.Step();
        // The second finger ends the click, and its first frame only measures.
        Input.QueueFingerDown(2, start + new Vector2(400, 0));
        engine.Step();
        Assert.Equal((2, start.X + 400), (InputManager.Instance.Count(), InputManager.Instance.Position(1).X));
        Assert.Empty(pinches);

        foreach (var apart in (float[])[380, 420])
        {
            Input.QueueFingerMove(2, start + new Vector2(apart, 0));
            engine.Step();
        }
        Input.QueueFingerUp(2, start + new Vector2(420, 0));
        Input.QueueFingerUp(1, start);
        engine.Step();
        Assert.False(InputManager.Instance.IsClicked());

        Input.QueueWheel(1);
        engine.Step();
        // Narrowing from 400 to 380 gives 20 / 400 = 0.05, and widening to 420 gives -40 / 400 =
        // -0.1. The divisor stays the first distance. One notch of the wheel counts as -0.1.
        Assert.Equal([0.05f, -0.1f, -0.1f], pinches, (a, b) => Math.Abs(a - b) < 1e-6);
        Assert.Empty(pans);
    }

    [Fact]
    public void The_player_is_away_after_a_minute_and_back_at_the_next_press()
    {
        engine.FrameSeconds = 0.25f;
        InputManager.Instance.StartAFKRoutine();
        // 55 seconds are not yet enough, and 20 more make 75, past the minute.
        engine.Advance(55);
        Assert.Equal((false, false), (InputManager.Instance.IsAwayFromKeyboard, InputManager.Instance.IsResponse));
        engine.Advance(20);
        Assert.True(InputManager.Instance.IsAwayFromKeyboard);

        Input.QueuePress(start);
        engine.Step();
        // One step after the press is enough to end the absence, and IsResponse, false until then,
        // turns true.
        Assert.Equal((false, true), (InputManager.Instance.IsAwayFromKeyboard, InputManager.Instance.IsResponse));
    }
}
