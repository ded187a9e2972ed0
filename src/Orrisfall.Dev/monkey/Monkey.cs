namespace Orrisfall.Dev;

/// <summary>A player who does things at random. After a problem it relaunches the game and plays on.</summary>
public sealed class Monkey(int seed, bool faults)
{
    /// <summary>Coarser than a real frame, to get through battles and fades in fewer of them.</summary>
    private const float FrameSeconds = 1f / 20;
    private const float LongestBlockSeconds = 90;

    /// <summary>So many actions without reaching another view mean that there is no way out of this one.</summary>
    private const int LongestStay = 300;
    private const int TapsPerSitting = 700;
    private const int LongestAtTitle = 60;

    private static readonly Account[] accounts =
    [
        Account.New,
        Account.Veteran,
        Account.Veteran,
        Account.Beginner,
        Account.Veteran,
    ];

    private readonly Random random = new(seed);
    private readonly Dictionary<string, string> problems = [];
    private readonly Dictionary<string, int> tried = [];
    private readonly Queue<string> trail = new();
    private string lastViews = "";
    private int stay;

    public string? PictureFolder { get; init; }
    public int Taps { get; private set; }
    public HashSet<string> ViewsSeen { get; } = [];

    /// <summary>Each distinct problem, with the last actions before its first occurrence.</summary>
    public IReadOnlyCollection<string> Problems => problems.Values;

    /// <summary>Plays in sittings, each on a fresh account, since a monkey soon loses or spoils the one that it has.</summary>
    public void Play(int taps)
    {
        for (var sitting = 0; Taps < taps; sitting++)
            PlayUntil(Math.Min(taps, Taps + TapsPerSitting), accounts[(uint)(seed + sitting) % accounts.Length]);
    }

    private void PlayUntil(int taps, Account account)
    {
        using var game = GameDriver.Start(account);
        game.FrameSeconds = FrameSeconds;
        var hand = new MonkeyHand(game, random, tried);
        var mischief = faults ? new NetworkMischief(game, random) : null;
        // A spoiled version reply leaves the content version unknown, and a button's sound on the box that follows can
        // wake the content manager, whose first catalogue read then asks for a version that is not there. The game
        // logs that and goes on to the title, as it should when the network fails it.
        if (faults)
            game.Log.Expect("Catalog hash request failed");
        for (var atTitle = 0; Taps < taps && atTitle < LongestAtTitle; Taps++, atTitle += game.Title != null ? 1 : 0)
        {
            try
            {
                mischief?.MaybePlan();
                Remember(hand.Act());
                Check(game);
            }
            catch (DriverException problem)
            {
                Report(game, account, problem.Message);
                Restart(game);
            }
        }
    }

    private void Check(GameDriver game)
    {
        if (Runtime.IsQuitRequested)
            Restart(game);
        if (!game.TryWaitUntil(() => !LoadingOverlay.IsInputBlocked || game.Message != null, LongestBlockSeconds))
            throw new DriverException($"Input stays blocked on {lastViews}.");

        var shown = Scenes.FindAll<FullView>().Select(view => view.GetType().Name).ToList();
        ViewsSeen.UnionWith(shown);
        var views = string.Join(", ", shown);
        stay = views == lastViews ? stay + 1 : 0;
        if (stay > LongestStay)
            throw new DriverException($"There is no way out of {views}.");
        if (stay == 0 && shown is [nameof(MyPageScreen)] && !lastViews.Contains(nameof(MyPageScreen)))
            CheckBalances(game);
        lastViews = views;
    }

    /// <summary>Coming home reads the player's record afresh, so the two sides must agree then.</summary>
    private static void CheckBalances(GameDriver game)
    {
        static (long Gold, long Free, long Paid, long Arena) Balances(PlayerData data) =>
            (data.game_coin_1, data.pf_coin_1, data.paid_pf_coin_1, data.zizireru_coin);

        game.Settle();
        if (TutorialDataProcess.IsPending || UIPopupManager.Instance.PopupCount > 0)
            return;
        var (shown, stored) = (
            Balances(game.Player),
            game.Server.WithPlayer(game.Player.id, player => Balances(player.Data))
        );
        if (shown != stored)
            throw new DriverException($"The balances differ from the server's.\nShown {shown}, stored {stored}.");
    }

    private void Remember(string action)
    {
        const int Remembered = 8;
        trail.Enqueue(action);
        if (trail.Count > Remembered)
            trail.Dequeue();
    }

    private void Report(GameDriver game, Account account, string message)
    {
        var gist = string.Concat(message.Split('\n').Take(3)).Where(letter => !char.IsDigit(letter));
        var report = $"{message}\n  {account} account, tap {Taps}, on {lastViews}, after: {string.Join(" > ", trail)}";
        if (problems.TryAdd(string.Concat(gist), report) && PictureFolder != null)
            game.SavePng(Path.Combine(Directory.CreateDirectory(PictureFolder).FullName, $"{seed}-{Taps}.png"));
    }

    /// <summary>Leaves the title to the monkey, as the account may have been deleted or changed meanwhile.</summary>
    private void Restart(GameDriver game)
    {
        game.Server.Faults.Clear();
        game.RestartEngine();
        game.Log.TakeErrors();
        game.Boot();
        stay = 0;
    }
}
