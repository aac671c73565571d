/*
 * Turns the JSON reader's exception into a sentence about project.json that the file's author can
 * act on. Explain follows the exception's path through ProjectFile's properties by reflection, to
 * find the type that holds the faulty field, then picks a sentence by matching the English text of
 * the message. A message that fits no pattern is passed on without its position.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Qmr.Dev;

/// <summary>Says in plain words which field of project.json is wrong and what it should hold, in place of the reader's type names.</summary>
internal static partial class ProjectFileErrors
{
    public static string Explain(JsonException error)
    {
        var steps = Steps(error.Path ?? "$");
        var owner = typeof(ProjectFile);
        var field = "project.json";
        // The last step names the faulty value itself, so the walk stops at its holder. For
        // $.servers[0].port the steps are servers and port, and it ends with owner GameServer and
        // field "servers".
        foreach (var step in steps.SkipLast(1))
            (owner, field) = (Inner(MemberType(owner, step) ?? owner), step);

        if (Unknown().Match(error.Message) is { Success: true } unknown)
            return $"\"{unknown.Groups[1].Value}\" is no field of {Where(field)}. Its fields are {string.Join(", ", FieldsOf(owner))}.";
        // Here the path ends at the object that lacks the fields, so its last step is named:
        // $.servers[0] gives "servers" needs "id".
        if (Missing().Match(error.Message) is { Success: true } missing)
            return $"{Where(steps.LastOrDefault() ?? field)} needs {missing.Groups[1].Value.Replace('\'', '"')}.";
        var isMismatch = error.Message.StartsWith("The JSON value could not be converted", StringComparison.Ordinal);
        // Must come before the general case, which would ask only for a text in quotes and mention
        // neither the folder nor null.
        if (isMismatch && field == "bundles")
            return $"\"{steps[^1]}\" in \"bundles\" should hold a folder below Assets/Resources_Bundle in quotes, or null for an empty bundle.";
        if (isMismatch && steps.LastOrDefault() is { } last && MemberType(owner, last) is { } type)
            return $"\"{last}\" in {Where(field)} should hold {Describe(type)}.";
        // Cuts off the position that the reader appends, since ProjectFile.Read already puts the
        // line number in front.
        return error.Message.Split([" Path: ", " LineNumber: "], 2, 0)[0];
    }

    private static string Where(string field) => field == "project.json" ? field : $"\"{field}\"";

    private static List<string> Steps(string path) =>
        [.. PathStep().Matches(path).Select(match => match.Groups[1].Success ? match.Groups[1].Value : match.Groups[2].Value)];

    private static Type? MemberType(Type owner, string name)
    {
        if (owner.IsGenericType && owner.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            return owner.GetGenericArguments()[1];
        if (owner.IsArray)
            return owner.GetElementType();
        // Ignoring case lets the file's officeUrl find OfficeUrl.
        return owner.GetProperty(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase)?.PropertyType;
    }

    private static Type Inner(Type type) => type.IsArray ? type.GetElementType()! : type;

    private static IEnumerable<string> FieldsOf(Type type) => type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(property => property.CanWrite && property.GetIndexParameters().Length == 0)
        .Select(property => JsonNamingPolicy.CamelCase.ConvertName(property.Name));

    private static string Describe(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
            return "a text in quotes";
        if (type == typeof(bool))
            return "true or false";
        if (type == typeof(int) || type == typeof(long))
            return "a whole number";
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            return $"an object whose fields are names, each with {Describe(type.GetGenericArguments()[1])}";
        if (type.IsArray)
            return $"a list in [ ], each item {Describe(type.GetElementType()!)}";
        return $"an object in {{ }} with the fields {string.Join(", ", FieldsOf(type))}";
    }

    [GeneratedRegex(@"\.(\w+)|\['([^']+)'\]")]
    private static partial Regex PathStep();

    [GeneratedRegex(@"The JSON property '([^']+)' could not be mapped")]
    private static partial Regex Unknown();

    [GeneratedRegex(@"missing required properties including: (.+)\.")]
    private static partial Regex Missing();
}
