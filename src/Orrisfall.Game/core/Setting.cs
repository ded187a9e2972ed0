namespace Orrisfall.Game;

/// <summary>The connection settings of this run. They outlive a return to the title.</summary>
public sealed class Setting
{
    /// <summary>The <see cref="ViewTagType"/> under which requests and replies are encrypted.</summary>
    public const int Encrypted = 1;

    private static Setting? s_this;

    public string GameClientVersion = "1.0.0";

    /// <summary>A path segment after the server's address; empty in normal play.</summary>
    public string ServerType = "";
    public int ViewTagType = Encrypted;
    public string Client_Pass = Deployment.DefaultClientKey;
    public string Client_IV = Deployment.DefaultClientKey;

    /// <summary>Empty until the keys have been exchanged.</summary>
    public string Server_Pass = "";
    public string Server_IV = "";
    public string Cookie_id = "";

    /// <summary>This version is under store review, so every address points at the review servers.</summary>
    public bool isCheckVersion;

    /// <summary>The patch version for the restarted review run, which does not ask for it again.</summary>
    public string ReviewPatchVersion = "";

    /// <summary>The development test server: 1 internal, 0 external.</summary>
    public int TestServerIndex;

    public static Deployment Deployment { get; set; } = Deployment.Unconfigured;

    public static Setting instance => s_this ??= new Setting();

    public static string Live_Web => Deployment.WebOrigin + "/";
    public static string Live_Socket => Deployment.ChatOrigin + "/socket.io/";
    public static string Live_CDN => Deployment.ContentOrigin + "/orrisfall/live/";
    public static string Check_Web => Deployment.WebOrigin + "/dev_judge/";
    public static string Check_Socket => Deployment.ChatOrigin + "/socket.io/";
    public static string Check_CDN => Deployment.ContentOrigin + "/dev_judge/resources/web/assetBundle/";

    public string m_WebServerAddr => isCheckVersion ? Check_Web : Live_Web;
    public bool IsEncrypted => ViewTagType == Encrypted;

    public KeyPair ClientKeys
    {
        get => new(Client_Pass, Client_IV);
        set => (Client_Pass, Client_IV) = value;
    }

    public KeyPair ServerKeys
    {
        get => new(Server_Pass, Server_IV);
        set => (Server_Pass, Server_IV) = value;
    }

    [ShutdownHook]
    private static void Reset() => s_this = null;
}
