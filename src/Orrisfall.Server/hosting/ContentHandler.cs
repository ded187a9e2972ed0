/*
 * Answers downloads from banner files, packed content or web pages, in that order, and with 404
 * when none of them matches. Serve consults the planned faults first, FindFile maps the request
 * path to a folder on disk, and Existing accepts only files found inside that folder.
 */
using Microsoft.AspNetCore.Http;

namespace Orrisfall.Server;

/// <summary>Serves what is only read: the packed content and the web pages.</summary>
internal sealed class ContentHandler(GameServer server)
{
    private const string Platform = "android";

    /// <summary>The patch version under which the packer files the catalogue.</summary>
    private const string PackedVersion = "1";

    /// <summary>
    /// The closing slash survives GetFullPath, so the prefix test in Existing does not match a
    /// sibling folder such as "cdn2".
    /// </summary>
    private readonly string root = Path.GetFullPath(Path.Combine(server.Settings.ContentDirectory, "cdn/"));
    private readonly string banners = Path.GetFullPath(
        Path.Combine(server.Settings.ContentDirectory, "server", Protocol.BannerFolder)
    );

    public Task Serve(HttpContext http)
    {
        var path = http.Request.Path.Value?.TrimStart('/') ?? "";
        // A planned failure skips both lookups and falls through to the 404 below. Asking also
        // uses up one of its remaining times.
        if (server.Faults.TakeForDownload(path) is null)
        {
            if (FindFile(path) is { } file)
                return SendFile(http.Response, file);
            if (
                Pages.Find(
                    Below(Protocol.PagesFolder, path) ?? Below(Protocol.ReviewFolder + Protocol.PagesFolder, path)
                ) is
                { } page
            )
            {
                http.Response.ContentType = $"{page.MediaType}; charset=utf-8";
                return http.Response.WriteAsync(page.Text);
            }
        }

        http.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }

    /// <summary>
    /// Null means that the path lies elsewhere, which lets callers chain folders with ??.
    /// </summary>
    private static string? Below(string folder, string path) => path.StartsWith(folder) ? path[folder.Length..] : null;

    private static Task SendFile(HttpResponse response, FileInfo file)
    {
        response.ContentType = file.Extension.Equals(".png", StringComparison.OrdinalIgnoreCase)
            ? "image/png"
            : "application/octet-stream";
        response.ContentLength = file.Length;
        return response.SendFileAsync(file.FullName);
    }

    private FileInfo? FindFile(string path)
    {
        // A banner path is settled here: if the file is missing, packed content is not searched.
        if (Below(Protocol.BannerFolder, path) is { } banner)
            return Existing(banners, banner);
        if ((Below(Protocol.LiveContentFolder, path) ?? Below(Protocol.ReviewContentFolder, path)) is not { } relative)
            return null;

        // Only one catalogue is packed, so it stands for whichever patch version is announced.
        var ofPatch = Below($"{Platform}/{server.Settings.PatchVersion}/", relative);
        // The exact path wins. With patch version 7, "android/7/list" is tried first and then
        // "android/1/list".
        return Existing(root, relative)
            ?? (ofPatch is null ? null : Existing(root, $"{Platform}/{PackedVersion}/{ofPatch}"));
    }

    private static FileInfo? Existing(string folder, string relative)
    {
        if (relative.Contains('\0'))
            return null;
        var file = new FileInfo(Path.Combine(folder, relative));
        // FullName has ".." resolved, so a path that leads out of the folder fails the prefix test
        // and counts as not found.
        return file.FullName.StartsWith(folder, StringComparison.Ordinal) && file.Exists ? file : null;
    }
}
