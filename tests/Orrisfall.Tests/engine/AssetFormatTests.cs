/*
 * Saves assets through AssetEncoder into an in-memory BundleFile, opens the result as an
 * AssetBundle and compares what Load returns with what went in. xUnit builds a new instance for
 * each test case, so a case starts with an empty file and schema. Open serialises the file again
 * at each call, so additions and edits must come before it. Rewrite changes saved bytes in place
 * of an encoder that knew other names. Where a load is meant to fail, the message is announced to
 * the engine's log first.
 */
using System.Text;

namespace Orrisfall.Tests;

public sealed class AssetFormatTests : IDisposable
{
    private readonly HeadlessEngine engine = new();
    private readonly BundleFile file = new();
    private readonly AssetSchema schema = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_template_comes_back_with_its_shape_fields_and_inner_references()
    {
        var root = SceneObject.Template("knight");
        var bone = root.AddChild("arm", new Vector3(1, 2, 3));
        (bone.Tag, bone.Layer, bone.LocalEuler) = ("Bone", Layers.UIModel, new Vector3(0, 90, 0));
        bone.SetActive(false);
        var wave = new Clip
        {
            Name = "wave",
            FieldOfView = Curve.Constant(40),
            Tracks = [new Track { Bone = "arm", Position = [new(0.5f, 1, 0, 0)] }],
        };
        // The bones point down to the child and back up to the root that holds the renderer, so
        // decoding has to cope with a circle of references.
        root.Add(
            new MeshRenderer
            {
                Bones = [bone, root],
                Order = 7,
                Enabled = false,
            }
        );
        root.Add(new ClipPlayer { Clips = [wave], DefaultClip = wave });
        new AssetEncoder(file, schema).Add("Actor/Knight.prefab", root);

        // The path differs in case from the saved one, so this also checks that lookup ignores
        // case.
        var copy = Open().Load<SceneObject>("actor/knight.PREFAB")!;

        var arm = Assert.Single(copy.Children);
        Assert.True(copy.IsTemplate);
        Assert.Equal(("arm", "Bone", Layers.UIModel, false), (arm.Name, arm.Tag, arm.Layer, arm.IsActive));
        Assert.Equal((bone.LocalPosition, bone.LocalRotation), (arm.LocalPosition, arm.LocalRotation));
        var renderer = copy.Require<MeshRenderer>();
        // The references must lead to the loaded copy's own objects, in the saved order, and not
        // to the objects that were encoded.
        Assert.Equal([arm, copy], renderer.Bones);
        Assert.Equal((7, false, null), (renderer.Order, renderer.Enabled, renderer.Mesh));
        var player = copy.Require<ClipPlayer>();
        // One clip was referred to from two fields, and must come back as one object rather than
        // two equal ones.
        Assert.Same(player.Clips[0], player.DefaultClip);
        Assert.Equal(wave.Tracks[0].Position, player.Clips[0].Tracks[0].Position);
        Assert.Equal(40, player.Clips[0].FieldOfView!.Keys[0].Value);
    }

    [Fact]
    public void A_shared_asset_is_stored_and_decoded_once_and_only_immutable_ones_outlive_a_restart()
    {
        var texture = new Texture(256, 256) { Name = "blank" };
        var encoder = new AssetEncoder(file, schema);
        encoder.Add("plain", new Material { Texture = texture });
        encoder.Add("inked", new Material { Texture = texture, Outline = 0.002f });

        var plain = Open().Load<Material>("plain")!;
        // Each Open makes a separate bundle, so the shared texture has to be recognised across
        // bundles and not just within one.
        Assert.Same(plain.Texture, Open().Load<Material>("inked")!.Texture);
        Assert.Equal(texture.Pixels, plain.Texture!.Pixels);
        // The texture has 256 × 256 = 65,536 pixels, so this bound holds only if they are packed
        // far below a byte each.
        Assert.InRange(file.ToBytes().Length, 0, 4000);

        // Changed before the restart, so that reading 0 afterwards proves a fresh decode and not
        // the same material handed out again.
        plain.Outline = 1;
        engine.RestartEngine();
        var again = Open().Load<Material>("plain")!;
        Assert.Equal(0, again.Outline);
        Assert.Same(plain.Texture, again.Texture);
    }

    [Fact]
    public void A_field_that_the_file_lacks_keeps_its_default_and_an_unknown_one_is_skipped()
    {
        new AssetEncoder(file, schema).Add("sound", new SoundClip { SampleRate = 8000, Channels = 2 });
        // One rename gives both cases: SampleRate is now missing and SampleRatX is unknown. The
        // new name is as long as the old, because a name is stored behind its length.
        Rewrite("SampleRate", "SampleRatX");

        var clip = Open().Load<SoundClip>("sound")!;

        // Channels must still be 2, which shows that the unknown field's value was stepped over
        // without losing the place in the data.
        Assert.Equal((new SoundClip().SampleRate, 2), (clip.SampleRate, clip.Channels));
    }

    [Theory]
    [InlineData("Orrisfall.Engine:Orrisfall.Engine.BundleFile")]
    [InlineData("System.Runtime:System.Text.StringBuilder")]
    public void A_file_cannot_name_a_type_that_is_no_asset(string name)
    {
        const string saved = "Orrisfall.Engine:Orrisfall.Engine.TextAsset";
        new AssetEncoder(file, schema).Add("text", new TextAsset());
        // The character in front is the length that the file stores before the name, 43 for the
        // saved one. It has to change with the name, or the reader would cut the text at the wrong
        // place.
        Rewrite((char)saved.Length + saved, (char)name.Length + name);

        engine.Log.Expect("is no known Asset");
        // Asking for object accepts whatever type comes, so null can only mean that the named type
        // itself was refused.
        Assert.Null(Open().Load<object>("text"));
    }

    [Fact]
    public void Saved_assets_count_as_readable_until_a_field_that_they_hold_changes()
    {
        new AssetEncoder(file, schema).Add("mesh", new Mesh { Colors = [default] });
        // The tab ends the type's name, which keeps a longer name such as MeshRenderer from
        // matching.
        var mesh = schema.Lines.Single(line => line.Contains(".Mesh\t"));

        Assert.All(schema.Lines, line => Assert.True(AssetSchema.StillHolds(line)));
        // A line without Indices stands for assets saved before Mesh had that field, which stay
        // readable because a missing field keeps its default.
        Assert.True(AssetSchema.StillHolds(mesh.Replace("\tSystem.Int32[] Indices", "")));
        // A changed type makes the line fail. This also proves that the line spells the field this
        // way, since a Replace that found nothing would leave it valid.
        Assert.False(AssetSchema.StillHolds(mesh.Replace("System.Int32[] Indices", "System.UInt16[] Indices")));
    }

    [Fact]
    public void A_bundle_on_disk_reads_its_assets_when_asked_even_after_the_file_is_replaced_or_damaged()
    {
        using var folder = new TempFolder();
        var path = folder.PathOf("words.bundle");
        // There are three assets so that each stage below loads one not asked for before, which an
        // earlier decode cannot answer.
        new AssetEncoder(file, schema).Add("first.txt", new TextAsset { Text = "one" });
        new AssetEncoder(file, schema).Add("second.txt", new TextAsset { Text = "two" });
        new AssetEncoder(file, schema).Add("third.txt", new TextAsset { Text = "three" });
        File.WriteAllBytes(path, file.ToBytes());
        var bundle = AssetBundle.FromFile(path)!;
        Assert.Equal("one", bundle.Load<TextAsset>("first.txt")!.Text);

        // A newer version takes the file's place, as the cache does it: the open bundle keeps its own bytes.
        AtomicFile.Write(path, new BundleFile().ToBytes());
        Assert.Equal("two", bundle.Load<TextAsset>("second.txt")!.Text);
        // An empty bundle is still a bundle: it opens with no paths, unlike the emptied file
        // below, which gives null.
        Assert.Empty(AssetBundle.FromFile(path)!.Paths);

        // The same bytes again, then emptied where they lie: a new look finds no bundle, and the open one says so.
        File.WriteAllBytes(path, file.ToBytes());
        var reopened = AssetBundle.FromFile(path)!;
        File.WriteAllBytes(path, []);
        engine.Log.Expect("cannot be read");
        Assert.Null(AssetBundle.FromFile(path));
        Assert.Null(reopened.Load<TextAsset>("third.txt"));
    }

    private AssetBundle Open() => AssetBundle.FromBytes(file.ToBytes())!;

    /// <summary>Edits the only blob.</summary>
    private void Rewrite(string from, string to)
    {
        // Latin1 maps each byte to one character and back, so binary data around the edited text
        // survives. Single throws unless there is exactly one blob, so a test may add one asset
        // and call this once: the edited blob is stored beside the old one.
        var text = Encoding.Latin1.GetString(Blob.Unwrap(file.Blobs.Values.Single()).ToArray());
        // Replace does nothing when the text is absent, and the test would then pass or fail for
        // the wrong reason.
        Assert.Contains(from, text);
        var bytes = Blob.Wrap(Encoding.Latin1.GetBytes(text.Replace(from, to)));
        // Blobs are keyed by the hash of their wrapped bytes. The inner assignment points the path
        // at the new hash, and the same hash then files the new bytes.
        file.Blobs[file.Paths[file.Paths.Keys.Single()] = Hash128.Of(bytes)] = bytes;
    }
}
