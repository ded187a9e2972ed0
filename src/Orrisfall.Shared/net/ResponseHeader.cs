namespace Orrisfall.Shared;

/// <summary>The fields that every reply of the game server carries.</summary>
public class ResponseHeader
{
    public Mainternance maintenance = new();
    public string version = "";
    public string version_android = "";
    public string version_ios = "";
    public string patch_pc = "";
    public string patch_android = "";
    public string patch_ios = "";

    /// <summary>The contents that this action unlocked.</summary>
    public List<int> contents = [];

    /// <summary>0 for success, else a key of the server-error table. A reply that names none is not a success.</summary>
    public int code = -1;
}

/// <summary>A whole reply: the header, the server time in Unix seconds and the endpoint's own body.</summary>
public class ResponseDefault<T> : ResponseHeader
    where T : new()
{
    public long time;
    public List<string> scenarios = [];
    public List<FeedData> feeds = [];
    public T body = new();
    public string message = "";
}

/// <summary>
/// The outer form of a reply: the reply record under the one member "result". It names the reply record that an
/// exchange reads the reply into.
/// </summary>
public abstract class ReplyWrapper<TReply>
    where TReply : new()
{
    public TReply result = new();
}

/// <summary>The wrapper of a reply that has no family of its own, as the generic request reads it.</summary>
public class apiDefault<T> : ReplyWrapper<ResponseDefault<T>>
    where T : new();

public class FeedData
{
    public List<string> clear_missions = [];
}

/// <summary>A maintenance window. An empty start date means that there is none.</summary>
public class Mainternance
{
    public string startDate = "";
    public string endDate = "";
    public string message = "";

    /// <summary>The community article with the notice, or 0.</summary>
    public int newsUrlPost;
}
