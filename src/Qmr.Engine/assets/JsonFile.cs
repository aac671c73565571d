using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Qmr.Engine;

/// <summary>A parsed JSON asset that can say in which line an element stands. Comments and trailing commas are allowed.</summary>
internal sealed class JsonFile
{
    internal static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private readonly ReadOnlyMemory<byte> _bytes;

    public JsonFile(AssetFile file)
    {
        File = file;
        var bytes = file.ReadBytes();
        _bytes = bytes.AsMemory(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0);
        try
        {
            Root = JsonDocument.Parse(_bytes, Options).RootElement;
        }
        catch (JsonException exception)
        {
            throw new AssetException($"{file}:{exception.LineNumber + 1}: {exception.Message.Split(" LineNumber:")[0]}", exception);
        }
    }

    public AssetFile File { get; }
    public JsonElement Root { get; }

    /// <summary>Does the work for one element, and gives any complaint about it the file, the line and the place.</summary>
    public void At(JsonElement element, string place, Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception) when (exception is not AssetException)
        {
            _bytes.Span.Overlaps(JsonMarshal.GetRawUtf8Value(element), out var offset);
            var line = _bytes.Span[..offset].Count((byte)'\n') + 1;
            throw new AssetException($"{File}:{line}: {place}: {exception.Message}", exception);
        }
    }

    public static JsonElement Expect(JsonElement element, JsonValueKind kind) => element.ValueKind == kind
        ? element
        : throw new FormatException($"expected a JSON {kind.ToString().ToLowerInvariant()}");

    public static string TextOf(JsonElement element) => Expect(element, JsonValueKind.String).GetString()!;
}
