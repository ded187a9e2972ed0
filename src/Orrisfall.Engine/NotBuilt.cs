using System.Runtime.CompilerServices;

namespace Orrisfall.Engine;

/// <summary>Marks a member that callers already rely on but whose behaviour is still to be written.</summary>
public static class NotBuilt
{
    /// <summary>Logs a warning and lets the caller go on.</summary>
    public static void Yet([CallerMemberName] string member = "", [CallerFilePath] string file = "") =>
        Log.Warning($"Not built yet: {Path.GetFileNameWithoutExtension(file)}.{member}");

    /// <summary>Logs a warning and answers <paramref name="meanwhile"/>.</summary>
    public static T Yet<T>(T meanwhile, [CallerMemberName] string member = "", [CallerFilePath] string file = "")
    {
        Yet(member: member, file: file);
        return meanwhile;
    }
}
