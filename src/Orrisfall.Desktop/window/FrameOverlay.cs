/*
 * Builds a small scene of its own, with a root, a camera that sees only the overlay layer, and a
 * label, and writes the frame rate into it. Create must be used, since it sets the label that Show
 * writes to.
 */
using System.Globalization;
using Orrisfall.Widgets;

namespace Orrisfall.Desktop;

/// <summary>The frame rate in the top left corner, above everything, for developers.</summary>
internal sealed class FrameOverlay : Component
{
    private const float CameraDepth = 1000;
    private const float Width = 240;
    private const float Height = 30;
    private const float Margin = 6;

    private Label label = null!;

    public static FrameOverlay Create()
    {
        var root = new SceneObject("Frame rate") { IsPersistent = true, Layer = Layers.Overlay };
        root.Add<InterfaceRoot>();
        root.AddChild("Camera").Add(InterfaceRoot.NewCamera(CameraDepth, Layers.Mask(Layers.Overlay)));
        var overlay = root.Add<FrameOverlay>();
        // Positions are of the centre, measured from the middle of the design. For a design 720
        // wide, x is -234, so the left edge lies at -354, six from the side.
        var (x, y) = (
            (Width - InterfaceRoot.DesignSize.X) / 2 + Margin,
            (InterfaceRoot.DesignSize.Y - Height) / 2 - Margin
        );
        Kit.Text(out overlay.label, TextStyle.Overlay)
            .Size(Width, Height)
            .At(x, y)
            .Build(root.AddChild("Text").Add<Panel>().Object);
        return overlay;
    }

    public void Show(double rate, double milliseconds) =>
        label.Text = string.Create(CultureInfo.InvariantCulture, $"{rate:0.0} fps  {milliseconds:0.0} ms");
}
