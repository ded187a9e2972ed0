namespace Orrisfall.Server;

/// <summary>What other players see of a player.</summary>
public static class PublicFace
{
    /// <summary>The player record without its currencies.</summary>
    public static PlayerData PublicData(this Player player)
    {
        var data = player.Data;
        return new()
        {
            id = data.id,
            name = data.name,
            level = data.level,
            exp = data.exp,
            vip = data.vip,
            union_id = data.union_id,
            recommend_player_unit_id = data.recommend_player_unit_id,
            recommend_unit_id = data.recommend_unit_id,
            last_play_time = data.last_play_time,
        };
    }

    public static void Rename(this Player player, string name) => player.Data.name = CheckedName(player.Tables, name);

    /// <summary>Refuses a name that is empty, too long or holds a banned word.</summary>
    public static string CheckedName(MasterData tables, string name)
    {
        var banned = tables
            .ngword_en_nickList.Data.Keys.Concat(tables.ngword_ja_nickList.Data.Keys)
            .Concat(tables.ngword_ko_nickList.Data.Keys);
        Refuse.If(banned.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase)), Errors.BadText);
        return Checked(name, PlayerTexts.NameLimit);
    }

    public static string Comment(this Player player) => player.FindDoc<ProfileComment>()?.Text ?? "";

    public static void SetComment(this Player player, string text) =>
        player.Doc<ProfileComment>().Text = Checked(text, PlayerTexts.CommentLimit);

    /// <summary>Trims a line of text, and refuses it when it is empty or too long.</summary>
    public static string Checked(string text, int limit)
    {
        text = text.Trim();
        Refuse.If(text.Length == 0 || text.Length > limit || text.Any(char.IsControl), Errors.BadText);
        return text;
    }

    private sealed class ProfileComment
    {
        public string Text { get; set; } = "";
    }
}
