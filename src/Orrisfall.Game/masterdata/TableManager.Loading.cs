namespace Orrisfall.Game;

public sealed partial class TableManager
{
    /// <summary>The load queue: every table in load order, empty until a load starts.</summary>
    private readonly List<LoadSheetData> m_tableList = [];

    /// <summary>
    /// Whether a load has set the tables up this run. From then on every table is there, with the rows it has
    /// received, or none when the load stopped before it.
    /// </summary>
    public bool IsSetUp => m_tableList.Count > 0;

    /// <summary>
    /// Loads every table from the bundles, in order and a frame each at least, over the rows of any earlier load. At
    /// the first table that is missing or bad it stops and reports false, with nothing derived; so it does when the
    /// derived indexes find a mistake of their own.
    /// </summary>
    public IEnumerator Initialize(Action<bool>? callback = null) => Initialize(GlobalUtils.LoadDataTextAsync, callback);

    internal IEnumerator Initialize(Func<string, Action<string?>, IEnumerator> loadText, Action<bool>? callback)
    {
        var success = true;
        InitTableList();
        foreach (var data in m_tableList)
        {
            if (!success)
                break;
            yield return LoadTable(data, loaded => success &= loaded, loadText);
        }
        if (success)
            success = Derive();
        callback?.Invoke(success);
    }

    /// <summary>
    /// Builds what is derived from the tables. A mistake that only the indexes find fails the load like a bad table,
    /// rather than end it with no answer for the title, which waits for one.
    /// </summary>
    private bool Derive()
    {
        try
        {
            InitDictionaries(GlobalGameDataProcess.Instance.ServerTime);
        }
        catch (TableException exception)
        {
            Log.Error(exception.Message);
            return false;
        }
        InitializeTypeEnum();
        InitLocalization();
        return true;
    }

    /// <summary>Queues every table in load order, each with the list that the store already holds for it.</summary>
    public void InitTableList()
    {
        m_tableList.Clear();
        foreach (var table in Tables)
            m_tableList.Add(new LoadSheetData(table, table.Schema.FileName));
    }

    /// <summary>Reads one table's text and stores its rows; the callback hears whether that went well.</summary>
    public IEnumerator LoadTable(LoadSheetData data, Action<bool> callback) =>
        LoadTable(data, callback, GlobalUtils.LoadDataTextAsync);

    private static IEnumerator LoadTable(
        LoadSheetData data,
        Action<bool> callback,
        Func<string, Action<string?>, IEnumerator> loadText
    )
    {
        string? text = null;
        var asked = Time.Frame;
        yield return loadText($"Tables/{data.path}.txt", loaded => text = loaded);
        // A table's rows are stored in the frame its text arrives.
        callback(ParseTableData(text, data.tableList));
        if (Time.Frame != asked)
            yield break;
        // Each table has a frame of its own, also when its text was at hand; the window need not pace these frames.
        Runtime.HurryNextFrame();
        yield return null;
    }

    private static bool ParseTableData(string? text, BaseTableList table)
    {
        try
        {
            table.SetRow(text ?? throw new TableException($"Table {table.Schema.Name} could not be loaded."));
            return true;
        }
        catch (TableException exception)
        {
            Log.Error(exception.Message);
            return false;
        }
    }

    private void InitializeTypeEnum()
    {
        foreach (var (_, row) in GCFreeDictionaryIterator.GCFreeIterator(special_adList.Data))
            SpecialAD_Type.Add(row.type);
    }

    private void InitLocalization()
    {
        if (GD.Language == LanguageType.Korean)
            Translate(Translation.Korean);
        else if (GD.Language is LanguageType.English or (>= LanguageType.French and <= LanguageType.Indonesian))
            Translate(Translation.English);
    }
}

/// <summary>One table of the load queue: its list and its file name.</summary>
public sealed record LoadSheetData(BaseTableList tableList, string path);
