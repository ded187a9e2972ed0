/*
 * Lays packed figures, portraits and clips out on flat sheets, and stands a few figures in the
 * battle scenes. The sheet views share one scheme: SheetStage sets up an orthographic camera, Cell
 * turns an index into a position, and Stand and Hang put models and pictures there. Shoot then
 * takes the picture and destroys what it is given, so the next sheet can use the same space.
 * Places uses a perspective of its own over loaded scenes. The four views return with their last
 * arrangement still standing instead of passing it to Shoot.
 */
using Orrisfall.Content;

namespace Orrisfall.Dev;

/// <summary>Sheets of the figures, their clips and the battle places, as packed.</summary>
internal static class CastViews
{
    /// <summary>
    /// World units from the top of a sheet to its bottom; the camera's orthographic size is half of
    /// this, and Cell spreads its rows over it.
    /// </summary>
    private const float SheetHeight = 20;
    /// <summary>
    /// Keeps the proportions of a 640 by 1138 picture, which gives about 11.25 units. Cell relies
    /// on it to keep the outer columns in view.
    /// </summary>
    private const float SheetWidth = SheetHeight * 640 / 1138;

    [Gallery("Cast", From = Opening.Bare, IsSheet = true)]
    private static void Figures(GameDriver game)
    {
        const int PerSheet = 8;
        var stage = SheetStage();
        foreach (var (number, ids) in Cast.Ids.Chunk(PerSheet).Index())
        {
            var sheet = stage.AddChild("Sheet");
            foreach (var (i, id) in ids.Index())
            {
                var cell = Cell(i, 2, PerSheet / 2);
                // Large figures shrink faster than their size grows: size 2 gives a scale of about
                // 0.33, not 0.5. Sizes below 1 count as 1, so small figures are not enlarged.
                Stand(
                    game,
                    sheet,
                    id,
                    cell + new Vector3(1.3f, -1.6f, 0),
                    1 / MathF.Pow(MathF.Max(1, Cast.Build(id).Size), 1.6f)
                );
                using var portrait = new Likeness(id).Portrait();
                // The picture hangs from an encoded texture because the portrait itself is
                // disposed at the end of this pass, before the sheet is shot. At z = 2 it is
                // nearer to the camera than the figure.
                Hang(sheet, Textures.Encode("portrait", portrait), cell + new Vector3(-1.4f, 1.2f, 2), 2);
                Hang(
                    sheet,
                    game.Load<Texture>(CastBuilder.PicturePath(id, "full")),
                    cell + new Vector3(-1.4f, -1.1f, 2),
                    2.6f
                );
            }
            Shoot(game, sheet, $"{number + 1}");
        }
        // These stand on the stage itself, since the numbered sheets are gone by now. The grid has
        // 24 cells; a 25th hero would fall below the visible sheet.
        foreach (var (i, id) in Cast.Ids.Where(Cast.IsHero).Index())
            Stand(game, stage, id, Cell(i, 4, 6) - Vector3.UnitY * 1.3f, 0.8f, ascended: true);
    }

    /// <summary>Heroes as large as the unit screens show them.</summary>
    [Gallery("Cast-close", From = Opening.Bare, IsSheet = true)]
    private static void CloseUp(GameDriver game)
    {
        var stage = SheetStage();
        Stand(game, stage, 1, new Vector3(1.8f, 0, 0), 3.2f);
        // Its feet are set near the bottom edge, which lies at -10, while the first hero starts at
        // the middle, so the two fill the sheet one above the other.
        Stand(game, stage, 30, new Vector3(-1.4f, -9.6f, 0), 3.1f).Require<ClipPlayer>().Play(FigureClips.Victory.Name);
    }

    /// <summary>Every clip of one hero, then the attack of each of the others.</summary>
    [Gallery("Clips", From = Opening.Bare, After = 0, IsSheet = true)]
    private static void Clips(GameDriver game)
    {
        const int Frames = 6,
            Rows = 9;
        var stage = SheetStage();
        // Each pair is one row. The second part runs over the whole of Cast.Ids with no filter, so
        // figure 3 is not left out of it.
        var strips = new Choreography(Stance.Sword)
            .Motions()
            .Select(motion => (Id: 3, Clip: motion.Timing))
            .Concat(Cast.Ids.Select(id => (Id: id, Clip: FigureClips.Attack)))
            .Chunk(Rows)
            .ToList();
        foreach (var (number, rows) in strips.Index())
        {
            var sheet = stage.AddChild("Sheet");
            foreach (var (row, (id, clip)) in rows.Index())
                for (var frame = 0; frame < Frames; frame++)
                {
                    // Cells count along a row first: row 2, frame 3 is index 15, which Cell turns
                    // back into column 3 of row 2.
                    var at = Cell(row * Frames + frame, Frames, Rows) + new Vector3(0.2f, -0.9f, 0);
                    var model = Stand(game, sheet, id, at, 0.52f / MathF.Max(1, Cast.Build(id).Size));
                    model.LocalEuler = new Vector3(0, -55, 0);
                    // Frames are spaced by a sixth of the clip and the end is not sampled: a clip
                    // of 1.2 seconds is shown at 0, 0.2, 0.4, 0.6, 0.8 and 1.
                    model.Require<ClipPlayer>().Sample(clip.Name, clip.Length * frame / Frames);
                }
            game.Step();
            // Shoot would destroy the last sheet, so that one is left standing.
            if (number < strips.Count - 1)
                Shoot(game, sheet, $"{number + 1}");
        }
    }

    /// <summary>Each place from where the battle camera starts, and from low down as in a victory.</summary>
    [Gallery("Places", From = Opening.Bare)]
    private static void Places(GameDriver game)
    {
        foreach (var key in PlacesBuilder.Keys)
        {
            game.Run(ResourceManager.Instance.LoadSceneAsync($"Scenes/{key}/{key}"));
            var stage = new SceneObject("Stage");
            var camera = stage.AddChild("Camera", new Vector3(4.2f, 8.8f, 16.2f));
            camera.Add(new Camera { Depth = 100, LayerMask = Layers.WorldMask });
            camera.LookAt(Vector3.UnitY);
            foreach (
                var (id, x, z) in new[]
                {
                    (2, 1.6f, 0),
                    (3, 2.2f, 2.6f),
                    (4, 4.2f, -2.3f),
                    (13, -1.6f, 2.3f),
                    (12, -3.2f, -1.5f),
                }
            )
                Stand(game, stage, id, new Vector3(x, 0, z), 1).LocalEuler = new Vector3(0, x > 0 ? -90 : 90, 0);
            game.Advance(0.2f);
            game.Picture(key);
            camera.Position = new Vector3(-11, 3.4f, 10);
            // The camera has to be aimed again, as moving it does not turn it towards the new
            // target.
            camera.LookAt(new Vector3(2, 2, 0));
            if (key != PlacesBuilder.Keys.Last())
                Shoot(game, stage, key + "-low");
        }
    }

    private static SceneObject SheetStage()
    {
        var stage = new SceneObject("Stage");
        var camera = stage.AddChild("Camera", new Vector3(0, 3, 30));
        camera.LookAt(Vector3.Zero);
        camera.Add(
            new Camera
            {
                Depth = 100,
                LayerMask = Layers.WorldMask,
                Orthographic = true,
                OrthographicSize = SheetHeight / 2,
                Background = Color.Hex(0xC8D4E4),
            }
        );
        return stage;
    }

    /// <summary>The middle of a cell of the sheet, on which +x is to the left.</summary>
    private static Vector3 Cell(int index, int columns, int rows) =>
        new(
            SheetWidth * (0.5f - (index % columns + 0.5f) / columns),
            SheetHeight * (0.5f - (index / columns + 0.5f) / rows),
            0
        );

    /// <summary>
    /// The model becomes a child of the parent and goes when that is destroyed. It is returned so
    /// that callers can replace the default turn of -15 degrees or reach its clip player.
    /// </summary>
    private static SceneObject Stand(
        GameDriver game,
        SceneObject parent,
        int id,
        Vector3 at,
        float scale,
        bool ascended = false
    )
    {
        var model = game.Load<SceneObject>(CastBuilder.ModelPath(id, ascended)).Instantiate(parent);
        (model.LocalPosition, model.LocalScale, model.LocalEuler) = (at, new Vector3(scale), new Vector3(0, -15, 0));
        return model;
    }

    private static void Hang(SceneObject parent, Texture picture, Vector3 at, float size) =>
        parent.AddChild("Picture", at).Add(new Billboard { Texture = picture, Size = new Vector2(size) });

    /// <summary>
    /// Steps twice before the picture so that what was just built is drawn. The sheet must not be
    /// used afterwards.
    /// </summary>
    private static void Shoot(GameDriver game, SceneObject sheet, string name)
    {
        game.Step(2);
        game.Picture(name);
        sheet.DestroyNow();
    }
}
