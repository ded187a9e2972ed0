/*
 * Keeps forbidden words in six tables, one for each pairing of ko, en or ja with chat or nick. The
 * concrete rows add no columns of their own, so a change to NgWordRow reaches all six.
 */
namespace Orrisfall.Shared;

/// <summary>A word that players may not use.</summary>
public abstract class NgWordRow : BaseTableRow
{
    /// <summary>
    /// The lists are keyed by string and this is the only string column here, so the word itself is
    /// the key, not id.
    /// </summary>
    public string str = "";

    [Serial]
    public int id;
}

public sealed class ngword_ko_chatRow : NgWordRow;

public sealed class ngword_ko_chatList : TableList<string, ngword_ko_chatRow>;

public sealed class ngword_ko_nickRow : NgWordRow;

public sealed class ngword_ko_nickList : TableList<string, ngword_ko_nickRow>;

public sealed class ngword_en_chatRow : NgWordRow;

public sealed class ngword_en_chatList : TableList<string, ngword_en_chatRow>;

public sealed class ngword_en_nickRow : NgWordRow;

public sealed class ngword_en_nickList : TableList<string, ngword_en_nickRow>;

public sealed class ngword_ja_chatRow : NgWordRow;

public sealed class ngword_ja_chatList : TableList<string, ngword_ja_chatRow>;

public sealed class ngword_ja_nickRow : NgWordRow;

public sealed class ngword_ja_nickList : TableList<string, ngword_ja_nickRow>;
