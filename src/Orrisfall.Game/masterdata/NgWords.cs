namespace Orrisfall.Game;

/// <summary>Tests what a player wrote against the banned words of the current language.</summary>
public static class NgWords
{
    public static bool InChat(string message) =>
        Contains(message, Tables.ngword_ko_chatList, Tables.ngword_en_chatList, Tables.ngword_ja_chatList);

    public static bool InNickname(string name) =>
        Contains(name, Tables.ngword_ko_nickList, Tables.ngword_en_nickList, Tables.ngword_ja_nickList);

    private static bool Contains(string text, BaseTableList korean, BaseTableList english, BaseTableList japanese)
    {
        var words = GD.Language switch
        {
            LanguageType.Korean => korean.AllRows,
            LanguageType.English => english.AllRows,
            LanguageType.Japanese => japanese.AllRows,
            _ => [],
        };
        // Every text contains the empty word, so a list that holds one refuses everything.
        return words.Cast<NgWordRow>().Any(word => text.Contains(word.str, StringComparison.Ordinal));
    }
}
