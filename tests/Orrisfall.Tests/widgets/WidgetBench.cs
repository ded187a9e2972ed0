/*
 * Builds each layout under a page, puts it in the world and steps a frame, so that its widgets can
 * be located at once. Touches are queued as input and take effect only as frames are stepped,
 * which Hold and Drag do themselves.
 */
namespace Orrisfall.Tests;

/// <summary>A running engine with an interface root, on which a test shows a layout and touches it.</summary>
public sealed class WidgetBench : HeadlessEngine
{
    public WidgetBench()
    {
        Desktop.SystemFonts.Install();
        Root = new SceneObject("Interface");
        Root.Add<InterfaceRoot>().AddCamera("Camera", 10, Layers.Mask(Layers.UI));
    }

    public SceneObject Root { get; }

    public Panel Show(Node layout, int depth = 0)
    {
        var page = SceneObject.Template("Page");
        page.Layer = Layers.UI;
        var panel = page.Add(new Panel { Depth = depth });
        layout.Build(page);
        page.EnterWorld(Root);
        Step();
        return panel;
    }

    /// <summary>
    /// Throws when the widget has no screen point, as when it is scrolled out of view.
    /// </summary>
    public static Vector2 PointOf(Component target) => Pointer.ScreenPointOf(target.Object.Require<Widget>())!.Value;

    public void Tap(Component target) => Hold(PointOf(target), 0);

    public void Hold(Vector2 point, float seconds)
    {
        Input.QueuePress(point);
        Advance(seconds);
        Input.QueueRelease(point);
        Step();
    }

    public void Drag(Vector2 from, Vector2 by, int frames = 10)
    {
        Input.QueuePress(from);
        // Counting from 0 through frames makes one move more than frames: a drag of 100 over 10
        // moves to 0, 10 and so on up to 100.
        for (var frame = 0; frame <= frames; frame++)
        {
            Input.QueueMove(from + by * frame / frames);
            Step();
        }
        Input.QueueRelease(from + by);
        Step();
    }
}
