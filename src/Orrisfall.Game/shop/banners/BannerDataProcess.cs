/*
 * Downloads banner pictures by address and keeps each result in Textures, so that later requests
 * are answered from memory. SetTextureLoad serves callers who want one picture: they get a
 * callback with the address and then fetch the picture with GetTexture. coBannerReload serves a
 * whole position: it fills the Loads of that position's group, and Initialze then copies them to
 * Banners for the home. Both paths end in coTextureLoad, which joins callers for the same address
 * to one request.
 */
using System.Buffers.Binary;

namespace Orrisfall.Game;

/// <summary>Banner pictures that come loose from the content server, each downloaded at most once.</summary>
public sealed class BannerDataProcess : MonoSingletonDontDestroyed<BannerDataProcess>
{
    private const string FixedBanner = "test_banner.PNG";
    private static readonly TimeSpan ReloadInterval = TimeSpan.FromSeconds(300);

    private readonly Dictionary<string, _Texture> Textures = [];
    private readonly Dictionary<BannerPositionType, _Group> Groups = [];

    private static string httpPath => $"{Setting.Deployment.ContentOrigin}/{Protocol.BannerFolder}";
    private static DateTime Now => GlobalGameDataProcess.Instance.ServerTime;

    public static string GetFullPath(string filename) => httpPath + filename;

    /// <summary>The nearest power of two, at least 2; the larger one on a tie.</summary>
    public static int getpoweroftwo(int size)
    {
        var power = 2;
        // The midpoint between a power and the next is 1.5 times the lower one: 5 is below 6 and
        // stays at 4, while 6 reaches it and becomes 8.
        while (size >= power * 1.5)
            power *= 2;
        return power;
    }

    public _Group GetGroup(BannerPositionType pos) =>
        Groups.TryGetValue(pos, out var group) ? group : Groups[pos] = new(pos);

    public Texture? GetTexture(string url) => Textures.GetValueOrDefault(url)?.Tex;

    /// <summary>Reloads and publishes the home's banners.</summary>
    public IEnumerator Initialze()
    {
        yield return coBannerReload(BannerPositionType.myPage);
        var group = GetGroup(BannerPositionType.myPage);
        (group.Banners, group.isLoaded) = ([.. group.Loads], false);
    }

    public IEnumerator coBannerReload(BannerPositionType pos)
    {
        var group = GetGroup(pos);
        // A new group's timer holds the earliest date, so its first reload goes through.
        if (group.Timer > Now)
            yield break;
        // On this store, so that a caller who leaves does not strand those who wait.
        if (!group.isLoading)
            StartRoutine(coBannerReload(group));
        yield return Wait.While(() => group.isLoading);
    }

    public void SetTextureLoad(string url, Action<string>? fn)
    {
        if (url == "")
            fn?.Invoke(url);
        else
            StartRoutine(coTextureLoad(url, fn));
    }

    /// <summary>
    /// Takes a waiting callback off the list without stopping the download. It must equal the
    /// delegate that was given to SetTextureLoad, or nothing is removed.
    /// </summary>
    public void ReleaseTextureEvent(string url, Action<string>? fn)
    {
        if (url == "")
            fn?.Invoke(url);
        else if (Textures.TryGetValue(url, out var entry))
            entry.m_fn -= fn;
    }

    /// <summary>Null for anything but a PNG file, whose header holds its size.</summary>
    private static Texture? Decode(byte[] file)
    {
        // A PNG opens with an 8-byte signature, then the first chunk's length and type at 4 bytes
        // each, so the width lies at 8 + 4 + 4 = 16 and the height at 20.
        const int widthAt = 16;
        const int heightAt = 20;
        // The length is tested first because taking the span from 1 would throw on an empty file.
        if (file.Length < heightAt + sizeof(int) || !file.AsSpan(1).StartsWith("PNG"u8))
            return null;
        int Read(int offset) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(offset));
        return Texture.FromEncoded(Read(widthAt), Read(heightAt), file);
    }

    private IEnumerator coBannerReload(_Group group)
    {
        (group.isLoading, group.isLoaded, group.Loads) = (true, false, []);
        var url = GetFullPath(FixedBanner);
        yield return coTextureLoad(url, null);
        group.Loads = [new(0, group.Pos, BannerActionType.none, url, GetTexture(url))];
        (group.isLoading, group.isLoaded, group.Timer) = (false, true, Now + ReloadInterval);
    }

    private IEnumerator coTextureLoad(string url, Action<string>? fn)
    {
        if (Textures.TryGetValue(url, out var known))
        {
            if (known.isLoaded)
                fn?.Invoke(url);
            else
                known.m_fn += fn;
            yield break;
        }

        // Stored before the request is awaited, so a second caller for this address finds the
        // entry and joins its callbacks.
        var entry = Textures[url] = new() { m_fn = fn };
        var request = WebRequest.Get(url);
        yield return request;
        if (request.Error is { } reason)
            Log.Error($"BannerDataProcess: GetTexture error (reason={reason})");
        else
            entry.Tex = Decode(request.Bytes);
        (var waiting, entry.m_fn, entry.isLoaded) = (entry.m_fn, null, true);
        // Runs after a failure too, with the picture left null. The entry is already marked as
        // loaded, so a callback that asks for the same address again is answered at once.
        waiting?.Invoke(url);
    }

    /// <summary>The banners of one place.</summary>
    public sealed class _Group(BannerPositionType pos)
    {
        public readonly BannerPositionType Pos = pos;

        /// <summary>No reload before this server time.</summary>
        public DateTime Timer;
        public List<BannerData> Banners = [];
        public List<BannerData> Loads = [];
        public bool isLoading;
        public bool isLoaded;
    }

    private sealed class _Texture
    {
        public Texture? Tex;
        public bool isLoaded;
        public Action<string>? m_fn;
    }
}
