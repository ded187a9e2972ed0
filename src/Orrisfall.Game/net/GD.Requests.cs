namespace Orrisfall.Game;

public sealed partial class GD
{
    /// <summary>The encryption of a request record; empty before the key exchange.</summary>
    public static string GetJsonData(RQBase data) =>
        Setting.instance.ServerKeys is { IsEmpty: false } keys ? keys.Encrypt(WireJson.Write(data)) : "";
}
