namespace Orrisfall.Content;

/// <summary>
/// The banned words. A text is refused when it merely contains one, letter for letter, so each is listed in its usual
/// capitalisations, and none is part of a harmless word.
/// </summary>
internal sealed class NgWordTables : TableFormula
{
    private static readonly string[] English =
    [
        "fuck",
        "shit",
        "bitch",
        "bastard",
        "asshole",
        "moron",
        "kill yourself",
    ];
    private static readonly string[] Japanese = ["死ね", "殺すぞ", "くたばれ", "クソ野郎", "きちがい", "キチガイ"];
    private static readonly string[] Korean = ["씨발", "병신", "개새끼", "지랄", "닥쳐", "죽어라"];

    // Nobody may pose as staff.
    private static readonly string[] EnglishStaff = ["admin", "moderator", "official"];
    private static readonly string[] JapaneseStaff = ["運営", "管理者", "公式"];
    private static readonly string[] KoreanStaff = ["운영자", "관리자", "공식"];

    public override void Build(TableSet tables)
    {
        tables.Add(Rows<ngword_en_chatRow>(English));
        tables.Add(Rows<ngword_en_nickRow>([.. English, .. EnglishStaff]));
        tables.Add(Rows<ngword_ja_chatRow>([.. Japanese, .. English]));
        tables.Add(Rows<ngword_ja_nickRow>([.. Japanese, .. English, .. JapaneseStaff, .. EnglishStaff]));
        tables.Add(Rows<ngword_ko_chatRow>([.. Korean, .. English]));
        tables.Add(Rows<ngword_ko_nickRow>([.. Korean, .. English, .. KoreanStaff, .. EnglishStaff]));
    }

    private static IEnumerable<TRow> Rows<TRow>(string[] words)
        where TRow : NgWordRow, new() =>
        words
            .SelectMany(word => new[] { word, char.ToUpperInvariant(word[0]) + word[1..], word.ToUpperInvariant() })
            .Distinct()
            .Select(word => new TRow { str = word });
}
