/*
 * Rates a server by its account lock first and then by its joined count against the server's own
 * two limits, giving a text key and an optional colour.
 */
namespace Orrisfall.Game;

/// <summary>How full a game server is.</summary>
public sealed record Crowding(string TextKey, string? ColorCode)
{
    public static readonly Crowding Pleasant = new("word_pleasant", "[5debf0]");
    public static readonly Crowding BitCrowded = new("word_bit_crowded", "[ffd905]");
    public static readonly Crowding Crowded = new("word_crowded", "[ff6868]");
    public static readonly Crowding Full = new("word_full", null);

    public string Text => SystemString.Get(TextKey);
    public string ColoredText => ColorCode is null ? Text : $"{ColorCode}{Text}[-]";

    public static Crowding Of(ServerListData server)
    {
        // A server without figures counts as 0 joined.
        var joined = Account.ServerData.Find(figures => figures.id == server.id)?.join_count ?? 0;
        // Limits are exclusive: with 100 and 200, 99 is Pleasant, 100 BitCrowded and 200 Crowded.
        return server.is_account_creating_lock != 0 ? Full
            : joined < server.congested_count ? Pleasant
            : joined < server.full_count ? BitCrowded
            : Crowded;
    }
}
