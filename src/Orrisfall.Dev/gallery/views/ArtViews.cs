/*
 * Lays out the game's art on captioned pages and pictures each page. Icons and pictures go through
 * Sheets, which cuts the names into pages and gives Pages a function that builds each one with
 * Sheet. Effects use Pages directly, because Perform must also play them on a stage seen by a
 * camera of their own. Pages destroys the previous sheet before it shows the next, and the
 * effects' stage is hung under its sheet so that it goes too.
 */
using Orrisfall.Content;

namespace Orrisfall.Dev;

/// <summary>Contact sheets of the icons, the pictures and the effects, each under its name.</summary>
internal static class ArtViews
{
    /// <summary>
    /// A cell is the sheet divided by columns and rows, less the caption: 6 by 11 icons give 105
    /// wide and 1128 / 11 - 18, about 84.5, high.
    /// </summary>
    private const float SheetWidth = 630;
    private const float SheetHeight = 1128;
    private const float CaptionHeight = 18;
    private const int EffectColumns = 4;
    private const int EffectRows = 6;
    /// <summary>
    /// Sets the zoom of the effects camera: its half height in world units is half the design
    /// height divided by this.
    /// </summary>
    private const float PixelsPerWorldUnit = 22;
    private const int QuickFrames = 9;
    /// <summary>
    /// Over the 9 quick frames a projectile moves 3.15 units, from 2 left of its cell's middle to
    /// about 1.15 right of it.
    /// </summary>
    private const float FlightPerFrame = 0.35f;
    private const string Model = "Units/ch002@base.prefab";

    [Gallery("Art-icons", From = Opening.Bare)]
    private static void Icons(GameDriver game)
    {
        var library = new ArtLibrary();
        var names = ArtLibrary.AtlasNames().SelectMany(library.Sprites).Select(drawing => drawing.Name);
        Sheets(game, "icons", names, 6, 11, (name, cell) => Kit.Image(name, cell.Y).Center());
    }

    [Gallery("Art-pictures", From = Opening.Bare)]
    private static void Pictures(GameDriver game)
    {
        var library = new ArtLibrary();
        // The first part of the path names the group, so "a/b" and "a/c" share pages titled "a".
        foreach (var folder in library.Pictures("pictures").GroupBy(drawing => drawing.Name.Split('/')[0]))
        {
            // The folder's first picture decides for all of it: wider than high gives 2 columns,
            // anything else, squares included, gives 5.
            var (columns, rows) = folder.First().Width > folder.First().Height ? (2, 6) : (5, 6);
            var paths = folder.Select(drawing => drawing.Name + ".png");
            Sheets(game, folder.Key, paths, columns, rows, (path, cell) => Show(game.Load<Texture>(path), cell));
        }
        var builtIn = library.Pictures("builtin").Select(drawing => drawing.Name);
        Sheets(game, "builtin", builtIn, 4, 4, (path, cell) => Show(Resources.Load<Texture>(path), cell));
    }

    [Gallery("Art-effects", From = Opening.Bare, After = 0, IsSheet = true)]
    private static void Effects(GameDriver game)
    {
        var camera = new SceneObject("Camera").Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = Display.DesignHeight / 2f / PixelsPerWorldUnit,
                Background = Color.Hex(0x6F9F58),
                LayerMask = 1,
            }
        );
        // Tilts the view; FootOf goes through this same camera, so the figures still land in their
        // cells.
        camera.Object.Euler = new Vector3(25, 0, 0);
        Pages(
            game,
            "effects",
            new EffectLibrary().Names.Order(StringComparer.Ordinal).Chunk(EffectColumns * EffectRows),
            names =>
            {
                // The cells hold only empty stacks of the right height, and no backdrop is passed,
                // which leaves room for what the camera draws.
                var sheet = Sheet(names, EffectColumns, EffectRows, (_, cell) => Kit.Stack().Height(cell.Y));
                Perform(game, camera, sheet, names);
                return sheet;
            }
        );
    }

    /// <summary>Plays each effect on a figure in its cell, starting the quick ones last so that all are at their height.</summary>
    private static void Perform(GameDriver game, Camera camera, SceneObject sheet, string[] names)
    {
        var stage = new SceneObject("Stage");
        // Names keep their order here and in the grid, so an index means the same cell for the
        // effect and its caption.
        var effects = names.Select((name, index) => Stage(game, name, stage, FootOf(camera, index))).ToList();
        // Long effects get a head start of 0.35 seconds; the second pass then starts the quick
        // ones, and all run for QuickFrames more steps.
        effects.FindAll(effect => !IsQuick(effect)).ForEach(effect => effect.SetActive(true));
        game.Advance(0.35f);
        effects.ForEach(effect => effect.SetActive(true));
        for (var frame = 0; frame < QuickFrames; frame++)
        {
            // Projectiles are moved by hand; beams stay where Stage put them.
            foreach (var effect in effects.Where(effect => effect.Name.StartsWith("Projectile/")))
                effect.Position += Vector3.UnitX * FlightPerFrame;
            game.Step();
        }
        // Gives the stage to the sheet so that both are destroyed together, and keeps the world
        // pose so that nothing shifts before the picture.
        stage.SetParent(sheet, keepWorldPose: true);
    }

    /// <summary>
    /// Every emitter must be shorter than 0.8 seconds, so one long layer makes an effect slow. An
    /// effect without emitters counts as quick, since All is true for an empty list.
    /// </summary>
    private static bool IsQuick(SceneObject effect) =>
        effect.GetAllInChildren<ParticleEmitter>(includeInactive: true).All(layer => layer.Length < 0.8f);

    /// <summary>
    /// Puts one effect at a foot point and leaves it inactive for Perform to start. Projectiles and
    /// beams get no figure: they point along X and begin 2 units to the left.
    /// </summary>
    private static SceneObject Stage(GameDriver game, string name, SceneObject stage, Vector3 foot)
    {
        var family = name.Split('/')[0];
        var flies = family is "Projectile" or "Beam";
        if (!flies)
        {
            var figure = game.Load<SceneObject>(Model).Instantiate(stage);
            (figure.Position, figure.Forward) = (foot, -Vector3.UnitZ);
        }

        var effect = game.Load<SceneObject>(EffectLibrary.PathOf(name)).Instantiate(stage);
        effect.SetActive(false);
        effect.LocalScale = new Vector3(ScaleInCell(name));
        // Flying effects, hits and swings sit 1.3 units up, at the height of the figure's body;
        // the others start at its feet.
        effect.Position = foot + Vector3.UnitY * (flies || family is "Hit" or "Swing" ? 1.3f : 0);
        if (flies)
            effect.Forward = Vector3.UnitX;
        if (flies)
            effect.Position -= Vector3.UnitX * 2;
        return effect;
    }

    /// <summary>Interface effects are drawn at world size, and the washes that fill the camera at a cell's size.</summary>
    private static float ScaleInCell(string name) =>
        EffectLibrary.IsInSlot(name) ? 1 / EffectLibrary.SlotScale
        : name.StartsWith("Spotlight/") ? 0.1f
        : 1;

    private static Vector3 FootOf(Camera camera, int index)
    {
        var (row, column) = Math.DivRem(index, EffectColumns);
        // Viewport height counts upwards, so rows are subtracted from 1. Index 5 is row 1, column
        // 1, giving x = 1.5 / 4 = 0.375 and y = 1 - 1.68 / 6 = 0.72. The 0.68 places the feet
        // below the cell's middle.
        return camera.ViewportToWorldPoint(new((column + 0.5f) / EffectColumns, 1 - (row + 0.68f) / EffectRows, 50));
    }

    private static void Sheets(
        GameDriver game,
        string title,
        IEnumerable<string> names,
        int columns,
        int rows,
        Func<string, Vector2, Node> picture
    ) =>
        Pages(
            game,
            title,
            names.Chunk(columns * rows),
            page => Sheet(page, columns, rows, picture, Kit.Backdrop(Scenery.Velvet))
        );

    /// <summary>Pictures each page, and leaves the last one on screen until the next is shown.</summary>
    private static void Pages(
        GameDriver game,
        string title,
        IEnumerable<string[]> pages,
        Func<string[], SceneObject> show
    )
    {
        foreach (var (index, names) in pages.Index())
        {
            // Finds the old sheet by the name that Sheet gives its root, so the two must stay the
            // same. On the first page there may be none.
            UIMainRoot.Instance!.GetRoot(UIRootType.Base).Find(nameof(Sheet))?.DestroyNow();
            show(names);
            game.Step();
            game.Picture($"{title}{index + 1}");
        }
    }

    private static SceneObject Sheet(
        string[] names,
        int columns,
        int rows,
        Func<string, Vector2, Node> picture,
        params Node[] behind
    )
    {
        var cell = new Vector2(SheetWidth / columns, SheetHeight / rows - CaptionHeight);
        // Caption shrinks with length: in a 105 wide cell, 13 letters still get size 12, while 20
        // letters get 1.55 * 105 / 20, about 8.1.
        var cells = names.Select(name => Kit.Column(picture(name, cell), Caption(name, cell.X)).Gap(0)).ToList();
        var root = SceneObject.Template(nameof(Sheet));
        root.Add<Panel>();
        // The nodes in behind come first in the overlay, so the grid lies over them.
        Kit.Overlay([.. behind, Kit.Grid(columns, cells).Gap(0).Width(SheetWidth).Pin(Anchor.Top, 0, -5)]).Build(root);
        var sheet = root.EnterWorld();
        UIMainRoot.Instance!.SetChild(UIRootType.Base, sheet);
        return sheet;
    }

    /// <summary>Small print, sized to fit: these sheets are for developers.</summary>
    private static Node Caption(string name, float width) =>
        Kit.Literal(name, TextStyle.Overlay with { Size = MathF.Min(12, 1.55f * width / name.Length), Outline = 1 })
            .Height(CaptionHeight);

    private static Node Show(Texture? texture, Vector2 cell) =>
        new Node(new Picture { Texture = texture }).Size(cell.X - 4, cell.Y);
}
