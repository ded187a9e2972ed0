namespace Orrisfall.Engine;

/// <summary>A text file: a table, a story script, a page.</summary>
public sealed class TextAsset : Asset
{
    public string Text = "";
}
