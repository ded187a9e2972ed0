/*
 * Checks how text sources become tables, how faults in them are reported, and how translated words
 * are filled in. TableFixture takes pairs of source name and text, so each test carries its own
 * tables. A source has a header row that names the columns, then one row to a line with cells
 * parted by bars. The lint test goes further and runs its rules over compiled tables and a piece
 * of code together.
 */
using Orrisfall.Content;

namespace Orrisfall.Tests;

public class TableSourceTests
{
    [Fact]
    public void The_sources_of_a_table_merge_in_key_order_with_defaults()
    {
        // Both sources feed master_stamp. In the first, the # line is skipped, the @ line gives
        // file a default for that source alone, \s keeps a leading space and \| is a bar within a
        // cell. Row 1 therefore has an empty file, and row 2, which has no date, gets
        // TableDate.Always.
        var data = TableFixture.Load(
            ("b/master_stamp", "# late\nname | id\n@ file = shared\n\\sa, \"b\" \\| c | 2"),
            ("a/master_stamp.more", "id | started_at\n1 | 2026/1/1 0:00:00")
        );

        Assert.Equal(
            [(1, "", "", "2026/1/1 0:00:00"), (2, " a, \"b\" | c", "shared", TableDate.Always)],
            data.stampList.Rows.Select(row => (row.id, row.name, row.file, row.started_at))
        );
    }

    [Theory]
    [InlineData("master_nothing", "id\n1", "there is no table")]
    [InlineData("chapter", "id | colour\n1 | red", "chapter.psv:2: table chapter has no column colour")]
    [InlineData("chapter", "id | title\n\n1", "chapter.psv:3: 1 cells")]
    [InlineData("chapter", "id\none", "chapter.psv:2: \"one\" is not a valid number")]
    [InlineData("chapter", "id | title.en | title.ja\n1 | a | b", "lacks title.ko")]
    [InlineData("master_server", "id | name.en | name.ja | name.ko\n1 | a | b | c", "has no translations")]
    public void A_bad_source_says_where(string table, string source, string message) =>
        Assert.Contains(message, Assert.Throws<TableException>(() => TableFixture.Compile((table, source))).Message);

    [Fact]
    public void Words_put_each_language_into_its_own_pattern()
    {
        // The name passes through a plain string, yet With still puts each language's own form
        // into that language's pattern.
        string name = new Words("Pim", "ピム", "핌");

        Assert.Equal(new Words("Pim 3", "3ピム", "핌3"), new Words("{0} {1}", "{1}{0}", "{0}{1}").With(name, 3));
    }

    [Fact]
    public void The_lint_finds_faults_in_tables_and_code()
    {
        // The faults, in order: id 1 twice, quest 7 that no table here holds, an unknown type, a
        // date that is none, placeholders that differ, an empty translation and one equal to the
        // English. A quest_id of 0 is accepted.
        var tables = TableFixture.Compile(
            ("master_wave", "id | quest_id\n1 | 7\n1 | 0\n2 | 0"),
            ("special_ad", "id | type | started_at\n1 | triple_stone | soon"),
            (
                "chapter",
                "id | title.en | title.ja | title.ko\n1 | {0} | {1} | {0}\n2 | a | | c\n3 | The old road | The old road | 옛길"
            )
        );
        // The comment on its first line is passed over, and the second line yields one problem for
        // its four texts.
        var code = new SourceCode(
            "A.cs",
            """
            // "word_comment"
            Show("word_lost", "word_" + name, SystemString.Get("kind_" + name), $"msg_{name}");
            SoundManager.Instance.Play("hush");
            """
        );
        using var folder = new TempFolder();
        // The content folder is new and empty, so it holds no sound named "hush".
        var lint = new Lint(
            tables,
            new PackedContent(Directory.CreateDirectory(folder.PathOf("content")).FullName),
            [code]
        );

        foreach (var rule in new ILintRule[] { new ColumnRule(), new LanguageRule(), new CodeRule() })
            lint.Run(rule);

        // The order counts, as the lists are compared item by item. Splitting at a colon with a
        // space keeps the line number in "A.cs:2".
        Assert.Equal(
            [
                "master_wave.psv:3",
                "master_wave 1 quest_id",
                "special_ad 1 type",
                "special_ad 1 started_at",
                "string_chapter_title 1",
                "string_chapter_title 2",
                "string_chapter_title 3",
                "A.cs:2",
                "A.cs:3",
            ],
            lint.Problems.Select(problem => problem.Split(": ")[0])
        );
    }
}
