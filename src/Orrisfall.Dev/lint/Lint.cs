using Orrisfall.Content;

namespace Orrisfall.Dev;

/// <summary>What a lint rule looks at, and how it reports. Each <c>where</c> says who needs the thing.</summary>
internal sealed class Lint(CompiledTables sources, PackedContent content, IReadOnlyList<SourceCode> code)
{
    private static readonly string[] LanguageFolders = ["English", "Japanese", "Korean"];

    private readonly List<string> problems = [];
    private string ruleName = "";

    /// <summary>All tables, the server's too, with their content texts in Japanese.</summary>
    public MasterData Tables { get; } = sources.Load(DateTime.UtcNow);

    public CompiledTables Sources => sources;
    public PackedContent Content => content;

    /// <summary>The game's source files.</summary>
    public IReadOnlyList<SourceCode> Code => code;

    public IReadOnlyList<string> Problems => [.. problems.Distinct()];

    public void Run(ILintRule rule)
    {
        ruleName = rule.GetType().Name;
        try
        {
            rule.Check(this);
        }
        catch (Exception exception)
        {
            // A rule that trips over a missing row must not hide what the others find.
            Report($"the rule stopped: {exception.Message}");
        }
    }

    public void Report(string problem, string? where = null) => problems.Add($"{where ?? ruleName}: {problem}");

    public void Require(bool condition, string problem, string? where = null)
    {
        if (!condition)
            Report(problem, where);
    }

    public void RequireRows(BaseTableList table, params int[] keys)
    {
        foreach (var key in keys)
            Require(table.Find(key) != null, $"{table.Schema.Name} has no row {key}");
    }

    public void RequireText(string key, string? where = null) =>
        Require(Tables.systemstringList.GetRow(key) != null, $"there is no text \"{key}\"", where);

    public void RequireSound(string key, string? where = null) =>
        Require(key == "" || Tables.soundlist.GetRow(key) != null, $"there is no sound \"{key}\"", where);

    public void RequireSprite(string name, string? where = null, string? atlas = null) =>
        Require(
            name == "" || content.HasSprite(name, atlas),
            $"there is no sprite \"{name}\" in {atlas ?? "any atlas"}",
            where
        );

    /// <summary>An asset or scene of the bundles, with or without its extension. An empty path names none.</summary>
    public void RequireAsset(string path, string? where = null) =>
        Require(path == "" || content.Has(path), $"there is no asset \"{path}\"", where);

    /// <summary>A picture under <c>Banner/</c>, which each language has a folder of.</summary>
    public void RequireBanner(string path, string? where = null)
    {
        foreach (var language in LanguageFolders)
            RequireAsset(path.Replace("Banner/", $"Banner/{language}/"), where);
    }

    /// <summary>A picture that is either the same in all languages or a banner.</summary>
    public void RequirePicture(string path, string? where = null)
    {
        if (!content.Has(path))
            RequireBanner(path, where);
    }

    public void RequireScript(string name, string? where = null)
    {
        foreach (var language in name == "" ? [] : LanguageFolders)
            RequireAsset($"Scripts/{language}/{name}.txt", where);
    }

    /// <summary>Checks one text of each row, such as <c>lint.Each(table, row => row.icon, lint.RequireAsset)</c>.</summary>
    public void Each<TKey, TRow>(TableList<TKey, TRow> table, Func<TRow, string> text, Action<string, string?> require)
        where TKey : notnull
        where TRow : BaseTableRow, new()
    {
        foreach (var row in table.Rows)
            require(text(row), Where(row));
    }

    public static string Where(BaseTableRow row, TableColumn? column = null)
    {
        var schema = TableSchema.Of(row.GetType());
        return $"{schema.Name} {schema.Key.GetText(row)} {column?.Name}".TrimEnd();
    }
}
