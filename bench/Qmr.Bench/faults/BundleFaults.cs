/*
 * Feeds mutated bundles and mutated manifests to their readers and tolerates only the refusal that
 * each reader may give. In both classes SetUp builds one sound file, Generate returns a mutation
 * of it and Feed hands that over, so SetUp has to come first: until then the sound bytes are
 * empty. Any other exception leaves Feed.
 */
using System.Security.Cryptography;
using System.Text;

namespace Qmr.Bench;

/// <summary>Damaged bundles, with a listing that vouches for the damage: the hash alone would stop them all.</summary>
public sealed class BundleFaults : InputFaults
{
    private byte[] _sound = [];

    protected override string Subject => "bundles";
    protected override int Count => 30_000;

    protected override void SetUp(TestRun run)
    {
        var file = new MemoryStream();
        using (var writer = new BundleWriter(file))
        {
            writer.Add("art/dot.png", new Texture(4, 4) { [1, 1] = Color32.White }.EncodePng());
            writer.Add("Box.template.json", """{ "components": { "Image": { "Sprite": "art/dot" } } }"""u8);
            writer.Add("words.txt", Encoding.UTF8.GetBytes(new string('字', 200)));
        }
        _sound = file.ToArray();
    }

    protected override byte[] Generate() => Random.Mutate(_sound);

    protected override void Feed(TestRun run, byte[] input)
    {
        // Hash and length are taken from the damaged bytes themselves, so they match and the
        // damage gets as far as the code that reads the bundle.
        var opening = Bundle.OpenAsync(run.Folder.Write("damaged.pkb", input), new("damaged.pkb", BundleHash.Of(input), input.Length, []));
        while (!opening.IsDone)
            run.Step();
        if (opening.Error is not (null or AssetException))
            throw opening.Error;
        try
        {
            // Opening may succeed while an entry is damaged, so every asset is loaded as well.
            opening.Result?.LoadAll(typeof(Asset));
        }
        catch (AssetException)
        {
        }
        // Reached after a refused load too, because the catch above swallows it. A bundle that did
        // not open has no result to unload.
        opening.Result?.Unload(destroyAssets: true);
    }
}

/// <summary>Damaged manifests. One that is accepted must say what the author signed.</summary>
public sealed class ManifestFaults : InputFaults
{
    private readonly BundleManifest _manifest = new([new("a.pkb", BundleHash.Of("a"u8), 1, ["b.pkb"]), new("b.pkb", BundleHash.Of("b"u8), 1, [])]);
    private byte[] _sound = [];
    private string _publicKey = "";

    protected override string Subject => "manifests";
    protected override int Count => 70_000;

    protected override void SetUp(TestRun run)
    {
        // The private key lives only for this signing; Feed needs just the public half.
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        (_sound, _publicKey) = (ManifestFile.Write(_manifest, key), Convert.ToBase64String(key.ExportSubjectPublicKeyInfo()));
    }

    protected override byte[] Generate() => Random.Mutate(_sound);

    protected override void Feed(TestRun run, byte[] input)
    {
        try
        {
            // A mutation need not change what the manifest says, so acceptance alone is no fault:
            // the JSON of what was read must equal that of the signed manifest. The exception
            // thrown here is not an InvalidDataException, so it gets past the catch.
            if (!ManifestFile.ToJson(ManifestFile.Read(input, _publicKey)).SequenceEqual(ManifestFile.ToJson(_manifest)))
                throw new InvalidOperationException("A changed manifest was accepted.");
        }
        catch (InvalidDataException)
        {
        }
    }
}
