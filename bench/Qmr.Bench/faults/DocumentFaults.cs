/*
 * Hands each text to one of five parsers drawn by chance, whatever kind of document the text
 * resembles, and then to the parser of bundle hashes. The parsed results are dropped, since only
 * an unexpected exception counts. The five strings given to the base class are a patch list, a
 * version list, a server list, a listing of sizes and one of hashes.
 */
using System.Xml;
using Qmr.Client;

namespace Qmr.Bench;

/// <summary>The patch server's documents and the stored hashes, each given to every parser.</summary>
public sealed class DocumentFaults() : TextFaults(
    """
    <List><Patch AndroidVersionAddress="http://a/v" AndroidBundleAddress="http://a/" DefineVersionAddress="d" serverlistAddress="s"/>
    <PatchPreview VersionAndroid="1.0.0" AndroidBundleAddress="p"/><PatchOld VersionAndroid="0.9.0"/></List>
    """,
    """<List><ver version="1.0.0" DefineVer="7"/><ver version="2.10.3"/></List>""",
    """<List><server id="1" real_server_id="1" name="一服" ip="127.0.0.1" port="7000" status="1" recommend="1"/></List>""",
    "CDNVersion:0123456789,bdCreateTime:2026,font.pkb:1024,scene/stage1.pkb:77",
    "font.pkb:0123456789abcdef0123456789abcdef,fx.pkb:00000000000000000000000000000001")
{
    protected override string Subject => "documents";
    protected override int Count => 100_000;

    protected override void SetUp(TestRun run) => run.WithMain();

    protected override void Feed(TestRun run, string input)
    {
        try
        {
            // Next(5) gives 0 to 4, so the last arm stands for 4 alone.
            _ = Random.Next(5) switch
            {
                0 => PatchDocuments.ParsingPatchList(input),
                1 => PatchDocuments.ParsingQMRVersion(input),
                2 => PatchDocuments.ParsingVersionData(input),
                3 => PatchDocuments.ParsingServerList(input),
                _ => BundleHashChecker.Instance.ParseBundleSizeFromString(input),
            };
        }
        catch (Exception refusal) when (refusal is XmlException or FormatException)
        {
        }
        // Outside the try, so here even a FormatException leaves Feed.
        BundleHashChecker.Instance.ParseBundleHashFromString(input);
    }
}
