using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Orrisfall.Server;

/// <summary>A bare web server on one loopback port: no configuration files, no logging, no signal handlers.</summary>
public sealed class LoopbackHost : IDisposable
{
    private const int MaxRequestBytes = 1 << 20;

    private readonly WebApplication app;

    public LoopbackHost(int port, bool fallBackToFreePort, Action<WebApplication> configure)
    {
        try
        {
            app = Start(port, configure);
        }
        catch (IOException) when (fallBackToFreePort)
        {
            app = Start(0, configure);
        }
        Port = new Uri(app.Urls.Single()).Port;
    }

    public int Port { get; }

    public void Dispose() =>
        Wait(async () =>
        {
            // An expired grace period cuts off open connections at once.
            await app.StopAsync(new CancellationToken(canceled: true));
            await app.DisposeAsync();
        });

    private static WebApplication Start(int port, Action<WebApplication> configure)
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(options =>
            {
                options.Listen(IPAddress.Loopback, port);
                options.AddServerHeader = false;
                options.Limits.MaxRequestBodySize = MaxRequestBytes;
            });
        var app = builder.Build();
        configure(app);
        Wait(() => app.StartAsync());
        return app;
    }

    /// <summary>Waits on the thread pool, so that the caller's synchronisation context cannot deadlock it.</summary>
    private static void Wait(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>Leaves Ctrl+C and termination to the program that embeds the server.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }
}
