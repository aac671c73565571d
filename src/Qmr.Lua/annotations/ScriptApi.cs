/*
 * Writes the whole script API as one text of annotations. Describe takes classes from the queue in
 * AnnotationTypes, and writing each one may queue more, so the loop ends only when no mentioned
 * class is left. ClassOf writes the header and the lines of one class, leaving out what its parent
 * already says. LinesOf turns the members into lines by way of the signatures that calls are bound
 * from.
 */
using System.Text;

namespace Qmr.Lua;

/// <summary>Describes a catalog as annotations for the Lua language server, from the very signatures that scripts call.</summary>
public sealed class ScriptApi
{
    private readonly ExportCatalog _catalog;
    private readonly AnnotationTypes _types;

    private ScriptApi(ExportCatalog catalog) => (_catalog, _types) = (catalog, new(catalog));

    public static string Describe(ExportCatalog catalog)
    {
        var api = new ScriptApi(catalog);
        // Ordinal sorting makes the text independent of culture and of the order in which classes
        // were met. Add throws if two types end up with one name.
        var classes = new SortedDictionary<string, string>(StringComparer.Ordinal);
        while (api._types.TryTakeMentioned(out var type))
            classes.Add(api._types.NameOf(type), api.ClassOf(type));
        return string.Join('\n', classes.Values.Prepend(Encoding.UTF8.GetString(BaseScripts.Read("ApiPreamble.lua"))));
    }

    private string ClassOf(Type type)
    {
        var name = _types.NameOf(type);
        var parent = type.BaseType;
        // Base types that are not globals are skipped, so the parent named is the nearest global
        // ancestor, or none.
        while (parent is not null && !_catalog.Globals.Values.Contains(parent))
            parent = parent.BaseType;

        var text = new StringBuilder($"---@class {name}{(parent is null ? "" : $": {_types.NameOf(parent)}")}\n");
        // Except also drops repeats within the class: overloads taking int and long both read
        // "integer" and leave one line. A line that differs from the parent's in any way is kept.
        foreach (var line in LinesOf(type).Except(parent is null ? [] : LinesOf(parent)))
            text.Append($"---@{line}\n");
        // Only a global gets a variable. Other classes exist for the language server as types
        // alone.
        if (_catalog.Globals.GetValueOrDefault(name) == type)
            text.Append($"{name} = {{}}\n");
        return text.ToString();
    }

    private IEnumerable<string> LinesOf(Type type)
    {
        var members = _catalog.MembersOf(type);
        var components = Structures.IsPlain(type) ? Structures.ComponentsOf(type) : [];
        return components.Select(component => $"field {component.Name} {_types.Given(Signature.Reading(component.Field).Result!)}").Concat(
            members.Names.OrderBy(key => key.Name, StringComparer.Ordinal)
                .SelectMany(key => LinesOf(key.Name, members.Find(key.Name, key.IsStatic)!).Select(line => key.IsStatic ? Static(line) : line)));
    }

    /// <summary>Marks a field of the class itself, which a script reaches as <c>Class.Name</c> and not through an object.</summary>
    private static string Static(string line)
    {
        // Overload and operator lines have no place for this note and stay as they are.
        if (!line.StartsWith("field ", StringComparison.Ordinal))
            return line;
        // "field Max integer # read-only" becomes "field Max integer # static, read-only"; the 3
        // skips the " # " that was found.
        var note = line.IndexOf(" # ", StringComparison.Ordinal);
        return note < 0 ? $"{line} # static" : $"{line[..note]} # static, {line[(note + 3)..]}";
    }

    /// <summary>
    /// The first match wins, so order matters. A nested type must come before the general constant,
    /// which would describe it as "table", and an enumeration's value before it too, or it would
    /// gain the read-only note. A member with both getter and setter is written once, from the
    /// getter.
    /// </summary>
    private IEnumerable<string> LinesOf(string name, Member member) => member switch
    {
        { Constant: Type nested } => [$"field {name} {_types.NameOf(nested)}"],
        { Constant: Enum value } => [$"field {name} {_types.NameOf(value.GetType())}"],
        { Constant: { } value } => [$"field {name} {_types.Given(new("", value.GetType(), false))} # read-only"],
        { Method: { } method } => method.Signatures.SelectMany(signature => MethodLines(name, signature)),
        { Getter.Signatures: [var getter, ..] } => [ValueLine(name, getter.Parameters, getter.Result!, member.Setter is null)],
        { Setter.Signatures: [var setter, ..] } => [ValueLine(name, setter.Parameters[..^1], setter.Parameters[^1], isReadOnly: false)],
        _ => [],
    };

    /// <summary>
    /// The keys of an indexer may begin with self, so the last one is the index, as in "field
    /// [integer] string".
    /// </summary>
    private string ValueLine(string name, Parameter[] keys, Parameter value, bool isReadOnly) =>
        $"field {(name == TypeMembers.Indexer ? $"[{_types.Given(keys[^1])}]" : name)} {_types.Given(value)}"
        + (isReadOnly ? " # read-only" : "");

    private string[] MethodLines(string name, Signature signature)
    {
        // An overload line makes the class itself callable, which is how a script constructs an
        // object.
        if (name == TypeMembers.Constructor)
            return [$"overload {_types.FunctionOf(signature, isCallback: false)}"];
        if (!BuiltInExports.Operators.ContainsValue(name))
            return [$"field {name} {_types.FunctionOf(signature, isCallback: false)}"];

        // An annotation can describe only the right operand.
        var operand = signature.Parameters is [_, var right] ? $"({_types.Given(right)})" : "";
        // Vector3 * float gives "operator mul(number): Vector3". With float first, the left
        // operand is no class that could carry the line, so it is dropped. Negation has a single
        // parameter and gets no operand.
        return signature.Parameters[0].Type.IsPrimitive ? [] : [$"operator {name[2..]}{operand}: {_types.Given(signature.Result!)}"];
    }
}
