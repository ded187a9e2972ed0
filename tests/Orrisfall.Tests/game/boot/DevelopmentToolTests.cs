/*
 * Checks the developers' tools: the easing curves, the profiler, the mesh normal averaging, the
 * server chooser and the test benches. The easing and normal tests call the code with plain
 * values, and the profiler test moves the clock of a headless engine by hand. The others boot a
 * bare game, build a bench or popup into it and touch its buttons by name or text. Bones,
 * outlines, log lines and saved preferences then show what the touch did.
 */
using System.Text.RegularExpressions;

namespace Orrisfall.Tests;

public sealed class DevelopmentToolTests
{
    [Fact]
    public void Every_easing_runs_from_its_start_to_its_end_without_turning_back()
    {
        foreach (var type in Enum.GetValues<TweenType>())
        {
            // The arguments are time, duration 10, start 5 and change 20, so the eleven samples
            // run from 5 at time 0 to 5 + 20 = 25 at time 10.
            var values = Enumerable.Range(0, 11).Select(time => type.CalcTweenValue(time, 10, 5, 20)).ToList();
            Assert.Equal(5, values[0], 0.001f);
            Assert.Equal(25, values[^1], 0.001f);
            Assert.Equal(values.Order(), values);
        }
    }

    /// <summary>
    /// The duration is 10, so time 20 is twice the way. The quadratic ease-in goes on to 5 + 20 *
    /// 2² = 85 and the cubic ease-out to 5 + 20 * (1³ + 1) = 45, while the last three cases stay at
    /// the end value 25. The first case lies at half time and gives the midpoint 15.
    /// </summary>
    [Theory]
    [InlineData(TweenType.quat_inout, 5, 15)]
    [InlineData(TweenType.quat_in, 20, 85)]
    [InlineData(TweenType.cube_out, 20, 45)]
    [InlineData(TweenType.linear, 20, 25)]
    [InlineData(TweenType.sin_out, 20, 25)]
    [InlineData((TweenType)10, 20, 25)]
    public void Past_its_end_only_the_linear_and_sine_easings_stop(TweenType type, float time, float expected) =>
        Assert.Equal(expected, type.CalcTweenValue(time, 10, 5, 20), 0.001f);

    [Fact]
    public void The_profiler_measures_from_the_last_beginning_and_averages_every_end_after_it()
    {
        using var engine = new HeadlessEngine();
        var profiler = CustomProfiler.Instance;
        profiler.BeginEvent("load", "yellow", isPrint: true);
        engine.Advance(1);
        // This second beginning moves the start time but is not printed. A printed one would come
        // among the lines parsed as ends below and fail to match their pattern.
        profiler.BeginEvent("load", "cyan", isPrint: false);
        engine.Advance(0.5f);
        // An end leaves the event open, so the next end is measured from the same beginning: 0.5
        // s, then 1 s, with an average of (0.5 + 1) / 2 = 0.75 over two ends.
        profiler.EndEvent("load");
        engine.Advance(0.5f);
        profiler.EndEvent("load");
        profiler.EndEvent("never begun");

        // The space before the name matches both "Begin load" and "End load", and the cut at the
        // first angle bracket drops whatever the log writes ahead of the colour tag.
        var lines = engine
            .Log.Lines.Where(line => line.Contains(" load"))
            .Select(line => line[line.IndexOf('<')..])
            .ToList();
        Assert.Equal("<color=yellow>Begin load</color>", lines[0]);
        Assert.DoesNotContain(engine.Log.Lines, line => line.Contains("never begun"));
        // The colour of the first beginning stays; each end is timed from the second.
        var ends = lines
            .Skip(1)
            .Select(line => Regex.Match(line, @"^<color=yellow>End load:(.+) Avg:(.+)\((\d)\)</color>$"));
        Assert.Equal(
            [(0.5, 0.5, 1), (1, 0.75, 2)],
            ends.Select(end =>
                (
                    Math.Round(double.Parse(end.Groups[1].Value), 3),
                    Math.Round(double.Parse(end.Groups[2].Value), 3),
                    int.Parse(end.Groups[3].Value)
                )
            )
        );
    }

    [Fact]
    public void Normals_at_one_position_become_their_plain_average()
    {
        var mesh = new Mesh
        {
            Positions = [Vector3.Zero, Vector3.Zero, Vector3.One],
            Normals = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ],
        };
        TESTSCRIPT.MeshNormalAverage(mesh);
        // The average of the X and Y units is (0.5, 0.5, 0), which is about 0.71 long: the result
        // is not brought back to unit length. The third vertex shares its position with no other
        // and keeps its normal.
        Assert.Equal([new(0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), Vector3.UnitZ], mesh.Normals);
    }

    [Fact]
    public void The_server_chooser_names_each_server_by_its_address_and_a_new_environment_restarts_the_game_from_its_box()
    {
        using var game = new GameDriver();
        game.BootBare();
        var chosen = new List<int>();
        var chooser = game.Show<UIPopup_DebugServerUrl>(PopupType.DebugServerUrl);
        chooser.Set(
            [new() { name = "live", url = "/" }, new() { name = "spare", url = "" }],
            _ => { },
            _ => { },
            chosen.Add,
            null
        );
        string LabelOf(string button) => chooser.Object.Find(button)!.Require<Button>().Label!.Text;

        // The labels show the url of each entry and not its name. With two entries given, the
        // third button is hidden.
        Assert.Equal(["/", ""], new[] { LabelOf("btnSelect[0]"), LabelOf("btnSelect[1]") });
        Assert.False(chooser.Object.Find("btnSelect[2]")!.IsActive);

        game.Tap("btnInternalTest");
        Assert.Equal([1], chosen);
        Assert.Equal(1, Prefs.GetInt(DeviceKeys.TestServerIndex));
        Assert.Equal(SystemString.Get("label_back_goto_title"), game.Message);
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("Scene loaded: Logout"));

        // The restart starts at once from the box's OK, without the usual pause of a return to the title.
        var box = UIPopupManager.Instance.GetPopup<UIMsgBox>(PopupType.MsgBox)!;
        var ok = box.Object.Find("btnApply")!;
        // Calling the touch handler directly lets no frame pass before the next check, so the
        // scene load must happen inside the click itself.
        Touchable.Of(ok)!.Clicked!(ok);
        Assert.Contains(game.Log.Lines, line => line.Contains("Scene loaded: Logout"));
    }

    [Fact]
    public void The_model_bench_lays_one_face_at_a_time_over_the_motions_on_the_bones_under_its_mix_object()
    {
        using var game = new GameDriver();
        game.BootBare();
        var model = new SceneObject("Model");
        var head = model.AddChild("head");
        var hand = model.AddChild("hand");
        var player = model.Add(
            new ClipPlayer
            {
                Clips =
                [
                    Holding("attack01", 1, loop: false),
                    Holding("face_idle", 10, loop: false),
                    Holding("face_angry", 20, loop: true),
                    Holding("face_smile", 30, loop: true),
                ],
            }
        );
        var bench = Templates.Build(new TESTSCRIPT { PlayAnimation = player, MixObj = head });
        bench.Object.Add<Panel>();
        // Each clip holds its bones at an x of its own, so a pose tells which clip drives each
        // bone: 1 is attack01, and 10, 20 and 30 are the idle, angry and smiling faces. The hand
        // lies outside the mix object and must stay at 1 whichever face is chosen.
        UIMainRoot.Instance!.SetChild(default, bench.Object);
        (float Head, float Hand) Pose() => (head.LocalPosition.X, hand.LocalPosition.X);

        game.TapText("7");
        Assert.Equal((1, 1), Pose());
        game.TapText("3");
        Assert.Equal((30, 1), Pose());
        game.TapText("2");
        Assert.Equal((20, 1), Pose());
        Assert.Equal(0, player["face_smile"]!.Weight);

        // A motion starts the chosen face again, which holds its last pose unless it is the idle face.
        game.TapText("1");
        game.TapText("5");
        Assert.Equal((10, 1), Pose());
        // The clips were built with the opposite loop flags, so these values show that the bench
        // sets both the layer and the looping of each face.
        Assert.Equal(
            [(1, true), (2, false), (3, false)],
            new[] { "face_idle", "face_angry", "face_smile" }.Select(face => (player[face]!.Layer, player[face]!.Loop))
        );
        Assert.Equal(
            Display.Width / 10f / Display.Scale,
            bench.Object.GetInChildren<Button>()!.Object.Require<Widget>().Width,
            0.01f
        );
    }

    [Fact]
    public void The_text_bench_thickens_and_thins_the_outline_of_its_label_by_two_and_shows_it_again()
    {
        using var game = new GameDriver();
        game.BootBare();
        var label = new SceneObject("Sample").Add(new Label { Text = "Orrisfall", OutlineWidth = 1.5f });
        var bench = Templates.Build(new UITestScript { labelObj = label });
        bench.Object.Add<Panel>();
        bench.Object.Add<Empty>();
        UIMainRoot.Instance!.SetChild(default, bench.Object);
        label.Object.SetParent(bench.Object);

        game.TapText("++");
        game.TapText("++");
        // Two touches add 2 each to the starting width: 1.5 + 4 = 5.5. One touch back leaves 3.5.
        Assert.Equal(5.5f, label.OutlineWidth);
        game.TapText("--");
        Assert.Equal(3.5f, label.OutlineWidth);
        Assert.True(label.IsActiveAndEnabled);
    }

    /// <summary>
    /// Builds a clip that moves both bones to the same x. Its two keys, at times 0 and 1, have
    /// equal positions, so the sampled moment does not matter to the pose.
    /// </summary>
    private static Clip Holding(string name, float x, bool loop) =>
        new()
        {
            Name = name,
            Length = 1,
            Loop = loop,
            Tracks =
            [
                .. new[] { "head", "hand" }.Select(bone => new Track
                {
                    Bone = bone,
                    Linear = true,
                    Position = [new(0, x, 0, 0), new(1, x, 0, 0)],
                }),
            ],
        };

    [Fact]
    public void The_test_benches_respond_to_touches()
    {
        using var game = new GameDriver();
        game.BootBare();
        var bench = Templates.Build(new TESTSCRIPT());
        bench.Object.Add<Panel>();
        UIMainRoot.Instance!.SetChild(default, bench.Object);
        bench.CameraObj = new SceneObject("Camera");
        bench.PlayAnimation = bench.CameraObj.Add(
            new ClipPlayer { Clips = [new Clip { Name = "attack01", Length = 9 }] }
        );
        var masking = bench.CameraObj.Add(new MaskingTestScript { Brush = new Texture(1, 1, [0, 9, 255, 0]) });

        game.TapText("7");
        game.Run(bench.coCameraEventProcess());

        Assert.True(bench.PlayAnimation["attack01"]!.IsPlaying);
        Assert.Equal(8.5f, bench.CameraObj.LocalPosition.Z, 0.001f);
        // Leaving out the full channels leaves the brush's first two, 0 and 9. The brush's fourth
        // channel, also 0, must not reach the mask, or a third value would stand here.
        Assert.Equal([0, 9], masking.Mask.Pixels.Where(channel => channel != byte.MaxValue));
    }
}
