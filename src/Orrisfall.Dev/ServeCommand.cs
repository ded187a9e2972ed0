/*
 * Runs the game, content and chat server in the foreground, with settings taken from the command
 * line. Each option field is registered on the command in Create and is also the key by which
 * SettingsFrom reads its parsed value, so a new option needs a change in both. SettingsFrom packs
 * the content before Serve builds the server, which then runs until the cancellation token fires.
 */
using System.CommandLine;
using System.Text.RegularExpressions;
using Orrisfall.Content;
using Orrisfall.Server;

namespace Orrisfall.Dev;

/// <summary><c>./dev serve</c>: runs the server alone until it is interrupted.</summary>
internal sealed class ServeCommand : IDevCommand
{
    private readonly Option<int> port = Option(
        "--port",
        "The game server's port; 0 takes a free one.",
        ServerSettings.DefaultPort
    );
    private readonly Option<int> chatPort = Option(
        "--chat-port",
        "The chat server's port.",
        ServerSettings.DefaultChatPort
    );
    /// <summary>
    /// This folder is kept between runs, unlike the temporary one that the play command uses.
    /// </summary>
    private readonly Option<string> dataDir = Option(
        "--data-dir",
        "Where the database is kept.",
        Repository.PathOf("artifacts/server")
    );
    private readonly Option<string> clientKey = Option(
        "--client-key",
        "The clients' built-in key: 32 hexadecimal digits.",
        Protocol.DefaultClientKey
    );
    private readonly Option<string> storageKey = Option(
        "--storage-key",
        "64 hexadecimal digits that seal the secrets in the database; by default a key kept beside it.",
        ""
    );
    private readonly Option<bool> plainRequests = Option(
        "--plain-requests",
        "Takes requests in plain form fields after the key exchange, for a client in development.",
        false
    );
    private readonly Option<int> maintenance = Option("--maintenance", "Announces maintenance of so many minutes.", 0);
    private readonly Option<string> requiredVersion = Option(
        "--required-version",
        "Turns away every other version.",
        ""
    );
    /// <summary>
    /// The default comes from the packer, which also supplies the content served, so the two agree
    /// unless this option is given.
    /// </summary>
    private readonly Option<string> patchVersion = Option(
        "--patch-version",
        "The content version to announce.",
        Packer.PatchVersion
    );
    /// <summary>
    /// Fractions count: 1.5 becomes an offset of one hour and thirty minutes.
    /// </summary>
    private readonly Option<double> clockOffset = Option("--clock-offset", "Hours to add to the clock.", 0.0);
    private readonly Option<bool> debug = Option(
        "--debug-endpoints",
        "Answers the requests of the cheat popup.",
        false
    );

    public Command Create()
    {
        // Validators run while the arguments are parsed, so a malformed key is reported before any
        // content is packed or a server is built.
        clientKey.Validators.Add(result =>
        {
            if (!Regex.IsMatch(result.GetValueOrDefault<string>(), "^[0-9A-Fa-f]{32}$"))
                result.AddError("The client key must be 32 hexadecimal digits.");
        });
        var command = new Command("serve", "Runs the game, content and chat server alone.")
        {
            port,
            chatPort,
            dataDir,
            clientKey,
            storageKey,
            plainRequests,
            maintenance,
            requiredVersion,
            patchVersion,
            clockOffset,
            debug,
        };
        command.SetAction((given, interrupted) => Serve(SettingsFrom(given), interrupted));
        return command;
    }

    /// <summary>
    /// Static because the field initialisers call it. The factory supplies the fallback when the
    /// option is left out, which is why SettingsFrom can use GetRequiredValue without the user
    /// having to give the option.
    /// </summary>
    private static Option<T> Option<T>(string name, string description, T fallback) =>
        new(name) { Description = description, DefaultValueFactory = _ => fallback };

    private static async Task<int> Serve(ServerSettings settings, CancellationToken interrupted)
    {
        try
        {
            using var server = new GameServer(settings);
            Console.WriteLine($"Serving on {server.Url} (chat on port {server.ChatPort}). Ctrl+C stops.");
            // Cancelling ends the endless delay without an exception, so an interrupt takes the
            // ordinary way out: the method returns 0 and the using declaration disposes of the
            // server.
            await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Only the kinds of failure named in the filter become a short message and exit code
            // 1; others pass on to the caller with their stack trace.
            Console.Error.WriteLine($"The server cannot run: {failure.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Zero, the option's default, and negative numbers give null, so no maintenance is set. With
    /// 30, the window begins at the current UTC time and ends thirty minutes later.
    /// </summary>
    private static Mainternance? WindowOf(int minutes) =>
        minutes <= 0
            ? null
            : new()
            {
                startDate = ServerDate.Format(DateTime.UtcNow),
                endDate = ServerDate.Format(DateTime.UtcNow.AddMinutes(minutes)),
            };

    private ServerSettings SettingsFrom(ParseResult given) =>
        new()
        {
            ContentDirectory = Packer.Pack(),
            DataDirectory = given.GetRequiredValue(dataDir),
            Port = given.GetValue(port),
            ChatPort = given.GetValue(chatPort),
            ClientKey = given.GetRequiredValue(clientKey),
            StorageKey = given.GetValue(storageKey) ?? "",
            PlainRequests = given.GetValue(plainRequests),
            Maintenance = WindowOf(given.GetValue(maintenance)),
            RequiredVersion = given.GetValue(requiredVersion) ?? "",
            PatchVersion = given.GetRequiredValue(patchVersion),
            ClockOffset = TimeSpan.FromHours(given.GetValue(clockOffset)),
            DebugEndpoints = given.GetValue(debug),
        };
}
