namespace Orrisfall.Game;

public sealed partial class TableManager
{
    /// <summary>
    /// Loads every table from the bundles, in order and a frame each at least, over the rows of any earlier load. At
    /// the first table that is missing or bad it stops and reports false, with nothing derived.
    /// </summary>
    public IEnumerator Initialize(Action<bool>? callback = null) => Initialize(GlobalUtils.LoadDataTextAsync, callback);

    internal IEnumerator Initialize(Func<string, Action<string?>, IEnumerator> loadText, Action<bool>? callback)
    {
        foreach (var table in Tables)
        {
            string? text = null;
            var asked = Time.Frame;
            yield return loadText(table.Schema.Path, loaded => text = loaded);
            // A table's rows are stored in the frame its text arrives.
            if (!ParseTableData(text, table))
            {
                callback?.Invoke(false);
                yield break;
            }
            if (Time.Frame != asked)
                continue;
            // Each table has a frame of its own, also when its text was at hand; the window need not pace these frames.
            Runtime.HurryNextFrame();
            yield return null;
        }
        InitDictionaries(GlobalGameDataProcess.Instance.ServerTime);
        InitializeTypeEnum();
        InitLocalization();
        callback?.Invoke(true);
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
