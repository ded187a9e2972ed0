namespace Orrisfall.Dev;

/// <summary>The server answers every path that the game's code can ask for.</summary>
internal sealed class EndpointRule : ILintRule
{
    /// <summary>Paths are also handed on and kept in constants, so everything of their shape counts.</summary>
    private const string PathShape = @"(?!common/)[a-z]\w*/\w+";

    public void Check(Lint lint)
    {
        var served = Endpoint.Paths.ToHashSet();
        void RequireServed(string path, string where) =>
            lint.Require(served.Contains(path), $"the server has no endpoint \"{path}\"", where);

        foreach (var file in lint.Code)
        {
            foreach (var (path, where) in file.Literals(PathShape))
                RequireServed(path, where);
            foreach (var (verb, where) in file.Literals(@"\w+", @"RequestColosseum(<\w+>)?\("))
            {
                RequireServed($"pvp/{verb}", where);
                RequireServed($"pvpLimited/{verb}", where);
            }
        }
    }
}
