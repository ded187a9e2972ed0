using Orrisfall.Shared;

namespace Orrisfall.Content;

/// <summary>Reads the screenplays of <c>content/story</c>, which hold all languages side by side. See docs/story.md.</summary>
internal static class StorySource
{
    public const string Folder = "content/story";
    public const string UnitsFolder = "content/tables/units";

    /// <summary>A scene with this in its name is written once for each member of the company, who plays "hero".</summary>
    private const string EachHero = "*";

    public static IEnumerable<(string Name, Words Script)> CompileAll()
    {
        var roles = ReadRoles();
        foreach (var file in Repository.FilesIn(Folder, "*.txt"))
        foreach (var (name, lines) in Scenes(File.ReadLines(Repository.PathOf($"{Folder}/{file}"))))
        {
            if (!name.Contains(EachHero))
            {
                yield return (name, Compile(name, lines, roles));
                continue;
            }
            foreach (var hero in roles.Values.Where(role => Cast.IsHero(role.Id)))
                yield return (
                    name.Replace(EachHero, $"{hero.Id:000}"),
                    Compile(name, lines, new(roles) { ["hero"] = hero })
                );
        }
    }

    private static Words Compile(string name, List<string> lines, Dictionary<string, StoryRole> roles)
    {
        var writer = new ScriptWriter(roles);
        foreach (var line in lines)
        {
            try
            {
                writer.Add(line);
            }
            catch (FormatException fault)
            {
                throw new InvalidDataException($"Story {name}: {fault.Message} ({line})");
            }
        }
        return writer.Finish();
    }

    private static List<(string Name, List<string> Lines)> Scenes(IEnumerable<string> source)
    {
        var scenes = new List<(string Name, List<string> Lines)>();
        foreach (var line in source.Select(line => line.Trim()).Where(line => line != "" && line[0] != '#'))
        {
            if (line.StartsWith("=="))
                scenes.Add((line[2..].Trim(), []));
            else
                scenes[^1].Lines.Add(line);
        }
        return scenes;
    }

    /// <summary>A unit is cast by the last word of its English name, in lower case.</summary>
    private static Dictionary<string, StoryRole> ReadRoles()
    {
        var tables = new TableSet();
        foreach (var file in Repository.FilesIn(UnitsFolder, "master_unit.*").Select(file => $"{UnitsFolder}/{file}"))
            SourceReader.ReadTable(tables, file, File.ReadAllText(Repository.PathOf(file)));
        return tables
            .Rows<master_unitRow>()
            .Select(unit => new StoryRole(unit.id, Words.Of(unit.name_ja)))
            .ToDictionary(role => role.Name.En.Split(' ')[^1].ToLowerInvariant());
    }
}

/// <summary>A unit in a screenplay. Its id is also its character key.</summary>
internal sealed record StoryRole(int Id, Words Name);
