using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Orrisfall.Desktop;

namespace Orrisfall.Dev;

/// <summary>
/// Lets the window bench look into the game that it drives with real input: it says where a control lies in the
/// window and what the game is doing, opens screens and battles, and reports the time of each frame. Questions come a
/// line each on standard input, and each is answered with one line. It also logs each state that the title is seen in,
/// for those that follow the game by its log.
/// </summary>
internal sealed class WindowAgent : Component
{
    /// <summary>How many frames in a row the home must stay settled to count as ready.</summary>
    private const int SettledFrames = 3;

    private static readonly ConcurrentQueue<string> questions = new();

    private bool records;
    private int settledFrames;
    private long settledSince;
    private double firstFrame = -1;
    private double promptShown = -1;
    private double tapTaken = -1;
    private UIPopup_TitleTop.LoadingState? titleLogged;

    /// <summary>Starts listening; the agent lives across scenes.</summary>
    public static void Start()
    {
        var agent = new SceneObject("Bench agent") { IsPersistent = true }.Add<WindowAgent>();
        FrameMeter.Measured += agent.Report;
        var reader = new Thread(() =>
        {
            while (Console.ReadLine() is { } line)
                questions.Enqueue(line);
        })
        {
            IsBackground = true,
        };
        reader.Start();
    }

    /// <summary>The monotonic clock in milliseconds, which every process on the machine shares.</summary>
    public static double Now => Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;

    protected override void OnUpdate()
    {
        TrackTitle();
        TrackHome();
        while (questions.TryDequeue(out var question))
        {
            string answer;
            try
            {
                answer = Answer(question.Split(' '));
            }
            catch (Exception failure)
            {
                // The bench waits for every answer, so a failure is one too.
                answer = $"unknown {question}: {failure.Message.ReplaceLineEndings(" ")}";
            }
            Console.WriteLine(answer);
        }
    }

    private void Report(double milliseconds)
    {
        if (firstFrame < 0)
            firstFrame = Now;
        if (records)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame {milliseconds:0.###} {View}"));
    }

    private static HashSet<Desktop.Surface> Surfaces => Desktop.Surface.Live;

    private static string View =>
        BattleManager.IsInstanceExists && BattleManager.Instance.IsPlayingBattle ? "battle"
        : ScreenManager.IsInstanceExists ? ScreenManager.Instance.GetLastkScreen().ToString()
        : "none";

    private string Answer(string[] words)
    {
        switch (words)
        {
            case ["where", var name, ..]:
                return Where(name, words.Length > 2 ? int.Parse(words[2], CultureInfo.InvariantCulture) : 0);
            case ["state"]:
                return State();
            case ["memory"]:
                return Memory();
            case ["textures"]:
                return "textures "
                    + string.Join(
                        ", ",
                        GpuTexture
                            .Live.OrderByDescending(texture => texture.Bytes)
                            .Select(texture =>
                                string.Create(
                                    CultureInfo.InvariantCulture,
                                    $"{texture.Name} ({(Environment.TickCount64 - texture.LastBound) / 1000.0:0.#} s)"
                                )
                            )
                    )
                    + "; buffers of surfaces "
                    + string.Join(
                        ", ",
                        Surfaces.Select(surface => $"{surface.Width}x{surface.Height} {surface.Bytes / 1e6:0} MB")
                    );
            case ["record", var on]:
                records = on == "on";
                return "ok";
            case ["go", var screen]:
                ScreenManager.Instance.Set(Enum.Parse<ScreenState>(screen));
                return "ok";
            case ["battle", var seed]:
                Fight(int.Parse(seed, CultureInfo.InvariantCulture));
                return "ok";
            default:
                return $"unknown {string.Join(' ', words)}";
        }
    }

    /// <summary>
    /// The point in the window, from its top left, where a touch would reach the control of that name, or with a
    /// component of that type.
    /// </summary>
    private static string Where(string name, int index)
    {
        var point = Scenes
            .ActiveObjects()
            .Where(each => each.Name == name || each.Components.Any(component => component.GetType().Name == name))
            .Select(PointOn)
            .OfType<Vector2>()
            .Select(pixel => (Vector2?)pixel)
            .ElementAtOrDefault(index);
        return point is { } found
            ? string.Create(CultureInfo.InvariantCulture, $"where {found.X:0} {Display.Height - found.Y:0}")
            : "where -";
    }

    private static Vector2? PointOn(SceneObject target) =>
        target.GetInChildren<Widget>() is { } widget
        && Pointer.ScreenPointOf(widget) is { } point
        && Pointer.HitTest(point) is { } hit
        && (hit.IsUnder(target) || target.IsUnder(hit) && hit.Components.Any(component => component is IClickHandler))
            ? point
            : null;

    private string State()
    {
        var title = Scenes.Find<UIPopup_TitleTop>()?.State.ToString() ?? "-";
        var popups = UIPopupManager.IsInstanceExists ? UIPopupManager.Instance.PopupCount : 0;
        var settled = settledFrames >= SettledFrames ? settledSince : -1;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"state view={View} title={title} popups={popups} settled={settled:0.#} shown={firstFrame:0.#} prompt={promptShown:0.#} taken={tapTaken:0.#}"
        );
    }

    /// <summary>
    /// Where the program's memory lies, in MB: resident in all, resident and not backed by a file, the managed heap
    /// and what the collector holds for it, with its collections of each generation so far and the time that they
    /// paused the program, the C heap in use and held and its large blocks; the driver's textures, and the surfaces
    /// with buffers of their own, with their MB. The large blocks hold the pictures and buffers that the driver still
    /// keeps, which can be more than the textures and surfaces that the game has.
    /// </summary>
    private static string Memory()
    {
        const double Megabyte = 1e6;
        var rollup = File.ReadLines("/proc/self/smaps_rollup")
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(words => words is [_, _, "kB"])
            .ToDictionary(words => words[0].TrimEnd(':'), words => long.Parse(words[1], CultureInfo.InvariantCulture));
        var managed = GC.GetGCMemoryInfo();
        var (inUse, held, large) = NativeHeap.Usage();
        return string.Create(
            CultureInfo.InvariantCulture,
            $"memory resident={rollup["Rss"] / 1000.0:0} anonymous={rollup["Anonymous"] / 1000.0:0} "
                + $"managed={managed.HeapSizeBytes / Megabyte:0} managed_held={managed.TotalCommittedBytes / Megabyte:0} "
                + $"gen0={GC.CollectionCount(0)} gen1={GC.CollectionCount(1)} gen2={GC.CollectionCount(2)} "
                + $"paused_s={GC.GetTotalPauseDuration().TotalSeconds:0.00} "
                + $"c_heap={inUse / Megabyte:0} c_heap_held={held / Megabyte:0} c_heap_large={large / Megabyte:0} "
                + $"textures={GpuTexture.Live.Count} texture_mb={GpuTexture.Live.Sum(texture => texture.Bytes) / Megabyte:0} "
                + $"surfaces={Surfaces.Count} surface_mb={Surfaces.Sum(surface => surface.Bytes) / Megabyte:0} "
                + $"buffer_mb={VertexArray.LiveBytes / Megabyte:0.0}"
        );
    }

    /// <summary>Notes when the title first showed its prompt, and when it first took a tap, until the game starts.</summary>
    private void TrackTitle()
    {
        if (
            titleLogged == UIPopup_TitleTop.LoadingState.GameStarted
            || Scenes.Find<UIPopup_TitleTop>() is not { } title
        )
            return;
        if (title.State != titleLogged)
            Log.Info($"Title: {titleLogged = title.State}");
        if (tapTaken >= 0)
            return;
        if (title.State == UIPopup_TitleTop.LoadingState.TouchWait)
            promptShown = promptShown < 0 ? Now : promptShown;
        else if (promptShown >= 0)
            tapTaken = Now;
    }

    /// <summary>
    /// Notes when the home last became settled: shown, every request answered and every box that it greets with up.
    /// </summary>
    private void TrackHome()
    {
        var home = ScreenManager.IsInstanceExists ? ScreenManager.Instance.Get<MyPageScreen>() : null;
        var popups = UIPopupManager.IsInstanceExists ? UIPopupManager.Instance : null;
        var isSettled =
            home is { IsActiveAndEnabled: true }
            && ScreenManager.Instance.GetLastkScreen() == ScreenState.MyPage
            && !ScreenManager.Instance.IsChanging
            && Jobs.InFlight == 0
            && !LoadingOverlay.IsAnyBusy
            && popups is { IsAnimating: false }
            && (!home.IsEntering || popups.PopupCount > 0);
        if (!isSettled)
            settledFrames = 0;
        else if (settledFrames++ == 0)
            settledSince = (long)Now;
    }

    /// <summary>Five against five, fought automatically as an arena replay, so that every special is used.</summary>
    private static void Fight(int seed)
    {
        BattleManager.BattleMode = BattleManager.BattleModeType.PvP;
        var arena = PvPDataProcess.Instance;
        (arena.IsReplay, arena.BattleSeed) = (true, seed);
        (BattleManager.PlayerUnitDatas, BattleManager.EnemyWaveDatas) = (
            GameDriver.Heroes(30, 5, 2, 3, 4, 25, 26),
            [new() { UnitDatas = GameDriver.Heroes(30, 5, 1, 5, 27, 28, 31), SceneName = "104" }]
        );
        (BattleManager.LimitTime, BattleManager.StageName) = (180, SystemString.Get("label_practice_stage"));
        ScreenManager.Instance.Set(ScreenState.Game);
    }
}
