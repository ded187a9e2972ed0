namespace Orrisfall.Shared;

/// <summary>An interface text.</summary>
public sealed class systemstringRow : BaseTableRow
{
    public string id = "";
    public string str_ja = "";
    public string str_kr = "";
    public string str_en = "";
}

public sealed class systemstringList : TableList<string, systemstringRow>;

/// <summary>The display name of a stat or an effect kind.</summary>
public sealed class skillstringRow : BaseTableRow
{
    public string id = "";

    [SelfTranslated(nameof(str_kr), nameof(str_en))]
    public string str_jp = "";
    public string str_kr = "";
    public string str_en = "";
}

public sealed class skillstringList : TableList<string, skillstringRow>;

/// <summary>The title of a present, as a format text.</summary>
public sealed class string_distributionRow : BaseTableRow
{
    public string id = "";

    [SelfTranslated(nameof(str_kr), nameof(str_en))]
    public string str_ja = "";
    public string str_kr = "";
    public string str_en = "";
    public string str_cn = "";
}

public sealed class string_distributionList : TableList<string, string_distributionRow>;

/// <summary>The translations of both halves of a suggested nickname.</summary>
public sealed class string_player_nameRow : BaseTableRow
{
    public int id;
    public string str_ja_01 = "";
    public string str_kr_01 = "";
    public string str_en_01 = "";
    public string str_cn_01 = "";
    public string str_ja_02 = "";
    public string str_kr_02 = "";
    public string str_en_02 = "";
    public string str_cn_02 = "";
}

public sealed class string_player_nameList : TableList<int, string_player_nameRow>;

/// <summary>The title and body of a notification, separated by "#".</summary>
public sealed class string_local_notificationRow : BaseTableRow
{
    public int id;

    [SelfTranslated(nameof(str_kr), nameof(str_en))]
    public string str_ja = "";
    public string str_kr = "";
    public string str_en = "";
    public string str_cn = "";
}

public sealed class string_local_notificationList : TableList<int, string_local_notificationRow>;
