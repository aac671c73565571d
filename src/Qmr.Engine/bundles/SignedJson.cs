using System.Text.Json;
using System.Text.Json.Serialization;

namespace Qmr.Engine;

/// <summary>How the JSON of a signed file is read: a number must be a JSON number, never a string that reads as one.</summary>
internal static class SignedJson
{
    public static JsonSerializerOptions Options { get; } = new(JsonSerializerOptions.Web) { NumberHandling = JsonNumberHandling.Strict };
}
