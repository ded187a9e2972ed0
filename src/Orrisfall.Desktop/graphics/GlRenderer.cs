using Silk.NET.OpenGL;
using Texture = Orrisfall.Engine.Texture;

namespace Orrisfall.Desktop;

/// <summary>Draws a <see cref="DrawList"/> with OpenGL 3.3. It holds no engine state, so it outlives a restart.</summary>
internal sealed class GlRenderer
{
    private const int FramesBetweenSweeps = 60;

    /// <summary>
    /// A picture or mesh that has not been drawn for this many frames, half a minute when the window is left alone,
    /// leaves the driver until it is drawn again.
    /// </summary>
    internal const int FramesBeforeForgetting = 900;

    /// <summary>
    /// The multisampled buffers of a surface that nothing has drawn into for this many frames, four seconds when the
    /// window is left alone, are freed sooner: making them again costs no decoding, only one frame drawn whole.
    /// </summary>
    internal const int FramesBeforeFreeingBuffers = 120;

    /// <summary>
    /// Pictures from this size up, in the driver's bytes, such as page backdrops, a unit's full picture and icon
    /// atlases, leave the driver soon after the game has moved to another place if it has not drawn them since.
    /// </summary>
    internal const long LargeBytes = 4 << 20;

    /// <summary>How many frames after a move the large pictures that it left behind leave the driver.</summary>
    internal const int FramesToSettle = 30;

    // Turns the picture upside down, so that rows run as in textures and files, and widens depth to -1..1.
    private static readonly Matrix4x4 ToDriverSpace =
        Matrix4x4.CreateScale(1, -1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    // The same for a window, whose rows run from the bottom up.
    private static readonly Matrix4x4 ToWindowSpace =
        Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    private readonly GL gl;
    private readonly GpuCache<Texture, GpuTexture> textures;
    private readonly MeshPainter meshes;
    private readonly QuadPainter quads;
    private readonly ScreenPainter wholeScreen;
    private readonly Texture screen = Texture.Target(1, 1);
    private readonly Texture smallScene = Texture.Target(1, 1);
    private readonly ChangedAreas changes = new();
    private Clipping? clip;

    // The height of the window while drawing into it, whose rows run the other way, or else 0.
    private int flip;

    // Whether the screen's texture lacks what the last frames drew straight into the window.
    private bool isTextureBehind;

    // Whether the window lost its picture, or never had one of this renderer's.
    private bool isWindowBehind = true;

    // Whether the last frame was laid together from the world's picture and the interface's own.
    private bool wasLayered;
    private int frames;
    private int? movedAt;

    public GlRenderer(GL gl)
    {
        this.gl = gl;
        textures = new(_ => new GpuTexture(gl), () => frames, GpuTexture.CanRemake);
        meshes = new MeshPainter(gl, textures, () => frames);
        quads = new QuadPainter(gl, textures);
        wholeScreen = new ScreenPainter(gl);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
    }

    /// <summary>
    /// The share of each side of the screen at which its views of the world are drawn, then stretched under the
    /// interface, which keeps its full size. At 1, everything is drawn at full size.
    /// </summary>
    public float SceneScale { get; set; } = 1;

    public static Matrix4x4 ClipSpace(CameraPass pass, bool upright = false) =>
        pass.ViewProjection * (upright ? ToWindowSpace : ToDriverSpace);

    /// <summary>
    /// Whether a frame drawn only where it changed is drawn straight into the window's framebuffer, which must keep
    /// its picture from one frame to the next, instead of into the screen's texture, which then needs a copy into the
    /// window. The window must be the size of the <see cref="Display"/>, and bound for drawing at frame 0.
    /// </summary>
    public bool DrawsIntoWindow { get; set; }

    /// <summary>
    /// Tells that the window's framebuffer has lost its picture, as when its size changes: the next frame is drawn
    /// whole and copied into it.
    /// </summary>
    public void LoseWindow() => isWindowBehind = true;

    /// <summary>Whether the last frame was drawn straight into the window, which then needs no copy.</summary>
    public bool DrewIntoWindow { get; private set; }

    /// <summary>Whether the last frame was drawn only where it changed.</summary>
    public bool DrewInAreas => FramesDrawnInAreas > inAreasBefore;

    private int inAreasBefore;

    /// <summary>
    /// Tells that the game has moved to another place, such as another screen or scene, after the frame last drawn.
    /// What that place shows comes into the driver as it is drawn; the large pictures that it does not draw leave, and
    /// those that it draws only at half their size or smaller keep a copy of half the size.
    /// </summary>
    public void Moved()
    {
        movedAt = frames;
        foreach (var texture in textures.Copies)
            texture.BeginPlace();
    }

    /// <summary>
    /// How many batches of work are handed to the driver after the game has freed some of its pictures or buffers.
    /// The driver keeps each batch that it has drawn, with a hold on every picture and buffer that the batch drew
    /// from, until it takes that batch up again for new work, and it takes them up in turn. A screen that stands still
    /// gives it no new work, so what the last busy moment drew from, such as a page's backdrop that the game has since
    /// deleted, stayed in memory; a few batches of one pixel each make it let go of them all.
    /// </summary>
    internal const int BatchesToRelease = 12;

    private uint releasePicture;
    private uint releaseTarget;

    /// <summary>Has the driver let go of what the game has deleted, and gives the C heap's free pages back.</summary>
    private unsafe void LetDriverFree()
    {
        var bound = gl.GetInteger(GetPName.DrawFramebufferBinding);
        var picture = gl.GetInteger(GetPName.TextureBinding2D);
        var viewport = stackalloc int[4];
        gl.GetInteger(GetPName.Viewport, viewport);
        var scissors = gl.IsEnabled(EnableCap.ScissorTest);
        if (releaseTarget == 0)
        {
            releasePicture = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2D, releasePicture);
            gl.TexImage2D(
                TextureTarget.Texture2D,
                0,
                InternalFormat.Rgba8,
                1,
                1,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                null
            );
            releaseTarget = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, releaseTarget);
            gl.FramebufferTexture(
                FramebufferTarget.DrawFramebuffer,
                FramebufferAttachment.ColorAttachment0,
                releasePicture,
                0
            );
        }
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, releaseTarget);
        gl.Viewport(0, 0, 1, 1);
        gl.Disable(EnableCap.ScissorTest);
        for (var i = 0; i < BatchesToRelease; i++)
        {
            gl.Clear(ClearBufferMask.ColorBufferBit);
            gl.Flush();
        }
        gl.Finish();
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, (uint)bound);
        gl.BindTexture(TextureTarget.Texture2D, (uint)picture);
        gl.Viewport(viewport[0], viewport[1], (uint)viewport[2], (uint)viewport[3]);
        if (scissors)
            gl.Enable(EnableCap.ScissorTest);
        NativeHeap.Trim();
    }

    /// <summary>Draws a frame at the size of the <see cref="Display"/>, and returns the surface that holds it.</summary>
    public Surface Draw(DrawList list)
    {
        frames++;
        inAreasBefore = FramesDrawnInAreas;
        DrewIntoWindow = false;
        if (movedAt is { } moved && frames - moved > FramesToSettle)
        {
            // Those drawn in the frame before the move belong to the place left. Drawing one again costs its decoding.
            movedAt = null;
            var freed = textures.Sweep(frames - moved, copy => copy.Bytes >= LargeBytes);
            foreach (var texture in textures.Copies)
                freed += texture.Settle() ? 1 : 0;
            if (freed > 0)
                LetDriverFree();
        }
        if (frames % FramesBetweenSweeps == 0)
        {
            // Large blocks go back to the system as they are freed; the holes that small ones leave are trimmed.
            var freed = textures.Sweep(FramesBeforeForgetting) + meshes.Sweep(FramesBeforeForgetting);
            foreach (var texture in textures.Copies)
                freed += texture.FreeIdleSurface(FramesBeforeFreeingBuffers / FramesBetweenSweeps) ? 1 : 0;
            if (freed > 0)
                LetDriverFree();
        }
        quads.Load(list.Vertices);
        var passes = list.Passes;
        while (passes is [{ Camera.Target: { } target }, ..])
        {
            var count = 1;
            while (count < passes.Length && passes[count].Camera.Target == target)
                count++;
            if (!SkipsUnseenTargets || IsShown(list, target))
                DrawPasses(list, passes[..count], SurfaceOf(target), Color.Clear);
            passes = passes[count..];
        }
        (screen.Width, screen.Height) = (Display.Width, Display.Height);
        var surface = SurfaceOf(screen);
        var sceneCount = SceneScale < 1 ? ScenePassCount(passes, surface) : 0;
        var small = surface;
        if (sceneCount > 0)
        {
            (smallScene.Width, smallScene.Height) = (
                Math.Max(1, MathX.RoundToInt(Display.Width * SceneScale)),
                Math.Max(1, MathX.RoundToInt(Display.Height * SceneScale))
            );
            small = SurfaceOf(smallScene);
        }
        var scene = passes[..sceneCount];
        var rest = passes[sceneCount..];
        var isStill = (sceneCount == 0 || JudgeStill(list, scene, small)) & JudgeStill(list, rest, surface);
        // The window has no depth buffer, so meshes that are not smoothed are drawn into the texture and copied.
        var intoWindow = DrawsIntoWindow && sceneCount == 0 && !DrawsMeshesPlain(passes);
        var layer = intoWindow ? InterfaceLayer(rest) : null;
        // A frame drawn in areas builds on the last picture where it is drawn, and on the last layers if it has them.
        var canLimit =
            DrawsChangesOnly
            && isStill
            && !HasAfterEffect(passes)
            && !(intoWindow ? isWindowBehind : isTextureBehind)
            && (layer is not null) == wasLayered;
        wasLayered = layer is not null;
        var changed = changes.Compare(
            list,
            passes,
            surface,
            small,
            canLimit,
            scattered: sceneCount == 0,
            behind: sceneCount == 0 ? KeptBehind(passes, surface) : null,
            layer: layer
        );
        if (layer is { } split)
        {
            // The window takes the laid picture, and the surface's texture keeps the world's.
            DrawLayered(list, rest, surface, split, changed);
            if (changed is null)
            {
                if (isWindowBehind)
                    surface.ForgetWindowMarks();
                isWindowBehind = false;
            }
            else
            {
                FramesDrawnInAreas++;
                FramesDrawnIntoWindow++;
                PixelsDrawnInAreas += changed.All.Sum(area => (long)area.Area);
                WorldPixelsDrawnInAreas += changed.World.Sum(area => (long)area.Area);
            }
            (DrewIntoWindow, isTextureBehind) = (true, true);
            return surface;
        }
        var areas = changed?.All;
        if (areas is null)
        {
            if (sceneCount > 0)
            {
                DrawPasses(list, scene, small, Color.Black, isJudged: true);
                small.StretchInto(surface);
            }
            DrawPasses(list, rest, surface, Color.Black, isPainted: sceneCount > 0, isJudged: true);
            if (isWindowBehind)
                surface.ForgetWindowMarks();
            (isTextureBehind, isWindowBehind) = (false, false);
            return surface;
        }
        FramesDrawnInAreas++;
        PixelsDrawnInAreas += areas.Sum(area => (long)area.Area);
        WorldPixelsDrawnInAreas += areas.Sum(area => (long)area.Area);
        if (sceneCount == 0)
        {
            // Every area at once: each item is drawn once, however many areas it reaches into.
            DrawPasses(
                list,
                rest,
                surface,
                Color.Black,
                isJudged: true,
                clipping: new(areas, areas),
                intoWindow: intoWindow
            );
            (DrewIntoWindow, isTextureBehind) = (intoWindow, isTextureBehind | intoWindow);
            FramesDrawnIntoWindow += intoWindow ? 1 : 0;
            return surface;
        }
        foreach (var area in areas)
        {
            // Each pixel of the screen blends the smaller picture's pixels around its place, so a little more of
            // that is drawn, and what might show in it.
            var part = Scaled(area, surface, small).Inflate(2).Intersect(Whole(small));
            DrawPasses(
                list,
                scene,
                small,
                Color.Black,
                isJudged: true,
                clipping: new([part], [Scaled(part, small, surface)])
            );
            small.StretchInto(surface, area);
            DrawPasses(
                list,
                rest,
                surface,
                Color.Black,
                isPainted: sceneCount > 0,
                isJudged: true,
                clipping: new([area], [area], sceneCount)
            );
        }
        return surface;
    }

    /// <summary>
    /// Where the screen's interface may be drawn as a picture of its own: the last item of the world, after which
    /// only flat things follow, in views that paint nothing of their own. Laid over the world's picture, it lets
    /// either change without the other being drawn again. Returns null where there is no such interface.
    /// </summary>
    private static (int Pass, int Item)? InterfaceLayer(ReadOnlySpan<CameraPass> passes)
    {
        if (LastItemToSmooth(passes) is not { } last || DrawsMeshesPlain(passes))
            return null;
        var hasAny = last.Item < passes[last.Pass].Items.Length - 1;
        for (var index = last.Pass + 1; index < passes.Length; index++)
        {
            if (passes[index].Camera.Clear != CameraClear.Depth)
                return null;
            hasAny |= passes[index].Items.Length > 0;
        }
        return hasAny ? last : null;
    }

    /// <summary>
    /// Draws the world's picture into the surface's texture and the interface's into its own, each whole or only
    /// where it changed, and lays the second over the first into the window wherever either was drawn.
    /// </summary>
    private void DrawLayered(
        DrawList list,
        ReadOnlySpan<CameraPass> passes,
        Surface surface,
        (int Pass, int Item) split,
        ChangedAreas.Areas? areas
    )
    {
        // The world stays in the multisampled buffers, which always hold all of it, and is averaged as it is laid.
        if (areas is null || areas.World.Count > 0)
            DrawPasses(
                list,
                passes,
                surface,
                Color.Black,
                isJudged: true,
                clipping: areas is null ? null : new(areas.World, areas.World),
                worldOnly: true
            );
        if (areas is null || areas.Interface.Count > 0)
        {
            clip = areas is null ? null : new(areas.Interface, areas.Interface);
            TurnUpright(0);
            if (clip is null)
                surface.BindClearedLayer();
            else
                surface.BindLayerWithin(clip.Areas, clip.Bounds);
            for (var index = split.Pass; index < passes.Length; index++)
            {
                var pass = passes[index];
                Viewport(AreaOf(pass, surface));
                // Nothing of the interface is hidden by the world's depth.
                var depthIsStale = true;
                for (var i = index == split.Pass ? split.Item + 1 : 0; i < pass.Items.Length; i++)
                    if (clip is null || clip.Reaches(changes.BoxOf(index, i)))
                        DrawItem(list, pass, pass.Items[i], ref depthIsStale);
            }
            Clip(null);
            clip = null;
        }
        wholeScreen.Compose(surface, areas?.All);
    }

    /// <summary>
    /// Whether a camera's texture is left undrawn in frames that show it nowhere, as a portrait whose panel is hidden.
    /// Every such camera draws a live view, which is drawn again in the first frame that shows it. Pictures taken of
    /// the texture itself need it drawn, so this is for a window.
    /// </summary>
    public bool SkipsUnseenTargets { get; set; }

    private static bool IsShown(DrawList list, Texture target)
    {
        foreach (var pass in list.Passes)
        foreach (var item in pass.Items)
            if (item.Mesh is null ? item.Style.Texture == target : item.Material?.Texture == target)
                return true;
        return false;
    }

    private static PixelBox Whole(Surface surface) => new(0, 0, surface.Width, surface.Height);

    /// <summary>The pixels of one surface that cover an area of another of the same picture.</summary>
    private static PixelBox Scaled(PixelBox area, Surface from, Surface to)
    {
        var (x, y) = ((float)to.Width / from.Width, (float)to.Height / from.Height);
        return new(
            (int)MathF.Floor(area.X0 * x),
            (int)MathF.Floor(area.Y0 * y),
            (int)MathF.Ceiling(area.X1 * x),
            (int)MathF.Ceiling(area.Y1 * y)
        );
    }

    /// <summary>
    /// The areas of a surface to draw in, which do not overlap; the boxes of items are in the screen's pixels, as are
    /// the areas' reaches.
    /// </summary>
    /// <param name="FirstPass">Where the passes drawn begin among those of the screen.</param>
    private sealed class Clipping(IReadOnlyList<PixelBox> areas, IReadOnlyList<PixelBox> reach, int firstPass = 0)
    {
        public IReadOnlyList<PixelBox> Areas { get; } = areas;
        public int FirstPass { get; } = firstPass;

        /// <summary>The smallest box around the areas.</summary>
        public PixelBox Bounds { get; } = areas.Aggregate(default(PixelBox), (all, area) => all.Union(area));

        private readonly PixelBox reachBounds = reach.Aggregate(default(PixelBox), (all, area) => all.Union(area));

        public bool Reaches(PixelBox box)
        {
            if (!box.Overlaps(reachBounds))
                return false;
            foreach (var area in reach)
                if (box.Overlaps(area))
                    return true;
            return false;
        }
    }

    /// <summary>
    /// Whether to draw again only where the screen's picture can have changed since the last frame, keeping the rest
    /// of it, as a window does. When off, every frame is drawn whole, as pictures and timings of a fixed scene need.
    /// </summary>
    public bool DrawsChangesOnly { get; set; }

    /// <summary>How many frames were drawn only where they changed, for tests.</summary>
    internal int FramesDrawnInAreas { get; private set; }

    /// <summary>How many of those frames were drawn straight into the window, for tests.</summary>
    internal int FramesDrawnIntoWindow { get; private set; }

    /// <summary>How many pixels those frames drew again, for tests.</summary>
    internal long PixelsDrawnInAreas { get; private set; }

    /// <summary>How many of those pixels had the world drawn again, for tests.</summary>
    internal long WorldPixelsDrawnInAreas { get; private set; }

    private static bool HasAfterEffect(ReadOnlySpan<CameraPass> passes)
    {
        foreach (var pass in passes)
            if (pass.Camera.HasAfterEffect)
                return true;
        return false;
    }

    /// <summary>
    /// The view whose items are drawn over the surface's kept still scenery, and how far that reaches, read back once
    /// for each picture kept: what moves behind the scenery can then be left out of the areas drawn again.
    /// </summary>
    private (int Pass, StillDepths Depths)? KeptBehind(ReadOnlySpan<CameraPass> passes, Surface surface)
    {
        var index = StillPassIndex(passes);
        if (index < 0 || surface.Scenery is not { HasAny: true, IsKept: true } still)
            return null;
        if (DrawsChangesOnly)
            still.Depths ??= wholeScreen.FarthestDepths(surface, ChangedAreas.Cell);
        return still.Depths is { } depths ? (index, depths) : null;
    }

    /// <summary>Decides what of the still scenery is kept, and returns false if it must be drawn again.</summary>
    private static bool JudgeStill(DrawList list, ReadOnlySpan<CameraPass> passes, Surface surface)
    {
        var index = StillPassIndex(passes);
        if (index < 0)
            return true;
        var (pass, still) = (passes[index], surface.Scenery);
        still.Update(list, pass, surface, pass.Items[..StillScenery.LeadingSolids(pass.Items)]);
        return !still.HasAny || still.IsKept;
    }

    /// <summary>
    /// How many views of the world the screen begins with that may be drawn smaller: views in perspective, the first
    /// painting all of the screen, after which nothing needs smoothing, so the interface goes straight over them.
    /// </summary>
    private static int ScenePassCount(ReadOnlySpan<CameraPass> passes, Surface surface)
    {
        var count = 0;
        while (count < passes.Length && !passes[count].Camera.Orthographic)
            count++;
        if (count == 0 || !PaintsAll(passes[0], surface))
            return 0;
        if (LastItemToSmooth(passes[..count]) is null || LastItemToSmooth(passes[count..]) is not null)
            return 0;
        return count;
    }

    public Surface SurfaceOf(Texture target) => textures[target].SurfaceOf(target);

    // Multisampling is dear without a graphics card, and only meshes need it: what follows the last is drawn plain.
    /// <param name="isJudged">Whether <see cref="JudgeStill"/> has already seen this frame's still scenery.</param>
    /// <param name="clipping">The only area to draw in, of a screen whose last picture serves elsewhere.</param>
    /// <param name="intoWindow">
    /// Whether what is drawn plain goes into the window, which holds the last picture, instead of the surface's texture.
    /// It needs clipping.
    /// </param>
    /// <param name="worldOnly">Whether to stop after the last item to smooth, leaving it in the smoothed picture.</param>
    private void DrawPasses(
        DrawList list,
        ReadOnlySpan<CameraPass> passes,
        Surface surface,
        Color background,
        bool isPainted = false,
        bool isJudged = false,
        Clipping? clipping = null,
        bool intoWindow = false,
        bool worldOnly = false
    )
    {
        var lastSmoothed = LastItemToSmooth(passes);
        var plainDepth = DrawsMeshesPlain(passes);
        clip = clipping;
        if (lastSmoothed is null)
            BindPlain(surface, intoWindow, plainDepth);
        else
            surface.BindSmoothed();
        Clip(clip);
        if (!isPainted && (passes.Length == 0 || !PaintsAll(passes[0], surface)))
            Clear(background, Whole(surface));
        var stillIndex = StillPassIndex(passes);
        for (var index = 0; index < passes.Length; index++)
        {
            var (pass, depthIsStale) = (passes[index], true);
            // A camera that does not smooth may still come before the last item to smooth, in the same buffers.
            gl.Switch(EnableCap.Multisample, pass.Camera.Multisample);
            var solids = StillScenery.LeadingSolids(pass.Items);
            // The sky goes behind the solid meshes that a view begins with, and paints only what they leave open.
            var skyAfter = solids > 0 && HasSky(pass) ? solids - 1 : -1;
            var area = AreaOf(pass, surface);
            Viewport(area);
            var still = index == stillIndex ? surface.Scenery : null;
            if (!isJudged)
                still?.Update(list, pass, surface, pass.Items[..solids]);
            if (still is { HasAny: true })
            {
                DrawStill(list, pass, surface, still, area, skyBehind: skyAfter >= 0);
                (skyAfter, depthIsStale) = (-1, false);
            }
            else
            {
                still = null;
                if (skyAfter < 0)
                    Paint(pass, area);
            }
            for (var i = 0; i < pass.Items.Length; i++)
            {
                if (clipping is { } only && !only.Reaches(changes.BoxOf(only.FirstPass + index, i)))
                    PassOver(pass.Items[i], ref depthIsStale);
                else if (still is null || !still.Holds(list, pass.Items[i]))
                    DrawItem(list, pass, pass.Items[i], ref depthIsStale);
                if (i == skyAfter)
                    wholeScreen.DrawSky(pass, pass.Atmosphere!, behindMeshes: true, upright: flip > 0);
                if (pass.Camera.HasAfterEffect && i == pass.Items.Length - 1)
                    AfterEffects(pass.Camera, surface);
                if (lastSmoothed == (index, i))
                {
                    Clip(null);
                    if (worldOnly)
                    {
                        clip = null;
                        TurnUpright(0);
                        gl.Enable(EnableCap.Multisample);
                        return;
                    }
                    if (clip is { Areas.Count: > 1 } || (clip is not null && intoWindow))
                    {
                        // The means mark the areas, which then keep the interface inside them.
                        surface.BindPlainMarking(intoWindow);
                        wholeScreen.Resolve(surface, clip.Areas, intoWindow);
                        surface.DrawOnlyMarked();
                        TurnUpright(intoWindow ? surface.Height : 0);
                        Viewport(area);
                    }
                    else
                    {
                        if (clip is null)
                            surface.Resolve();
                        else
                            foreach (var part in clip.Areas)
                                surface.Resolve(part);
                        BindPlain(surface, withDepth: plainDepth);
                    }
                    Clip(clip);
                }
            }
        }
        Clip(null);
        clip = null;
        TurnUpright(0);
        gl.Enable(EnableCap.Multisample);
    }

    /// <summary>Turns what follows to the rows of a window this high, or back to those of textures at 0.</summary>
    private void TurnUpright(int height) => (flip, quads.Upright) = (height, height > 0);

    private void Viewport((int X, int Y, int Width, int Height) area) =>
        gl.Viewport(area.X, flip > 0 ? flip - area.Y - area.Height : area.Y, (uint)area.Width, (uint)area.Height);

    private void AfterEffects(Camera camera, Surface surface)
    {
        if (camera.MotionBlur)
            wholeScreen.Blur(surface, camera.Viewport);
        if (camera.Bloom)
            wholeScreen.Bloom(surface, camera.Viewport);
    }

    /// <summary>
    /// Binds the surface's texture to draw in, limited to the areas being drawn where there are several: what is drawn
    /// into the multisampled buffers may stray between them, since only the areas are ever brought back from there.
    /// </summary>
    /// <param name="withDepth">Whether meshes are drawn there, which then need a depth buffer.</param>
    private void BindPlain(Surface surface, bool intoWindow = false, bool withDepth = false)
    {
        if (clip is not null && intoWindow)
        {
            surface.BindPlainWithin(clip.Areas, clip.Bounds, intoWindow);
            TurnUpright(surface.Height);
        }
        else if (clip is { Areas.Count: > 1 } several)
            surface.BindPlainWithin(several.Areas, several.Bounds);
        else
            surface.BindPlain(withDepth);
    }

    /// <summary>Limits drawing, clearing and copying to the areas' box, or lets them reach everywhere.</summary>
    private void Clip(Clipping? clipping)
    {
        if (clipping is null)
        {
            gl.Disable(EnableCap.ScissorTest);
            gl.Disable(EnableCap.StencilTest);
            return;
        }
        gl.Enable(EnableCap.ScissorTest);
        Scissor(clipping.Bounds);
    }

    private void Scissor(PixelBox box) =>
        gl.Scissor(box.X0, flip > 0 ? flip - box.Y1 : box.Y0, (uint)box.Width, (uint)box.Height);

    /// <summary>Leaves out an item outside the area being drawn, with the same effect on depth as drawing it.</summary>
    private void PassOver(in DrawItem item, ref bool depthIsStale)
    {
        if (item.Mesh is null)
            depthIsStale |= !item.Style.InWorld;
        else if (depthIsStale)
        {
            gl.DepthMask(true);
            gl.Clear(ClearBufferMask.DepthBufferBit);
            depthIsStale = false;
        }
    }

    /// <summary>
    /// The first view that paints its whole area and begins with solid meshes, which it may keep. Its picture is kept
    /// from the multisampled buffers, so it must come no later than the last item to smooth.
    /// </summary>
    private static int StillPassIndex(ReadOnlySpan<CameraPass> passes)
    {
        if (LastItemToSmooth(passes) is not { } last)
            return -1;
        for (var index = 0; index <= last.Pass; index++)
            if (passes[index].Camera.Clear != CameraClear.Depth && StillScenery.LeadingSolids(passes[index].Items) > 0)
                return index;
        return -1;
    }

    // Either puts back the kept picture of what stands still, or draws it afresh and keeps it.
    private void DrawStill(
        DrawList list,
        CameraPass pass,
        Surface surface,
        StillScenery still,
        (int X, int Y, int Width, int Height) area,
        bool skyBehind
    )
    {
        if (still.IsKept)
        {
            var view = new PixelBox(area.X, area.Y, area.X + area.Width, area.Y + area.Height);
            gl.Disable(EnableCap.ScissorTest);
            foreach (var part in clip?.Areas ?? [view])
                if (part.Intersect(view) is { IsEmpty: false } inView)
                    surface.BringBackStill(inView.X0, inView.Y0, inView.Width, inView.Height);
            Clip(clip);
            return;
        }
        if (!skyBehind)
            Paint(pass, area);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        foreach (var item in pass.Items)
            if (item.Mesh is not null && still.Holds(list, item))
                meshes.Draw(pass, item.Mesh, item.Material!, list.Matrices.Slice(item.First, item.Count));
        if (skyBehind)
            wholeScreen.DrawSky(pass, pass.Atmosphere!, behindMeshes: true);
        surface.KeepStill(area.X, area.Y, area.Width, area.Height);
    }

    private static (int Pass, int Item)? LastItemToSmooth(ReadOnlySpan<CameraPass> passes)
    {
        (int, int)? last = null;
        for (var index = 0; index < passes.Length; index++)
        {
            if (!passes[index].Camera.Multisample)
                continue;
            var items = passes[index].Items;
            var hasDepth = false;
            for (var i = 0; i < items.Length; i++)
            {
                hasDepth = items[i].Mesh is not null || (hasDepth && items[i].Style.InWorld);
                if (hasDepth || passes[index].Camera.HasAfterEffect)
                    last = (index, i);
            }
        }
        return last;
    }

    /// <summary>
    /// Whether meshes come after the last item to smooth, as in the views of cameras that do not smooth their edges:
    /// they are drawn plain, but with a depth buffer of their own, so that the nearest still hides what is behind it.
    /// </summary>
    private static bool DrawsMeshesPlain(ReadOnlySpan<CameraPass> passes)
    {
        var (first, after) = LastItemToSmooth(passes) is { } last ? (last.Pass, last.Item + 1) : (0, 0);
        for (var index = first; index < passes.Length; index++, after = 0)
        {
            var items = passes[index].Items;
            for (var i = after; i < items.Length; i++)
                if (items[i].Mesh is not null)
                    return true;
        }
        return false;
    }

    // The viewport in the surface's pixels, which are fewer than the screen's where the world is drawn smaller.
    internal static (int X, int Y, int Width, int Height) AreaOf(CameraPass pass, Surface surface)
    {
        var (view, width, height) = (pass.Camera.Viewport, (float)surface.Width, (float)surface.Height);
        var area = new Rect(view.X * width, view.Y * height, view.Width * width, view.Height * height);
        var (x, y) = (MathX.RoundToInt(area.X), MathX.RoundToInt(surface.Height - area.YMax));
        return (x, y, (int)MathF.Round(area.Width), (int)MathF.Round(area.Height));
    }

    private static bool PaintsAll(CameraPass pass, Surface surface) =>
        pass.Camera.Clear != CameraClear.Depth && AreaOf(pass, surface) == (0, 0, surface.Width, surface.Height);

    private static bool HasSky(CameraPass pass) => pass.Camera.Clear == CameraClear.Sky && pass.Atmosphere is not null;

    /// <summary>Paints the view's area before anything is drawn in it, as its camera asks.</summary>
    private void Paint(CameraPass pass, (int X, int Y, int Width, int Height) area)
    {
        var camera = pass.Camera;
        if (HasSky(pass))
            wholeScreen.DrawSky(pass, pass.Atmosphere!, behindMeshes: false, upright: flip > 0);
        else if (camera.Clear != CameraClear.Depth)
        {
            Clear(camera.Background, new PixelBox(area.X, area.Y, area.X + area.Width, area.Y + area.Height));
        }
    }

    // Interface quads cover what came before them, so a model between two panels starts with fresh depth.
    private void DrawItem(DrawList list, CameraPass pass, in DrawItem item, ref bool depthIsStale)
    {
        if (item is not { Mesh: { } mesh, Material: { } material })
        {
            depthIsStale |= !item.Style.InWorld;
            quads.Draw(pass, item.Style with { InWorld = !depthIsStale }, item.First, item.Count);
            return;
        }
        if (depthIsStale)
        {
            gl.DepthMask(true);
            gl.Clear(ClearBufferMask.DepthBufferBit);
            depthIsStale = false;
        }
        meshes.Draw(pass, mesh, material, list.Matrices.Slice(item.First, item.Count));
    }

    /// <summary>Clears a part of the surface, where it lies in the areas being drawn.</summary>
    private void Clear(Color color, PixelBox part)
    {
        gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        gl.Enable(EnableCap.ScissorTest);
        // A clear goes past the stencil, so each area is cleared on its own.
        foreach (var area in clip?.Areas ?? [part])
            if (area.Intersect(part) is { IsEmpty: false } inside)
            {
                Scissor(inside);
                gl.Clear(ClearBufferMask.ColorBufferBit);
            }
        Clip(clip);
    }
}
