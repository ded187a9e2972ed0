namespace Orrisfall.Dev;

/// <summary>Every text key, sound, sprite, template and asset that the game's code spells out exists.</summary>
internal sealed class CodeRule : ILintRule
{
    public void Check(Lint lint)
    {
        Registry.Add(typeof(GD).Assembly);
        void RequireTemplate(string path, string? where) =>
            lint.Require(Templates.Exists(path) || lint.Content.Has(path), $"there is no template \"{path}\"", where);

        Each(lint, @"\w+", @"SystemString\.(Get|Format)\(", lint.RequireText);
        Each(lint, @"(word|label|lebel|msg|screen)_\w*[^\W_]", "", lint.RequireText);
        Each(lint, @"\w+", @"(SoundManager\.Instance\.(Play|Stop)\(|Sound\(|Sound =)", lint.RequireSound);
        Each(lint, @"icon_\w*[^\W_]", "", (name, where) => lint.RequireSprite(name, where));
        Each(lint, @"\w+", "SpriteName =", (name, where) => lint.RequireSprite(name, where));
        // A screen or popup type may go without the template that it declares for as long as no code names the type.
        Each(lint, @"UI/[\w/]*\w", @"(?<!\[Path\()", RequireTemplate);
        foreach (var (name, where) in lint.Code.SelectMany(file => file.MembersOf<PopupType>()))
            if (PathAttribute.GetPath(name) is { } path)
                RequireTemplate(path, where);
        foreach (var (name, where) in lint.Code.SelectMany(file => file.MembersOf<ScreenState>()))
            if (PathAttribute.GetPath(name) is { } path)
                RequireTemplate(path, where);
        Each(lint, @"\w+/[\w/@ -]+\.(prefab|txt)", "", lint.RequireAsset);
        Each(lint, @"\w+/[\w/@ -]+\.png", "", lint.RequirePicture);
    }

    private static void Each(Lint lint, string value, string before, Action<string, string?> require)
    {
        foreach (var literal in lint.Code.SelectMany(file => file.Literals(value, before)))
            require(literal.Value, literal.Where);
    }
}
