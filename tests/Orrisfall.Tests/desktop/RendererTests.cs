/*
 * Builds small scenes of plates, panels, lights and cameras, has the offscreen renderer draw them
 * and reads the picture back. Most tests probe a few points through AssertPixels; those about
 * drawing only what changed take a second frame drawn whole and compare the two byte for byte. The
 * scene is built anew for each test by the constructor, but OffscreenRenderer.Shared and its
 * switches outlive a test, so a test that sets a switch puts it back in a finally block. Its
 * counters run on as well, so tests compare differences and not totals.
 */
using Orrisfall.Desktop;
using SkiaSharp;

namespace Orrisfall.Tests;

/// <summary>Checks real pixels. The camera shows 10 units to the right and 10 up of a 100-pixel square view's centre.</summary>
public sealed class RendererTests : IDisposable
{
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// Created by a field initialiser, so it stands before the constructor's body adds the first
    /// camera to the scene.
    /// </summary>
    private readonly HeadlessEngine engine = new();
    private readonly Camera camera;

    public RendererTests()
    {
        // Tests that need more room resize the display themselves; this brings the next test back
        // to the 100 pixels that AssertPixels reckons with.
        Display.Resize(100, 100);
        camera = AddCamera();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Order alone decides here. The red plate is nearest the camera (z -5) yet lies under the
    /// green panel, and the white plate is farthest (z 5) yet lies over the red one, because their
    /// orders are 2, 3 and 4.
    /// </summary>
    [Fact]
    public void Models_take_their_place_between_interface_orders_whatever_their_distance()
    {
        AddPanel(order: 1, new Rect(-10, -10, 20, 20), Blue);
        AddPlate(Color.Red, new Vector3(0, 0, -5), size: 12).Order = 2;
        AddPanel(order: 3, new Rect(0, -10, 10, 20), Green);
        AddPlate(Color.White, new Vector3(0, 4, 5), size: 4).Order = 4;

        AssertPixels((-8, 0, Blue), (-3, 0, Color.Red), (3, 0, Green), (-1, 4, Color.White));
    }

    /// <summary>
    /// The red plate covers x -8 to -2, the green one behind it x -9.5 to -0.5, and the glow
    /// between them in depth x -4 to 0. So the glow is hidden at x -3 by red, and shows at x -1
    /// over green.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Solid_meshes_hide_what_is_behind_them_and_show_only_their_front(bool multisample)
    {
        camera.Multisample = multisample;
        AddPlate(Color.Red, new Vector3(-5, 0, 0), size: 6);
        AddPlate(Green, new Vector3(-5, 0, 1), size: 9);
        // Turned half round, the plate shows the camera its back, so the black background is
        // expected at (5, 5).
        AddPlate(Green, new Vector3(5, 5, 0), size: 4).Object.LocalEuler = new Vector3(0, 180, 0);
        // A negative scale reverses the winding of the triangles as seen by the camera; the plate
        // must still count as facing it and be drawn.
        AddPlate(Green, new Vector3(5, -5, 0), size: 4).Object.LocalScale *= new Vector3(-1, 1, 1);
        var behind = new SceneObject("glow") { LocalPosition = new Vector3(-2, 0, 0.5f) }.Add<Billboard>();
        (behind.Picture, behind.Size, behind.Color) = (SoftShape.Square, new Vector2(4), Blue);

        AssertPixels((-3, 0, Color.Red), (-1, 0, Blue), (-5, 4, Green), (5, 5, Color.Black), (5, -5, Green));
    }

    [Fact]
    public void The_sky_shows_only_where_no_mesh_stands()
    {
        var air = new SceneObject("air").Add<Atmosphere>();
        (air.SkyTop, air.Horizon) = (Blue, Blue);
        // Covers -5 to 5 both ways, so the probes at 8 and -8 fall on the sky above and below the
        // horizon; both sky colours are blue so that the height does not matter.
        AddPlate(Color.Red, default, size: 10);

        AssertPixels((0, 0, Color.Red), (8, 8, Blue), (-8, -8, Blue));
    }

    /// <summary>
    /// The expected colours follow the light from none at all, through facing and turned away, to
    /// one whose mask leaves the plates out. Without a light that reaches it a plate keeps its full
    /// tint, not the shade.
    /// </summary>
    [Fact]
    public void A_light_shades_what_faces_away_from_it_and_lights_only_the_layers_of_its_mask()
    {
        var shade = Atmosphere.DefaultShade;
        var dimmed = new Color(0.5f, 0.5f, 0.5f);
        // The light fills the room between the shade and full white by its own colour. With a
        // shade of 0.6 in a channel, a light of 0.5 would give 0.6 + 0.4 * 0.5 = 0.8.
        var lit = new Color(
            shade.R + (1 - shade.R) * dimmed.R,
            shade.G + (1 - shade.G) * dimmed.G,
            shade.B + (1 - shade.B) * dimmed.B
        );
        foreach (var x in new[] { -5, 5 })
        {
            var plate = AddPlate(Color.White, new Vector3(x, 0, 0), size: 8);
            // AddPlate sets no normals, and the shading needs to know which way the plate faces:
            // one normal for each of its four corners, towards the camera at z -20.
            plate.Mesh!.Normals = [.. Enumerable.Repeat(-Vector3.UnitZ, 4)];
            plate.SharedMaterial = new Material { Shading = Shading.Toon, Tint = Color.White };
        }
        AssertPixels((-5, 0, Color.White), (5, 0, Color.White));

        var sun = new SceneObject("sun").Add(new DirectionalLight { Color = dimmed });
        AssertPixels((-5, 0, lit));
        // Now shines from behind the plates, so that their fronts get the bare shade whatever the
        // light's colour.
        sun.Object.LocalEuler = new Vector3(0, 180, 0);
        AssertPixels((-5, 0, shade));
        // The plates are not on this layer, so the light no longer counts for them and they return
        // to plain white, as before it was added.
        sun.CullingMask = Layers.Mask(Layers.UIModel);
        AssertPixels((-5, 0, Color.White));
    }

    /// <summary>
    /// What the ambient has beyond the usual one is added to the shading before the tint multiplies
    /// it, on the lit side and the shaded side alike.
    /// </summary>
    [Fact]
    public void A_scene_ambient_reaches_both_sides_alike_and_the_usual_one_leaves_the_shading_as_it_is()
    {
        var shade = Atmosphere.DefaultShade;
        var plate = AddPlate(Color.White, default, size: 8);
        plate.Mesh!.Normals = [.. Enumerable.Repeat(-Vector3.UnitZ, 4)];
        // A tint of half keeps the brighter results below white: the lit side reaches 1.1 before
        // the tint and 0.55 after it, where a white tint would be cut off at 1 and hide the gain.
        plate.SharedMaterial = new Material { Shading = Shading.Toon, Tint = new Color(0.5f, 0.5f, 0.5f) };
        var sun = new SceneObject("sun").Add(new DirectionalLight());

        Lighting.Ambient = Lighting.Usual;
        AssertPixels((0, 0, new Color(0.5f, 0.5f, 0.5f)));
        sun.Object.LocalEuler = new Vector3(0, 180, 0);
        AssertPixels((0, 0, shade * new Color(0.5f, 0.5f, 0.5f)));

        // A tenth brighter than usual on every side, lit or not.
        Lighting.Ambient = new Color(Lighting.Usual.R + 0.1f, Lighting.Usual.G + 0.1f, Lighting.Usual.B + 0.1f);
        AssertPixels((0, 0, new Color(shade.R + 0.1f, shade.G + 0.1f, shade.B + 0.1f) * new Color(0.5f, 0.5f, 0.5f)));
        sun.Object.LocalEuler = default;
        // 1.1 * 0.5. The step from 0.5 to 0.55 in three channels is a distance of about 0.087,
        // more than the 0.06 that AssertPixels lets pass, so a missing gain would be noticed.
        AssertPixels((0, 0, new Color(0.55f, 0.55f, 0.55f)));
    }

    /// <summary>
    /// The white plate ends at x -1, pixel 45, and the grey one at x 9, pixel 95. Both pixels are
    /// black without the glow; with it only the one beside the white plate may brighten, since a
    /// grey of 0.6 is not bright enough to spread.
    /// </summary>
    [Fact]
    public void A_glowing_view_spreads_only_what_is_brightest_into_its_surroundings()
    {
        AddPlate(Color.White, new Vector3(-5, 0, 0), size: 8);
        AddPlate(new Color(0.6f, 0.6f, 0.6f), new Vector3(5, 0, 0), size: 8);
        // One pixel beyond the right edge of each plate.
        var (nearWhite, nearGrey) = ((45, 50), (95, 50));
        Assert.Equal((0, 0), (Red(nearWhite), Red(nearGrey)));

        camera.Bloom = true;
        Assert.True(Red(nearWhite) > 8, $"the glow is {Red(nearWhite)}");
        Assert.Equal(0, Red(nearGrey));
        // Switched off again to show that the glow leaves nothing behind in later frames.
        camera.Bloom = false;
        Assert.Equal(0, Red(nearWhite));

        // One channel is enough, as everything in this scene is black, white or grey.
        static int Red((int X, int Y) at)
        {
            using var frame = OffscreenRenderer.Shared.Capture();
            return frame.GetPixel(at.X, at.Y).Red;
        }
    }

    /// <summary>
    /// The particle is 6 units wide about the emitter at x 5, so it spans x 2 to 8 and y -3 to 3.
    /// If it lost its place and stood at the origin, the probe at x -1 would be green.
    /// </summary>
    [Fact]
    public void A_particle_drawn_as_a_mesh_has_its_place_size_and_colour()
    {
        var plate = AddPlate(Color.White, default, size: 1);
        // Only its mesh is wanted: the plate itself must not be drawn, while its mesh can still be
        // lent to the emitter.
        plate.Enabled = false;
        var emitter = new SceneObject("copies") { LocalPosition = new Vector3(5, 0, 0) }.Add<ParticleEmitter>();
        emitter.Settings = new ParticleSettings
        {
            Bursts = [new Burst(0, 1)],
            Life = 10,
            Size = 6,
            Colors = [Green],
            AlphaOverLife = [1],
            Additive = 0,
        };
        emitter.Mesh = plate.Mesh;
        // The engine has to run before the picture is taken, so that the burst has happened; the
        // life of 10 keeps the particle there.
        engine.Step(2);

        AssertPixels((5, 0, Green), (7, 2, Green), (-1, 0, Color.Black), (9, 0, Color.Black), (5, 4, Color.Black));
    }

    [Fact]
    public void Quads_are_clipped_softly_and_greyed()
    {
        // The clip spans x -8 to 8 and y 0 to 10, and fades over 4 units at its left and right
        // edges only. At x 6, 2 units inside the edge, half of the white is left; at y 1 nothing
        // is lost, as the softness upwards is 0.
        var clipped = new QuadStyle(Texture.White) { Clip = new Rect(-8, 0, 16, 10), ClipSoftness = new Vector2(4, 0) };
        AddPanel(0, new Rect(-10, -5, 20, 15), Color.White).Style = clipped;
        // Fully greyed, a colour turns into its brightness. Pure green carries 0.59 of the
        // brightness of white, which is the grey expected at (0, -8).
        AddPanel(0, new Rect(-10, -10, 20, 4), Green).Grey = 1;

        AssertPixels(
            (0, 1, Color.White),
            (0, -1, Color.Black),
            (9, 5, Color.Black),
            (6, 5, Color.Gray),
            (0, -8, new Color(0.59f, 0.59f, 0.59f))
        );
    }

    /// <summary>
    /// The first check makes the renderer draw the texture before it is written to, so the second
    /// one shows that a write reaches a picture already in use.
    /// </summary>
    [Fact]
    public void A_changed_texture_is_drawn_anew_and_the_right_way_up()
    {
        // One pixel wide and two tall with the top row first: red above, green below.
        var texture = new Texture(1, 2, [255, 0, 0, 255, 0, 255, 0, 255]);
        AddPanel(0, new Rect(-10, -10, 20, 20), Color.White).Style = new QuadStyle(texture);
        AssertPixels((0, 8, Color.Red), (0, -8, Green));

        // Replaces the one pixel at column 0, row 1, the lower one; the red row above must stay as
        // it was.
        texture.Write(0, 1, 1, 1, [0, 0, 255, 255]);
        AssertPixels((0, 8, Color.Red), (0, -8, Blue));
    }

    /// <summary>
    /// A second camera draws a red quarter into a texture and the main camera shows that texture on
    /// a panel. Each camera sees only its own layer, so the red plate can reach the screen only
    /// through the texture.
    /// </summary>
    [Fact]
    public void A_camera_draws_its_layers_into_a_texture_that_another_shows_in_its_viewport()
    {
        var studio = AddCamera();
        (studio.LayerMask, studio.Target, studio.Background) = (
            Layers.Mask(Layers.UI),
            Texture.Target(64, 64),
            Color.Clear
        );
        // Fills the top left quarter of the second camera's view; the rest of the texture stays
        // clear, so the main camera's blue background shows through it.
        AddPlate(Color.Red, new Vector3(-5, 5, 0), size: 10).Object.Layer = Layers.UI;
        (camera.LayerMask, camera.Background) = (Layers.Mask(Layers.Default), Blue);
        // Viewports count from the bottom left, so this is the top right quarter of the screen, x
        // 0 to 10 and y 0 to 10 in the units of AssertPixels. The whole view is squeezed into it,
        // which puts the red quarter around (2, 8).
        camera.Viewport = new Rect(0.5f, 0.5f, 0.5f, 0.5f);
        AddPanel(0, new Rect(-10, -10, 20, 20), Color.White).Style = new QuadStyle(studio.Target);

        AssertPixels((2, 8, Color.Red), (2, 2, Blue), (8, 8, Blue), (-5, 5, Color.Black));

        // A window leaves a picture undrawn while nothing shows it, and draws it again as soon as something does.
        var panel = Scenes.FindAll<FlatPanel>().Single();
        var plate = Scenes.FindAll<MeshRenderer>().Single();
        OffscreenRenderer.Shared.SkipsUnseenTargets = true;
        try
        {
            // With the panel gone nothing shows the texture, so the new green tint must not reach
            // it yet: pixel (16, 16), the middle of the red quarter, is still red.
            panel.Object.SetActive(false);
            plate.SharedMaterial!.Tint = Green;
            using (var hidden = OffscreenRenderer.Shared.Capture(studio.Target))
                Assert.Equal(new SKColor(255, 0, 0), hidden.GetPixel(16, 16));
            panel.Object.SetActive(true);
            AssertPixels((2, 8, Green));
        }
        finally
        {
            OffscreenRenderer.Shared.SkipsUnseenTargets = false;
        }
    }

    /// <summary>
    /// All four corners hang on bone 1, the hand, so the figure is drawn at (5, 5) and nothing at
    /// its own place. The twin shares its material, and stays red when the figure's is changed.
    /// </summary>
    [Fact]
    public void Vertices_follow_their_bones_and_a_material_change_stays_with_its_renderer()
    {
        var figure = AddPlate(Color.Red, default, size: 1);
        var twin = AddPlate(Color.Red, new Vector3(-5, 0, 0), size: 4);
        twin.SharedMaterial = figure.SharedMaterial;
        var hand = figure.Object.AddChild("hand", new Vector3(5, 5, 0));
        (figure.Bones, figure.Mesh!.BoneIndices) = ([figure.Object, hand], [1, 1, 1, 1]);
        (figure.Material.DrawSolidColor, figure.Material.SolidColor) = (true, Green);
        AssertPixels((5, 5, Green), (0, 0, Color.Black), (-5, 0, Color.Red));

        // Switching off a bone's object hides the vertices that hang on it, although the figure
        // itself stays active.
        hand.SetActive(false);
        AssertPixels((5, 5, Color.Black));
    }

    /// <summary>
    /// Changes one thing at a time (a place, a texture, a tint, the camera, what is active) and
    /// checks the frames after each. Anything kept from earlier frames that was not renewed would
    /// show up as an old colour.
    /// </summary>
    [Fact]
    public void What_stands_still_is_drawn_once_and_whatever_changes_shows_at_once()
    {
        var texture = new Texture(1, 1, [255, 0, 0, 255]);
        // Fills the whole view behind everything else, so a place that something has left must
        // show the ground's colour again.
        var ground = AddPlate(Color.White, new Vector3(0, 0, 5), size: 20);
        ground.Material.Texture = texture;
        var walker = AddPlate(Green, new Vector3(-5, 0, 0), size: 4);
        var darkBlue = new Color(0, 0, 0.5f);
        AssertForFrames((-5, 0, Green), (5, 0, Color.Red));

        walker.Object.LocalPosition = new Vector3(5, 0, 0);
        AssertForFrames((-5, 0, Color.Red), (5, 0, Green));
        var still = AddPlate(Blue, new Vector3(0, 6, 0), size: 2);
        AssertForFrames((0, 6, Blue));
        for (var step = 0; step < 5; step++)
        {
            // The walker goes through x 5, 3, 1, -1 and -3. The second probe lies one unit beyond
            // its right edge, where it stood a step earlier, so from the second step on it catches
            // a trail left behind.
            walker.Object.LocalPosition = new Vector3(5 - 2 * step, 3, 0);
            AssertPixels((5 - 2 * step, 3, Green), (8 - 2 * step, 3, Color.Red), (0, 6, Blue));
        }
        still.Object.SetActive(false);
        walker.Object.LocalPosition = new Vector3(5, 0, 0);
        // Changed in the same frame as two other things, and the ground must pick up its new blue
        // although it never moved.
        texture.Write(0, 0, 1, 1, [0, 0, 255, 255]);
        AssertForFrames((-5, 0, Blue), (5, 0, Green));
        // Half of the blue that the texture now holds, hence the dark blue expected below.
        ground.Material.Tint = Color.Gray;
        AssertForFrames((-5, 0, darkBlue), (5, 0, Green));
        // With the camera 5 units to the right, the walker at x 5 comes to the middle of the
        // picture, and the probe at x -5 looks at x 0 of the world.
        camera.Object.LocalPosition += new Vector3(5, 0, 0);
        AssertForFrames((-5, 0, darkBlue), (0, 0, Green));
        walker.Object.SetActive(false);
        AssertForFrames((0, 0, darkBlue));
        ground.Object.SetActive(false);
        AssertForFrames((0, 0, Color.Black), (-5, 0, Color.Black));

        // The first frame after a change, and those that bring back what was kept.
        static void AssertForFrames(params (int X, int Y, Color Color)[] expected)
        {
            for (var frame = 0; frame < 5; frame++)
                AssertPixels(expected);
        }
    }

    /// <summary>
    /// Each row picks a way to draw: at full size, with the world smaller, into the window, and
    /// into the window without smoothing. Twelve steps move, fade and hide things, and the frame
    /// drawn only in changed areas must equal the whole one in each byte.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0.7f, false)]
    [InlineData(1, true)]
    [InlineData(1, true, false)]
    public void A_frame_drawn_again_only_where_it_changed_matches_one_drawn_whole(
        float sceneScale,
        bool intoWindow,
        bool multisample = true
    )
    {
        Display.Resize(400, 400);
        (camera.Orthographic, camera.Multisample) = (sceneScale == 1, multisample);
        var air = new SceneObject("air").Add<Atmosphere>();
        (air.SkyTop, air.Horizon) = (Blue, Green);
        AddPlate(Color.White, new Vector3(0, -4, 5), size: 8).Material.Texture = new Texture(1, 1, [90, 40, 0, 255]);
        var walker = AddPlate(Color.Red, new Vector3(-8, 0, 0), size: 1.5f);
        walker.Material.Outline = 0.002f;
        var fading = AddPlate(Green, new Vector3(6, 6, 1), size: 2);
        var glow = new SceneObject("glow") { LocalPosition = new Vector3(0, 5, -1) }.Add<Billboard>();
        (glow.Picture, glow.Size, glow.Color) = (SoftShape.Glow, new Vector2(3), Color.White.WithAlpha(0.6f));
        var panel = AddPanel(order: 1, new Rect(-2, -9, 4, 14), Blue.WithAlpha(0.5f));
        if (sceneScale < 1)
        {
            // The world drawn smaller under an interface of full size.
            var ui = AddCamera();
            (ui.Depth, ui.Clear, ui.LayerMask) = (1, CameraClear.Depth, Layers.Mask(Layers.UI));
            panel.Object.Layer = Layers.UI;
        }
        var (inAreas, intoWindowBefore) = (
            OffscreenRenderer.Shared.FramesDrawnInAreas,
            OffscreenRenderer.Shared.FramesDrawnIntoWindow
        );
        (OffscreenRenderer.Shared.SceneScale, OffscreenRenderer.Shared.DrawsChangesOnly) = (sceneScale, true);
        OffscreenRenderer.Shared.DrawsIntoWindow = intoWindow;
        try
        {
            for (var step = 0; step < 12; step++)
            {
                walker.Object.LocalPosition += new Vector3(1.3f, step % 3 == 0 ? 0.5f : 0, 0);
                glow.Object.LocalPosition += new Vector3(step % 2 == 0 ? 0.4f : 0, 0, 0);
                // Goes from solid to half clear and back on every fourth step, so the plate
                // changes the way it is drawn and not just its colour.
                fading.Material.Tint = Green.WithAlpha(step % 4 == 0 ? 0.5f : 1);
                if (step == 7)
                    panel.Object.SetActive(false);
                using var changed = OffscreenRenderer.Shared.Capture();
                // Even steps are not compared, so each comparison comes after two frames in a row
                // drawn by changes. An error carried over from the first of them would then show
                // in the second.
                if (step % 2 == 0)
                    continue;
                // Nothing in the scene moves between the two captures; only the way of drawing
                // differs, so the bytes have to agree exactly.
                OffscreenRenderer.Shared.DrawsChangesOnly = false;
                using var whole = OffscreenRenderer.Shared.Capture();
                OffscreenRenderer.Shared.DrawsChangesOnly = true;
                Assert.Equal(whole.Bytes, changed.Bytes);
            }
        }
        finally
        {
            (OffscreenRenderer.Shared.SceneScale, OffscreenRenderer.Shared.DrawsChangesOnly) = (1, false);
            OffscreenRenderer.Shared.DrawsIntoWindow = false;
        }
        // Equal pictures alone would also come from drawing everything anew each time. The counter
        // proves that at least 4 of the 12 frames were drawn in areas.
        Assert.InRange(OffscreenRenderer.Shared.FramesDrawnInAreas - inAreas, 4, 12);
        var drawnIntoWindow = OffscreenRenderer.Shared.FramesDrawnIntoWindow - intoWindowBefore;
        // The window has no depth buffer for meshes that are not smoothed.
        var canUseWindow = intoWindow && multisample;
        // Where the window cannot be used the range is 0 to 0, which demands that no frame was
        // drawn straight into it.
        Assert.InRange(drawnIntoWindow, canUseWindow ? 4 : 0, canUseWindow ? 12 : 0);
    }

    /// <summary>
    /// One mesh holds two squares on two bones 12 units apart. When only one bone moves, the area
    /// drawn again must stay about that square and not span the gap between them.
    /// </summary>
    [Fact]
    public void A_mesh_whose_bones_move_apart_is_drawn_again_only_about_the_bones_that_moved()
    {
        Display.Resize(400, 400);
        AddPlate(Color.White, new Vector3(0, 0, 5), size: 20).Material.Texture = new Texture(1, 1, [90, 40, 0, 255]);
        var islet = AddPlate(Color.Red, new Vector3(-6, 0, 0), size: 1);
        islet.Material.Outline = 0.002f;
        // A second square on a bone of its own, far to the right, as a stone beside its islet.
        var stone = islet.Object.AddChild("stone", new Vector3(12, 0, 0));
        var square = islet.Mesh!.Positions;
        // Both squares have the same positions in the mesh; only the bone index, 0 for the first
        // four corners and 1 for the last four, sets them apart.
        islet.Mesh = new Mesh
        {
            Positions = [.. square, .. square],
            Indices = [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7],
            BoneIndices = [0, 0, 0, 0, 1, 1, 1, 1],
        };
        islet.Bones = [islet.Object, stone];
        var renderer = OffscreenRenderer.Shared;
        renderer.DrawsChangesOnly = true;
        try
        {
            // The first frame has nothing before it to differ from; it is drawn here so that each
            // step below can be drawn in areas.
            renderer.Capture().Dispose();
            for (var step = 0; step < 6; step++)
            {
                var (frames, pixels) = (renderer.FramesDrawnInAreas, renderer.PixelsDrawnInAreas);
                // The stone alone, and every third step the islet with it.
                stone.LocalPosition += new Vector3(0, 0.5f, 0);
                // The stone is a child of the islet, so on these steps it moves by a whole unit,
                // its own half and the islet's.
                if (step % 3 == 2)
                    islet.Object.LocalPosition += new Vector3(0, 0.5f, 0);
                using var changed = renderer.Capture();
                Assert.Equal(frames + 1, renderer.FramesDrawnInAreas);
                // The whole mesh spans 13 units, 260 pixels; the stone and where it was, two squares of 20 pixels.
                var drawn = renderer.PixelsDrawnInAreas - pixels;
                // At 20 pixels a unit, the stone and where it was take 20 by 30 pixels, well
                // inside 64 by 64 with the outline and rounding. An area around the whole mesh
                // would be at least 260 by 30 = 7800 pixels and break the limit of 4096.
                Assert.InRange(drawn, 1, step % 3 == 2 ? 48 * 400 : 64 * 64);
                renderer.DrawsChangesOnly = false;
                using var whole = renderer.Capture();
                renderer.DrawsChangesOnly = true;
                Assert.Equal(whole.Bytes, changed.Bytes);
            }
        }
        finally
        {
            renderer.DrawsChangesOnly = false;
        }
    }

    /// <summary>
    /// Unlike the test with bones, one transform moves both parts here, so only the mesh's own
    /// geometry can tell that there is a gap between them.
    /// </summary>
    [Fact]
    public void A_mesh_of_parts_apart_is_drawn_again_only_about_its_parts()
    {
        Display.Resize(400, 400);
        AddPlate(Color.White, new Vector3(0, 0, 5), size: 20).Material.Texture = new Texture(1, 1, [90, 40, 0, 255]);
        // Two puffs of one cloud under one matrix, 16 units apart.
        var cloud = AddPlate(Color.Red, new Vector3(0, -4, 0), size: 1);
        cloud.Material.Outline = 0.002f;
        var square = cloud.Mesh!.Positions;
        cloud.Mesh = new Mesh
        {
            Positions =
            [
                .. square.Select(at => at - 8 * Vector3.UnitX),
                .. square.Select(at => at + 8 * Vector3.UnitX),
            ],
            Indices = [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7],
        };
        var renderer = OffscreenRenderer.Shared;
        renderer.DrawsChangesOnly = true;
        try
        {
            renderer.Capture().Dispose();
            for (var step = 0; step < 6; step++)
            {
                var (frames, pixels) = (renderer.FramesDrawnInAreas, renderer.PixelsDrawnInAreas);
                // 6 pixels to the right and 10 up at 20 pixels a unit, for both puffs alike.
                cloud.Object.LocalPosition += new Vector3(0.3f, 0.5f, 0);
                using var changed = renderer.Capture();
                Assert.Equal(frames + 1, renderer.FramesDrawnInAreas);
                // The whole spans 17 units, 340 pixels; each puff and where it was, about 26 by 30.
                Assert.InRange(renderer.PixelsDrawnInAreas - pixels, 1, 2 * 64 * 64);
                renderer.DrawsChangesOnly = false;
                using var whole = renderer.Capture();
                renderer.DrawsChangesOnly = true;
                Assert.Equal(whole.Bytes, changed.Bytes);
            }
        }
        finally
        {
            renderer.DrawsChangesOnly = false;
        }
    }

    /// <summary>
    /// The interface has its own camera, which draws after the world and keeps its colours. The
    /// test first compares the two ways of putting them together, then checks frames drawn by
    /// changes while only the world moves and while only the interface changes.
    /// </summary>
    [Fact]
    public void An_interface_laid_over_the_world_matches_a_frame_drawn_whole_while_either_of_them_stands()
    {
        Display.Resize(400, 400);
        AddPlate(Color.White, new Vector3(0, 0, 5), size: 20).Material.Texture = new Texture(1, 1, [90, 40, 0, 255]);
        var walker = AddPlate(Color.Red, new Vector3(-8, 0, 0), size: 1.5f);
        walker.Material.Outline = 0.002f;
        var ui = AddCamera();
        (ui.Depth, ui.Clear, ui.LayerMask) = (1, CameraClear.Depth, Layers.Mask(Layers.UI));
        // The bubble lies inside this panel and the third one apart from it, so a change of the
        // bubble must blend again with what is under it, while the other changes over the bare
        // world.
        var standing = AddPanel(order: 1, new Rect(-4, -3, 8, 6), Blue.WithAlpha(0.5f));
        var bubble = AddPanel(order: 2, new Rect(-1, -1, 3, 3), Green.WithAlpha(0.7f));
        var beside = AddPanel(order: 3, new Rect(4, 5, 3, 3), Color.White.WithAlpha(0.4f));
        foreach (var panel in new[] { standing, bubble, beside })
            panel.Object.Layer = Layers.UI;
        var renderer = OffscreenRenderer.Shared;
        try
        {
            // Laid together, the two pictures differ from one drawn straight by rounding alone.
            using (var straight = renderer.Capture())
            {
                renderer.DrawsIntoWindow = true;
                using var laid = renderer.Capture();
                var (a, b) = (straight.Bytes, laid.Bytes);
                // Every fourth byte is the transparency, which may differ here; colours may be off
                // by 2 of 255.
                for (var i = 0; i < a.Length; i++)
                    Assert.True(i % 4 == 3 || Math.Abs(a[i] - b[i]) <= 2, $"byte {i}: {a[i]} against {b[i]}");
            }
            renderer.DrawsChangesOnly = true;
            var (inAreas, worldBefore) = (renderer.FramesDrawnInAreas, renderer.WorldPixelsDrawnInAreas);
            var worldDrawn = 0L;
            for (var step = 0; step < 24; step++)
            {
                // First the world moves under an interface that stands, then the interface changes over a still world,
                // which has taken the walker into its kept scenery by the fourth frame.
                if (step < 12)
                    walker.Object.LocalPosition += new Vector3(1.3f, step % 3 == 0 ? 0.4f : 0, 0);
                else
                    (bubble.Grey, beside.Grey) = (step % 2, 1 - step % 2);
                if (step == 18)
                    standing.Object.SetActive(false);
                // Read before this step's frame is drawn. The world has stood still since step 12,
                // so from here to the end the count must not grow.
                if (step == 15)
                    worldDrawn = renderer.WorldPixelsDrawnInAreas;
                using var changed = renderer.Capture();
                if (step % 3 != 2)
                    continue;
                renderer.DrawsChangesOnly = false;
                using var whole = renderer.Capture();
                renderer.DrawsChangesOnly = true;
                Assert.Equal(whole.Bytes, changed.Bytes);
            }
            Assert.InRange(renderer.FramesDrawnInAreas - inAreas, 20, 24);
            // Shows that the counter did move while the walker did; otherwise the equality that
            // follows would hold for a counter that never counts.
            Assert.True(worldDrawn > worldBefore);
            Assert.Equal(worldDrawn, renderer.WorldPixelsDrawnInAreas);
        }
        finally
        {
            renderer.DrawsChangesOnly = false;
            renderer.DrawsIntoWindow = false;
        }
    }

    /// <summary>
    /// Averaging the smoothed world into a picture of its own would add to PixelsAveraged. With the
    /// window in use that count must stay as it was, for frames drawn by changes and for whole
    /// ones.
    /// </summary>
    [Fact]
    public void The_world_under_an_interface_laid_over_it_is_averaged_only_as_it_is_laid_into_the_window()
    {
        Display.Resize(200, 200);
        AddPlate(Color.White, new Vector3(0, 0, 5), size: 20).Material.Texture = new Texture(1, 1, [90, 40, 0, 255]);
        var walker = AddPlate(Color.Red, new Vector3(-6, 0, 0), size: 1.5f);
        walker.Material.Outline = 0.002f;
        var ui = AddCamera();
        (ui.Depth, ui.Clear, ui.LayerMask) = (1, CameraClear.Depth, Layers.Mask(Layers.UI));
        // Half clear over the walker's way, so that the world's means show through it.
        var veil = AddPanel(order: 1, new Rect(-8, -2, 12, 4), Green.WithAlpha(0.35f));
        veil.Object.Layer = Layers.UI;
        var renderer = OffscreenRenderer.Shared;
        try
        {
            renderer.DrawsIntoWindow = true;
            renderer.DrawsChangesOnly = true;
            var (inAreas, averaged) = (renderer.FramesDrawnInAreas, renderer.PixelsAveraged);
            for (var step = 0; step < 12; step++)
            {
                // Moving under the veil, then the veil greyed over a world that stands.
                if (step < 8)
                    walker.Object.LocalPosition += new Vector3(0.9f, step % 2 == 0 ? 0.3f : 0, 0);
                else
                    veil.Grey = step % 2;
                // At step 8 the veil's grey is set to the 0 it already has, so that frame brings
                // nothing new; the lower bound of 9 frames in areas leaves room for such steps.
                using var changed = renderer.Capture();
                if (step % 4 != 3)
                    continue;
                renderer.DrawsChangesOnly = false;
                using var whole = renderer.Capture();
                renderer.DrawsChangesOnly = true;
                Assert.Equal(whole.Bytes, changed.Bytes);
            }
            Assert.InRange(renderer.FramesDrawnInAreas - inAreas, 9, 12);
            Assert.Equal(averaged, renderer.PixelsAveraged);
        }
        finally
        {
            renderer.DrawsChangesOnly = false;
            renderer.DrawsIntoWindow = false;
        }
    }

    /// <summary>
    /// The wall at z 0 hides the red plate at z 4 from the camera at z -20. While it moves there, a
    /// frame may count as drawn in areas but must not draw a single pixel.
    /// </summary>
    [Fact]
    public void What_moves_behind_still_scenery_is_not_drawn_again_until_it_comes_in_front()
    {
        camera.Orthographic = false;
        AddPlate(Color.White, default, size: 100).Material.Texture = new Texture(1, 1, [90, 40, 0, 255]);
        var mover = AddPlate(Color.Red, new Vector3(-4, 1, 4), size: 2);
        var renderer = OffscreenRenderer.Shared;
        renderer.DrawsChangesOnly = true;
        try
        {
            long drawnBefore = 0;
            for (var step = 0; step < 14; step++)
            {
                // Behind the wall for eight steps, then in front of it.
                mover.Object.LocalPosition += new Vector3(0.2f, 0, step == 8 ? -6 : 0);
                var (frames, pixels) = (renderer.FramesDrawnInAreas, renderer.PixelsDrawnInAreas);
                using var changed = renderer.Capture();
                // The first four steps are left unchecked, so the renderer has time to treat the
                // wall as scenery that stands still.
                if (step is >= 4 and < 8)
                {
                    Assert.Equal(frames + 1, renderer.FramesDrawnInAreas);
                    Assert.Equal(pixels, renderer.PixelsDrawnInAreas);
                }
                // From step 8 on the plate is visible, so pixels must be drawn again; a renderer
                // that skipped it for good would end with 0 here.
                if (step >= 8)
                    drawnBefore += renderer.PixelsDrawnInAreas - pixels;
                if (step % 2 == 0)
                    continue;
                renderer.DrawsChangesOnly = false;
                using var whole = renderer.Capture();
                renderer.DrawsChangesOnly = true;
                Assert.Equal(whole.Bytes, changed.Bytes);
            }
            Assert.True(drawnBefore > 0);
        }
        finally
        {
            renderer.DrawsChangesOnly = false;
        }
    }

    /// <summary>
    /// Runs 300 frames and compares only two of them, which keeps the test short; an error that
    /// lasts in the picture is still there when the comparison comes.
    /// </summary>
    [Fact]
    public void Hundreds_of_frames_drawn_again_where_they_changed_still_keep_the_interface_to_those_places()
    {
        // The marks that keep the interface inside the areas come round again after a few hundred frames.
        AddPlate(Color.White, new Vector3(0, 0, 5), size: 30).Material.Texture = new Texture(1, 1, [90, 40, 0, 255]);
        var walkers = new[] { AddPlate(Color.Red, default, size: 1.5f), AddPlate(Green, default, size: 1.5f) };
        var ui = AddCamera();
        (ui.Depth, ui.Clear, ui.LayerMask) = (1, CameraClear.Depth, Layers.Mask(Layers.UI));
        // Covers the whole view and lets the world through. If it were laid a second time on a
        // place that was not cleared first, the blue there would grow stronger and the bytes would
        // differ.
        AddPanel(order: 1, new Rect(-10, -10, 20, 20), Blue.WithAlpha(0.3f)).Object.Layer = Layers.UI;
        var renderer = OffscreenRenderer.Shared;
        var inAreas = renderer.FramesDrawnInAreas;
        renderer.DrawsChangesOnly = true;
        try
        {
            for (var step = 0; step < 300; step++)
            {
                foreach (var (i, walker) in walkers.Index())
                    walker.Object.LocalPosition = new Vector3(-9 + step % 150 * 0.12f, step / 150 * 3 - 7 + i * 12, 0);
                using var changed = renderer.Capture();
                if (step is not (140 or 299))
                    continue;
                renderer.DrawsChangesOnly = false;
                using var whole = renderer.Capture();
                renderer.DrawsChangesOnly = true;
                Assert.Equal(whole.Bytes, changed.Bytes);
            }
        }
        finally
        {
            renderer.DrawsChangesOnly = false;
        }
        Assert.InRange(renderer.FramesDrawnInAreas - inAreas, 290, 300);
    }

    /// <summary>
    /// A movie of 8 by 4 in a square view keeps its shape: it fills the width and reaches from y -5
    /// to 5, with the background above and below.
    /// </summary>
    [Fact]
    public void A_movie_is_fitted_inside_its_camera_and_ends_by_the_clock()
    {
        var player = camera.Object.Add<MoviePlayer>();
        player.Movie = new Movie
        {
            Width = 8,
            Height = 4,
            FrameRate = 2,
            Frames = [Png(SKColors.Red), Png(SKColors.Blue)],
        };
        player.Play();
        AssertPixels((-9, 4, Color.Red), (0, 6, Color.Black));
        engine.Advance(0.6f);
        AssertPixels((9, -4, Blue));
        engine.Advance(0.6f);
        Assert.False(player.IsPlaying);

        static byte[] Png(SKColor color)
        {
            using var bitmap = new SKBitmap(8, 4);
            bitmap.Erase(color);
            return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        }
    }

    /// <summary>
    /// Preparing takes effect only once the clock moves on, and without a movie it never completes,
    /// however the clock runs.
    /// </summary>
    [Fact]
    public void A_movie_is_shown_only_once_prepared_and_then_over_what_stands_before_its_camera()
    {
        var player = camera.Object.Add<MoviePlayer>();
        player.Prepare();
        Assert.False(player.IsPrepared);
        engine.Advance(0.02f);
        Assert.False(player.IsPrepared);

        camera.Orthographic = false;
        // One unit in front of the camera and in the middle of the picture, where the first probe
        // must find the movie's red and not this green.
        AddPlate(Green, new Vector3(0, 0, -19), size: 0.3f);
        player.Movie = new Movie
        {
            Width = 8,
            Height = 4,
            Frames = [Png(SKColors.Red)],
        };
        player.Prepare();
        Assert.False(player.IsPrepared);
        engine.Advance(0.02f);
        Assert.True(player.IsPrepared);
        player.Play();
        AssertPixels((0, 0, Color.Red), (-9, 4, Color.Red), (0, 8, Color.Black));

        static byte[] Png(SKColor color)
        {
            using var bitmap = new SKBitmap(8, 4);
            bitmap.Erase(color);
            return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        }
    }

    /// <summary>
    /// Smoothing shows as greys along the edges of a white plate on black, so counting the grey
    /// pixels tells whether a camera smooths.
    /// </summary>
    [Fact]
    public void A_camera_that_does_not_multisample_leaves_its_edges_hard()
    {
        var plate = AddPlate(Color.White, default, size: 12);
        // Tilted, so that its edges cut across pixels; an upright plate would end on whole pixels
        // and give no greys even with smoothing.
        plate.Object.LocalEuler = new Vector3(0, 0, 30);
        int Greys()
        {
            using var frame = OffscreenRenderer.Shared.Capture();
            return frame.Pixels.Count(pixel => pixel.Red is > 8 and < 247);
        }
        Assert.True(Greys() > 0);
        camera.Multisample = false;
        Assert.Equal(0, Greys());
        // Drawn before a camera that smooths its own meshes, whose edges here fall between pixels.
        var smoothing = AddCamera();
        (smoothing.Depth, smoothing.Clear, smoothing.LayerMask) = (1, CameraClear.Depth, Layers.Mask(Layers.UI));
        // Spans pixels 85 to 95 exactly, so any grey counted afterwards would come from the first
        // plate, smoothed by mistake because another camera smooths.
        AddPlate(Color.White, new Vector3(8, 8, 0), size: 2).Object.Layer = Layers.UI;
        Assert.Equal(0, Greys());
    }

    /// <summary>
    /// The interface covers the left half, pixels 0 to 49. Its edge must stay exact at half scale,
    /// while the world's edges may soften a little.
    /// </summary>
    [Fact]
    public void A_world_drawn_smaller_is_stretched_under_an_interface_that_keeps_its_sharp_edges()
    {
        camera.Orthographic = false;
        AddPlate(Color.Red, default, size: 100);
        AddPlate(Color.White, new Vector3(3.3f, 0.7f, -1), size: 2.3f);
        var ui = AddCamera();
        (ui.Depth, ui.Clear, ui.LayerMask) = (1, CameraClear.Depth, Layers.Mask(Layers.UI));
        AddPanel(order: 0, new Rect(-10, -10, 10, 20), Blue).Object.Layer = Layers.UI;
        // Taken at full scale first, as the measure for the smaller one.
        using var full = OffscreenRenderer.Shared.Capture();
        OffscreenRenderer.Shared.SceneScale = 0.5f;
        try
        {
            using var small = OffscreenRenderer.Shared.Capture();
            foreach (var y in (int[])[0, 37, 99])
            {
                Assert.Equal(new SKColor(0, 0, 255), small.GetPixel(49, y));
                Assert.Equal(new SKColor(255, 0, 0), small.GetPixel(50, y));
                Assert.Equal(full.GetPixel(99, y), small.GetPixel(99, y));
            }
            // Row 46 passes just above the middle, where the white plate stands. At least one
            // pixel must differ, or the scale had no effect; at most 8 may, so that the softness
            // stays at the plate's edges.
            var softened = Enumerable.Range(50, 50).Count(x => small.GetPixel(x, 46) != full.GetPixel(x, 46));
            Assert.InRange(softened, 1, 8);
        }
        finally
        {
            OffscreenRenderer.Shared.SceneScale = 1;
        }
    }

    /// <summary>
    /// Surfaces are told apart by width: 100 for the full picture and 50 for the world at half
    /// scale. Each kind must go once it has been out of use long enough, and come back when it is
    /// needed.
    /// </summary>
    [Fact]
    public void While_the_world_is_drawn_smaller_the_screen_gives_up_its_multisampled_buffers_and_shows_the_same()
    {
        camera.Orthographic = false;
        AddPlate(Color.Red, default, size: 100);
        AddPlate(Color.White, new Vector3(3.3f, 0.7f, -1), size: 2.3f);
        var ui = AddCamera();
        (ui.Depth, ui.Clear, ui.LayerMask) = (1, CameraClear.Depth, Layers.Mask(Layers.UI));
        AddPanel(order: 0, new Rect(-10, -10, 10, 20), Blue).Object.Layer = Layers.UI;
        // Draws once at full scale so that the buffers exist before the test looks for them.
        OffscreenRenderer.Shared.Capture().Dispose();
        Assert.Contains(Desktop.Surface.Live, surface => surface.Width == 100);
        OffscreenRenderer.Shared.SceneScale = 0.5f;
        try
        {
            // Taken while the large buffers may still be there and compared with a frame after
            // they have gone, to show that freeing them changes nothing visible.
            using var small = OffscreenRenderer.Shared.Capture();
            for (var frame = 0; frame < GlRenderer.FramesBeforeFreeingBuffers + 60; frame++)
                OffscreenRenderer.Shared.Capture().Dispose();
            Assert.DoesNotContain(Desktop.Surface.Live, surface => surface.Width == 100);
            Assert.Contains(Desktop.Surface.Live, surface => surface.Width == 50);
            using var later = OffscreenRenderer.Shared.Capture();
            Assert.Equal(small.Pixels, later.Pixels);
        }
        finally
        {
            OffscreenRenderer.Shared.SceneScale = 1;
        }
        // The finally block has set the full scale again, so the same wait now runs the other way
        // and frees the small buffers.
        for (var frame = 0; frame < GlRenderer.FramesBeforeFreeingBuffers + 60; frame++)
            OffscreenRenderer.Shared.Capture().Dispose();
        Assert.Contains(Desktop.Surface.Live, surface => surface.Width == 100);
        Assert.DoesNotContain(Desktop.Surface.Live, surface => surface.Width == 50);
    }

    /// <summary>
    /// A texture with pixels of its own can be handed to the driver again, so its copy may go. What
    /// a camera drew has to stay as long as a panel shows it, since a camera that is switched off
    /// cannot draw it again.
    /// </summary>
    [Fact]
    public void A_picture_left_undrawn_leaves_the_driver_and_comes_back_as_changed_meanwhile_while_a_cameras_stays()
    {
        var texture = new Texture(1, 2, [255, 0, 0, 255, 0, 255, 0, 255]) { Name = "left undrawn" };
        var panel = AddPanel(0, new Rect(-10, -10, 10, 20), Color.White);
        panel.Style = new QuadStyle(texture);
        var studio = AddCamera();
        (studio.LayerMask, studio.Target) = (Layers.Mask(Layers.UI), Texture.Target(64, 64));
        AddPlate(Blue, default, size: 30).Object.Layer = Layers.UI;
        camera.LayerMask = Layers.Mask(Layers.Default);
        AddPanel(0, new Rect(0, -10, 10, 20), Color.White).Style = new QuadStyle(studio.Target);
        AssertPixels((-5, 5, Color.Red), (-5, -5, Green), (5, 0, Blue));
        Assert.Contains(Desktop.Surface.Live, surface => surface.Width == 64);

        (studio.Enabled, panel.Enabled) = (false, false);
        for (var frame = 0; frame < GlRenderer.FramesBeforeForgetting + 60; frame++)
            OffscreenRenderer.Shared.Capture().Dispose();
        Assert.DoesNotContain(GpuTexture.Live, copy => copy.Name.StartsWith(texture.Name));
        Assert.DoesNotContain(Desktop.Surface.Live, surface => surface.Width == 64);

        // Written while the driver holds no copy, so the change must be in the one made when the
        // panel returns.
        texture.Write(0, 1, 1, 1, [0, 0, 255, 255]);
        panel.Enabled = true;
        // The camera is still off, so the blue on the right can only be what it drew before its 64
        // pixel wide surface was freed.
        AssertPixels((-5, 5, Color.Red), (-5, -5, Blue), (5, 0, Blue));
    }

    /// <summary>
    /// Of three pictures, one is large and no longer drawn, one large and still drawn, one small
    /// and no longer drawn. Only the first may be dropped.
    /// </summary>
    [Fact]
    public void After_a_move_only_the_large_pictures_left_undrawn_leave_the_driver_and_come_back_the_same()
    {
        // Just over the size that counts as large, its top half in one colour and its bottom in another.
        static Texture Large(string name, byte[] top, byte[] bottom)
        {
            var texture = new Texture(1100, 1000) { Name = name };
            // Pixels are stored top row first, so the first half of the bytes is the upper half of
            // the picture.
            for (var i = 0; i < texture.Pixels.Length; i += Texture.BytesPerPixel)
                (i < texture.Pixels.Length / 2 ? top : bottom).CopyTo(texture.Pixels, i);
            return texture;
        }
        var leftBehind = AddPanel(0, new Rect(-10, -10, 10, 20), Color.White);
        leftBehind.Style = new QuadStyle(Large("left behind", [255, 0, 0, 255], [0, 255, 0, 255]));
        var stillShown = AddPanel(0, new Rect(0, 0, 10, 10), Color.White);
        stillShown.Style = new QuadStyle(Large("still shown", [0, 0, 255, 255], [0, 0, 255, 255]));
        var small = AddPanel(0, new Rect(0, -10, 10, 10), Color.White);
        small.Style = new QuadStyle(new Texture(1, 1, [0, 255, 0, 255]) { Name = "small" });
        AssertPixels((-5, 5, Color.Red), (-5, -5, Green), (5, 5, Blue), (5, -5, Green));

        (leftBehind.Enabled, small.Enabled) = (false, false);
        OffscreenRenderer.Shared.Moved();
        // Runs one frame more than FramesToSettle, and the picture is gone by the end of the last
        // one.
        for (var frame = 0; frame <= GlRenderer.FramesToSettle; frame++)
            OffscreenRenderer.Shared.Capture().Dispose();
        // The space after the name matches the copy's size that follows it, as in "icons 64x64".
        Assert.DoesNotContain(GpuTexture.Live, copy => copy.Name.StartsWith("left behind "));
        Assert.Contains(GpuTexture.Live, copy => copy.Name.StartsWith("still shown "));
        Assert.Contains(GpuTexture.Live, copy => copy.Name.StartsWith("small "));

        (leftBehind.Enabled, small.Enabled) = (true, true);
        AssertPixels((-5, 5, Color.Red), (-5, -5, Green), (5, 5, Blue), (5, -5, Green));
    }

    /// <summary>
    /// Repeats the drop of a large picture when frames are drawn only where they changed and hardly
    /// read back. What is already on the screen must survive the moment the driver lets go of the
    /// picture.
    /// </summary>
    [Fact]
    public void A_large_picture_that_a_screen_standing_still_left_behind_leaves_the_driver_and_comes_back_the_same()
    {
        // Nearly four times the size that counts as large.
        var picture = new Texture(2000, 2000) { Name = "left behind" };
        for (var i = 0; i < picture.Pixels.Length; i += Texture.BytesPerPixel)
            (i < picture.Pixels.Length / 2 ? [255, 0, 0, 255] : new byte[] { 0, 255, 0, 255 }).CopyTo(
                picture.Pixels,
                i
            );
        var leftBehind = AddPanel(0, new Rect(-10, -10, 10, 20), Color.White);
        leftBehind.Style = new QuadStyle(picture);
        var stays = AddPanel(0, new Rect(0, -10, 10, 20), Blue);
        var renderer = OffscreenRenderer.Shared;
        renderer.DrawsChangesOnly = true;
        try
        {
            AssertPixels((-5, 5, Color.Red), (-5, -5, Green), (5, 0, Blue));
            // A busy moment: frames drawn from the picture, each handed to the driver before the last is done.
            for (var frame = 0; frame < 16; frame++)
            {
                // Alternates between 0 and 0.5 so that each frame has a change to draw; a panel
                // that stood still would be skipped.
                leftBehind.Grey = frame % 2 * 0.5f;
                renderer.Draw();
            }
            leftBehind.Grey = 0;
            leftBehind.Enabled = false;
            renderer.Moved();
            // Only the first of these frames has anything to draw, and none is read back, so the driver is given no
            // work after it, as in a window that stands still.
            for (var frame = 0; frame < GlRenderer.FramesToSettle - 1; frame++)
                renderer.Draw();
            using var before = renderer.Capture();
            // This frame frees the picture, and has the driver let go of it with work of its own.
            renderer.Draw();
            Assert.DoesNotContain(GpuTexture.Live, copy => copy.Name.StartsWith("left behind "));
            // Changes the remaining panel and changes it back, so the last frame should look as
            // before; a kept picture damaged by the freeing would show in the comparison.
            stays.Grey = 0.5f;
            renderer.Draw();
            stays.Grey = 0;
            using var after = renderer.Capture();
            Assert.Equal(before.Bytes, after.Bytes);

            leftBehind.Enabled = true;
            AssertPixels((-5, 5, Color.Red), (-5, -5, Green), (5, 0, Blue));
        }
        finally
        {
            renderer.DrawsChangesOnly = false;
        }
    }

    /// <summary>
    /// The panel always covers 64 pixels, half the sheet's side. ShownAt only tells the texture at
    /// what scale it is shown, and the size of the driver's copy follows from that.
    /// </summary>
    [Fact]
    public void An_icon_sheet_drawn_at_half_its_size_keeps_a_half_copy_but_where_it_is_drawn_larger()
    {
        // Its left half is stripes of red and blue a pixel wide, which halve to purple; its right half is green.
        using var bitmap = new SKBitmap(new SKImageInfo(128, 128, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < bitmap.Height; y++)
        for (var x = 0; x < bitmap.Width; x++)
            bitmap.SetPixel(
                x,
                y,
                x >= 64 ? SKColors.Lime
                    : x % 2 == 0 ? SKColors.Red
                    : SKColors.Blue
            );
        var sheet = Texture.FromEncoded(128, 128, bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        (sheet.Name, sheet.Mipmaps) = ("icons", true);
        // 64 pixels across.
        AddPanel(0, new Rect(-6.4f, -6.4f, 12.8f, 12.8f), Color.White).Style = new QuadStyle(sheet);
        var purple = new Color(0.5f, 0, 0.5f);
        // Exactly one copy may be live, so a new size must replace the old one. At four bytes a
        // pixel and a third more for the smaller levels, a side of 64 takes 64 * 64 * 4 * 4 / 3 =
        // 21845 bytes.
        void AssertCopy(int side)
        {
            var copy = Assert.Single(GpuTexture.Live, copy => copy.Name.StartsWith("icons "));
            Assert.Equal(($"icons {side}x{side}", (long)side * side * 4 * 4 / 3), (copy.Name, copy.Bytes));
        }

        sheet.ShownAt(0.5f);
        AssertPixels((-3, 3, purple), (-3, -3, purple), (3, 3, Green), (3, -3, Green), (-8, 0, Color.Black));
        AssertCopy(64);

        // Larger than half, so a half copy would lose detail and the full 128 is needed. The panel
        // itself has not grown, so the stripes still average to purple.
        sheet.ShownAt(0.6f);
        AssertPixels((-3, 3, purple), (3, -3, Green));
        AssertCopy(128);

        // Another place, which draws it at half its size again, halves the copy once it has settled.
        OffscreenRenderer.Shared.Moved();
        for (var frame = 0; frame <= GlRenderer.FramesToSettle; frame++)
        {
            // Told again before each frame, so that the scale of 0.5 holds for the whole time of
            // settling.
            sheet.ShownAt(0.5f);
            OffscreenRenderer.Shared.Capture().Dispose();
        }
        AssertCopy(64);
        AssertPixels((-3, 3, purple), (-3, -3, purple), (3, 3, Green), (3, -3, Green), (-8, 0, Color.Black));
    }

    /// <summary>
    /// Draws one frame and reads it at 5 pixels a unit from the centre, with y turned over because
    /// pictures count rows downwards: (-8, 4) is pixel (10, 30). It holds for a display of 100
    /// pixels only, with x from -10 to 9 and y from -9 to 10.
    /// </summary>
    private static void AssertPixels(params (int X, int Y, Color Color)[] expected)
    {
        using var frame = OffscreenRenderer.Shared.Capture();
        foreach (var (x, y, color) in expected)
        {
            var pixel = frame.GetPixel(50 + 5 * x, 50 - 5 * y);
            var actual = Color.Bytes(pixel.Red, pixel.Green, pixel.Blue);
            Assert.True(
                Vector4.Distance(actual.ToVector(), color.ToVector()) < 0.06f,
                $"({x}, {y}) is {actual.ToHex()}, not {color.ToHex()}"
            );
        }
    }

    private static Camera AddCamera()
    {
        // Stands at z -20 and looks towards larger z, so of two things the one with the smaller z
        // is nearer.
        var camera = new SceneObject("camera") { LocalPosition = new Vector3(0, 0, -20) }.Add<Camera>();
        (camera.Orthographic, camera.OrthographicSize) = (true, 10);
        return camera;
    }

    /// <summary>
    /// Makes a square of the given side, centred on its position, with its front to the camera.
    /// Each plate gets a mesh and a material of its own, so a test can change one without touching
    /// the others.
    /// </summary>
    private static MeshRenderer AddPlate(Color color, Vector3 position, float size)
    {
        var plate = new SceneObject("plate")
        {
            LocalPosition = position,
            LocalScale = new Vector3(size),
        }.Add<MeshRenderer>();
        plate.Mesh = new Mesh
        {
            Positions = [new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0), new(-0.5f, -0.5f, 0)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        plate.SharedMaterial = new Material { Shading = Shading.Unlit, Tint = color };
        return plate;
    }

    private static FlatPanel AddPanel(int order, Rect area, Color color) =>
        new SceneObject("panel").Add(new FlatPanel(order, area, color));

    /// <summary>
    /// Hands one quad to the renderer in each pass. Its corners come from the area alone, so moving
    /// the panel's object has no effect, while its layer and active state still count.
    /// </summary>
    private sealed class FlatPanel(int order, Rect area, Color color) : Drawer
    {
        /// <summary>
        /// Read anew on every draw, so a test can change the style or the grey between frames.
        /// </summary>
        public QuadStyle Style = new(Texture.White);
        public float Grey;

        public override void Draw(CameraPass pass) =>
            pass.AddQuads(order, Style, [Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1)]);

        /// <summary>
        /// v runs downwards from the top edge, so the first row of a texture ends up at the top of
        /// the area: v 0 gives YMax and v 1 the bottom.
        /// </summary>
        Vertex Corner(float u, float v) =>
            new(new Vector3(area.X + u * area.Width, area.YMax - v * area.Height, 0), new Vector2(u, v), color, Grey);
    }
}
