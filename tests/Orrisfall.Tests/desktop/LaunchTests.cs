/*
 * Checks the six web, chat and asset addresses that the settings give before and after a launch
 * against a named server. The deployment is static state, so it is read before the test sets it
 * and put back afterwards.
 */
using Orrisfall.Desktop;
using Orrisfall.Game;
using Orrisfall.Server;

namespace Orrisfall.Tests;

public sealed class LaunchTests : IDisposable
{
    private const string Key = "0123456789abcdef0123456789ABCDEF";
    /// <summary>
    /// Field initialisers run before the test's body, so this holds the value that stood before the
    /// test changed it.
    /// </summary>
    private readonly Deployment before = Setting.Deployment;

    public void Dispose() => Setting.Deployment = before;

    [Fact]
    public void Unless_the_server_has_moved_chat_is_on_port_6001_and_the_game_s_paths_start_at_the_root()
    {
        Setting.Deployment = Deployment.Unconfigured;
        // Read out now, because the launch that follows changes what the same settings return; the
        // list keeps both readings in order.
        List<string[]> seen = [Addresses()];
        Launch.Start("", "", new RemoteServer("https://play.orrisfall.test", ServerSettings.DefaultChatPort), Key);
        seen.Add(Addresses());

        Assert.Equal(
            [
                [
                    "http://127.0.0.1/",
                    "http://127.0.0.1:6001/socket.io/",
                    "http://127.0.0.1/orrisfall/live/",
                    "http://127.0.0.1/dev_judge/",
                    "http://127.0.0.1:6001/socket.io/",
                    "http://127.0.0.1/dev_judge/resources/web/assetBundle/",
                ],
                [
                    "https://play.orrisfall.test/",
                    "https://play.orrisfall.test:6001/socket.io/",
                    "https://play.orrisfall.test/orrisfall/live/",
                    "https://play.orrisfall.test/dev_judge/",
                    "https://play.orrisfall.test:6001/socket.io/",
                    "https://play.orrisfall.test/dev_judge/resources/web/assetBundle/",
                ],
            ],
            seen
        );
    }

    private static string[] Addresses() =>
        [
            Setting.Live_Web,
            Setting.Live_Socket,
            Setting.Live_CDN,
            Setting.Check_Web,
            Setting.Check_Socket,
            Setting.Check_CDN,
        ];
}
