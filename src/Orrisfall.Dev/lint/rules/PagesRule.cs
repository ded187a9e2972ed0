/*
 * Walks the pages on disk and asks for a file at the same relative path under each language's
 * folder. It works one way only: a translation without a base page is not reported.
 */
namespace Orrisfall.Dev;

/// <summary>Every web page that the server offers is also written in Japanese and Korean.</summary>
internal sealed class PagesRule : ILintRule
{
    private const string Folder = "content/pages";
    private const string Frame = "frame.html";

    private static readonly string[] Translations = ["Japanese", "Korean"];

    public void Check(Lint lint)
    {
        var root = Content.Repository.PathOf(Folder);
        foreach (var page in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            // Slashes are made uniform so that the comparisons below also hold on Windows.
            var name = Path.GetRelativePath(root, page).Replace('\\', '/');
            // Translated pages are skipped, or each would need a translation of its own, such as
            // "Japanese/Japanese/a.html".
            if (name == Frame || Translations.Any(language => name.StartsWith(language + "/")))
                continue;
            foreach (var language in Translations)
                lint.Require(
                    File.Exists(Path.Combine(root, language, name)),
                    $"the page {name} has no {language} form"
                );
        }
    }
}
