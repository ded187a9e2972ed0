using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Orrisfall.Content;

namespace Orrisfall.Tests;

/// <summary>An engine with a small content pack of its own, behind a content server that can be made to misbehave.</summary>
internal sealed class ContentFixture : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly WebApplication server;
    private readonly Deployment before = Setting.Deployment;

    public ContentFixture(Action<ContentOutput> content)
    {
        Publish(content);
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        server = builder.Build();
        server.Run(Serve);
        server.StartAsync().Wait();
        Setting.Deployment = before with { ContentOrigin = server.Urls.Single() };
        Engine = new HeadlessEngine(typeof(GD).Assembly, folder.PathOf("content"));
        Relaunch();
    }

    public HeadlessEngine Engine { get; }

    /// <summary>The file names asked for since the last launch.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Given a file's name and bytes, what the server sends instead; null for an error.</summary>
    public Func<string, byte[], byte[]?> Tamper { get; set; } = (_, bytes) => bytes;

    /// <summary>A file of this name is sent without its length: its first half at once, the rest once released.</summary>
    public string? Stalled { get; set; }

    public TaskCompletionSource Release { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Publish(Action<ContentOutput> content) =>
        new Packer
        {
            Folder = folder.PathOf("content"),
            CacheFolder = folder.PathOf("cache"),
            Builders = [new SampleBuilder(content)],
            Rebuild = true,
        }.Run();

    public void Relaunch()
    {
        Engine.RestartEngine();
        Requests.Clear();
        UIMainRoot.Create();
        AccountManager.Instance.PatchVersion = Packer.PatchVersion;
    }

    public string? LoadText(string path)
    {
        string? loaded = null;
        Engine.Run(GlobalUtils.LoadDataTextAsync(path, text => loaded = text));
        return loaded;
    }

    public void Dispose()
    {
        Setting.Deployment = before;
        server.DisposeAsync().AsTask().Wait();
        Engine.Dispose();
        folder.Dispose();
    }

    private async Task Serve(HttpContext context)
    {
        var path = folder.PathOf(context.Request.Path.Value!.Replace("/orrisfall/live", "content/cdn"));
        Requests.Enqueue(Path.GetFileName(path));
        if (Tamper(Path.GetFileName(path), File.ReadAllBytes(path)) is not { } bytes)
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        else if (Path.GetFileName(path) == Stalled)
        {
            await context.Response.Body.WriteAsync(bytes.AsMemory(0, bytes.Length / 2));
            await context.Response.Body.FlushAsync();
            await Release.Task;
            await context.Response.Body.WriteAsync(bytes.AsMemory(bytes.Length / 2));
        }
        else
            await context.Response.Body.WriteAsync(bytes);
    }
}
