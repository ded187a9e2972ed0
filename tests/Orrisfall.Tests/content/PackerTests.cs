/*
 * Checks when the packer runs a builder, what a builder counts as its code, and that the output is
 * repeatable. Tests pack into folders named "one" and "two", which stand for two checkouts and
 * share one cache folder. SampleBuilder supplies the content and counts its runs, and FilesOf
 * turns a checkout into hashes to compare. xUnit makes a new instance for each test, so each
 * begins with its own temporary folder, and Dispose releases it.
 */
using Orrisfall.Content;

namespace Orrisfall.Tests;

public sealed class PackerTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_builder_runs_again_only_when_an_input_changes_whichever_checkout_asks()
    {
        var input = folder.PathOf("bundle-name.txt");
        // The file is both read by the build and declared as an input; the declaration is what
        // lets the packer notice the change below.
        var builder = new SampleBuilder(output => output.Remote(File.ReadAllText(input)).AddText("a.txt", "a"), input);
        File.WriteAllText(input, "first");

        Pack("one", builder);
        Pack("one", builder);
        // The second checkout has no files yet but finds the output in the shared cache, so Runs
        // stays at 1.
        Pack("two", builder);
        Assert.Equal(1, builder.Runs);
        Assert.Equal(FilesOf("one"), FilesOf("two"));

        File.WriteAllText(input, "second");
        Pack("one", builder);
        Assert.Equal(2, builder.Runs);
        Assert.Contains("cdn/android/1/second.bundle", FilesOf("one").Keys);
        // The bundle's name came from the input, so the new run must also clear away the file
        // under the old name.
        Assert.DoesNotContain("cdn/android/1/first.bundle", FilesOf("one").Keys);
    }

    [Fact]
    public void A_builder_depends_on_the_code_that_it_can_reach_in_any_project_and_on_no_other()
    {
        var effects = new ReachableCode(typeof(EffectBuilder));
        var tables = new ReachableCode(typeof(TablesBuilder));
        // Finds subclasses by reflection in the assembly of T, so a new effect set or formula is
        // checked without being listed here.
        static IEnumerable<Type> Kinds<T>() =>
            typeof(T).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(T)));

        Assert.All(Kinds<EffectSet>(), set => Assert.True(effects.Includes(set), set.Name));
        Assert.All(Kinds<TableFormula>(), formula => Assert.True(tables.Includes(formula), formula.Name));
        Assert.True(effects.Includes(typeof(Material).GetConstructor([])!));
        Assert.True(tables.Includes(typeof(master_stampRow)));
        Assert.False(effects.Includes(typeof(SoundBuilder)));
        // Were the screens reachable from a builder, a change to them would make it run again.
        foreach (var builder in new Packer().Builders)
            Assert.False(new ReachableCode(builder.GetType()).Includes(typeof(ScreenManager)), $"{builder}");
    }

    [Fact]
    public void The_output_is_the_same_whatever_order_the_threads_add_in()
    {
        foreach (var checkout in (string[])["one", "two"])
        {
            var shared = new Texture(8, 8);
            // 200 materials go from several threads into three bundles, b0 to b2, and share one
            // texture, so both the order of entries and the first use of the texture vary between
            // runs.
            var builder = new SampleBuilder(output =>
                Parallel.For(
                    0,
                    200,
                    i => output.Remote($"b{i % 3}").Add($"{i}", new Material { Texture = shared, Outline = i })
                )
            );
            new Packer
            {
                Folder = folder.PathOf(checkout),
                CacheFolder = folder.PathOf("cache"),
                Builders = [builder],
                Rebuild = true,
            }.Run();
        }

        Assert.Equal(FilesOf("one"), FilesOf("two"));
    }

    [Fact]
    public void A_lost_file_and_a_damaged_cache_entry_are_made_again()
    {
        var builder = new SampleBuilder(output => output.Local("title").AddText("a.txt", "a"));
        Pack("one", builder);
        var packed = FilesOf("one");

        File.Delete(folder.PathOf("one/app/title.bundle"));
        var entry = Directory.GetFiles(folder.PathOf("cache"), "*.output", SearchOption.AllDirectories).Single();
        // Cuts 20 bytes off the only cache entry. With the packed file gone as well, neither copy
        // can serve, and the content has to be built again.
        File.WriteAllBytes(entry, File.ReadAllBytes(entry)[..^20]);
        Pack("one", builder);

        Assert.Equal(packed, FilesOf("one"));
    }

    [Fact]
    public void Faulty_content_is_refused_by_name()
    {
        Refused("is no bundle name", output => output.Remote("../models"));
        Refused("which no builder fills", output => output.Remote("a").DependsOn("b"));
        Refused(
            "add Assets/Bundles/",
            output =>
            {
                // The paths differ only in case and lie in different bundles, and still they
                // clash.
                output.Remote("a").AddText("x.txt", "");
                output.Remote("b").AddText("X.txt", "");
            }
        );

        // Rebuild makes each faulty builder run, whatever the shared cache holds.
        void Refused(string reason, Action<ContentOutput> build)
        {
            var packer = new Packer
            {
                Folder = folder.PathOf("one"),
                CacheFolder = folder.PathOf("cache"),
                Builders = [new SampleBuilder(build)],
                Rebuild = true,
            };
            Assert.Contains(reason, Assert.Throws<PackException>(packer.Run).Message);
        }
    }

    private void Pack(string checkout, ContentBuilder builder) =>
        new Packer
        {
            Folder = folder.PathOf(checkout),
            CacheFolder = folder.PathOf("cache"),
            Builders = [builder],
        }.Run();

    /// <summary>
    /// Keys are paths relative to the checkout, so two checkouts compare equal when they hold the
    /// same files with the same bytes.
    /// </summary>
    private Dictionary<string, Hash128> FilesOf(string checkout) =>
        Repository
            .FilesIn(folder.PathOf(checkout))
            .ToDictionary(file => file, file => Hash128.Of(File.ReadAllBytes(folder.PathOf($"{checkout}/{file}"))));
}
