/*
 * Loads the tables through a hand-written loader and checks which interface text wins. A
 * downloaded row covers the built-in one with its key, and a key the download leaves out keeps its
 * built-in text. Running the load-time initialisers again restores the built-in rows but keeps a
 * key that came with the download alone.
 */
using Orrisfall.Content;

namespace Orrisfall.Tests;

/// <summary>The interface texts that ship with the game, and those that the title downloads over them.</summary>
public sealed class InterfaceTextTests : IDisposable
{
    private readonly HeadlessEngine engine = new(typeof(GD).Assembly, Packer.Pack());

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Downloaded_texts_cover_the_built_in_ones_until_a_restart_puts_those_back()
    {
        var (ok, confirm) = (SystemString.Get("word_ok"), SystemString.Get("word_ok2"));
        Assert.Equal(("OK", "Confirm"), (ok, confirm));

        var loaded = new List<bool>();
        engine.Run(
            TableManager.Instance.Initialize(
                (path, callback) =>
                {
                    // Other tables get an empty text, which loads without rows. Inside the cell,
                    // backslash and n are two characters that become a line break on reading; the
                    // real line break parts the two rows.
                    callback(
                        path.Contains("/systemstringFile")
                            ? "word_ok,ja,kr,Fine\\nline\nmsg_downloaded,ja,kr,Fetched"
                            : ""
                    );
                    return Enumerable.Empty<object>().GetEnumerator();
                },
                loaded.Add
            )
        );
        Assert.Equal([true], loaded);
        Assert.Equal(("Fine\nline", confirm, "Fetched"), Texts());

        GlobalUtils.CallRuntimeInitializeOnLoadMethods();

        Assert.Equal((ok, confirm, "Fetched"), Texts());

        static (string, string, string) Texts() =>
            (SystemString.Get("word_ok"), SystemString.Get("word_ok2"), SystemString.Get("msg_downloaded"));
    }
}
