/*
 * Turns host types into the type names of Lua annotations and keeps a queue of the classes still
 * to be described. The queue and the table of names both start with the catalog's globals. Naming
 * a class that is not in the table yet adds it to both, so writing one signature can bring in
 * further classes. ScriptApi drains the queue until nothing new turns up. Much of the code carries
 * a direction, isTaken, because the host accepts more forms of a value than it gives back.
 */
using System.Diagnostics.CodeAnalysis;

namespace Qmr.Lua;

/// <summary>Writes host types as the Lua language server reads them, and notes the classes that it mentions.</summary>
internal sealed class AnnotationTypes(ExportCatalog catalog)
{
    private static readonly Dictionary<Type, string> Plain = new()
    {
        [typeof(object)] = "any",
        [typeof(LuaValue)] = "any",
        [typeof(bool)] = "boolean",
        [typeof(float)] = "number",
        [typeof(double)] = "number",
        [typeof(decimal)] = "number",
        [typeof(string)] = "string",
        [typeof(ReadOnlyMemory<byte>)] = "string",
        [typeof(Type)] = "table",
        [typeof(LuaTable)] = "table",
        [typeof(TableCopy)] = "table",
        [typeof(LuaFunction)] = "function",
    };

    /// <summary>
    /// The catalog files each type under its own name, so no type occurs twice and the inverted
    /// table has no duplicate keys.
    /// </summary>
    private readonly Dictionary<Type, string> _names = catalog.Globals.ToDictionary(global => global.Value, global => global.Key);
    private readonly Queue<Type> _mentioned = new(catalog.Globals.Values);

    public bool TryTakeMentioned([NotNullWhen(true)] out Type? type) => _mentioned.TryDequeue(out type);

    /// <summary>A class's name. One that is no global is named after its outer class and its type arguments too.</summary>
    public string NameOf(Type type)
    {
        // A known class is not queued again. This gives each class one description and ends the
        // walk when classes mention each other.
        if (_names.TryGetValue(type, out var name))
            return name;
        _mentioned.Enqueue(type);
        return _names[type] = LongNameOf(type);
    }

    /// <summary>A value that the host gives to a script.</summary>
    public string Given(Parameter value) => Of(value, isTaken: false);

    /// <summary>
    /// A callback reverses the direction: its arguments go to the script and its results come back
    /// to the host.
    /// </summary>
    public string FunctionOf(Signature signature, bool isCallback)
    {
        // For an argument the question mark follows the name, so this uses the overload of Of that
        // takes a bare type and adds no second mark. A method taking (int x, string? s) gives
        // "fun(x: integer, s?: string)".
        var arguments = signature.Arguments.Select(argument => argument switch
        {
            { Name: Parameter.Self } => "self",
            { Passing: Passing.Rest } => $"...: {Of(argument.Type.GetElementType()!, !isCallback)}",
            _ when argument.AllowsNil || argument.Passing == Passing.Optional => $"{argument.Name}?: {Of(argument.Type, !isCallback)}",
            _ => $"{argument.Name}: {Of(argument.Type, !isCallback)}",
        });
        var results = string.Join(", ", signature.Results.Select(result => Of(result, isTaken: isCallback)));
        return $"fun({string.Join(", ", arguments)}){(results == "" ? "" : ": ")}{results}";
    }

    /// <summary>
    /// Dictionary&lt;string, int[]&gt; becomes "Dictionary_String_Int32Array", and a class Inner
    /// nested in Outer becomes "Outer.Inner".
    /// </summary>
    private static string LongNameOf(Type type) => string.Join('_',
        type.GenericTypeArguments.Select(LongNameOf)
            .Prepend($"{(type.IsNested ? $"{LongNameOf(type.DeclaringType!)}." : "")}{type.Name.Split('`')[0].Replace("[]", "Array")}"));

    /// <summary>
    /// "any" already covers nil, so it gets no question mark.
    /// </summary>
    private string Of(Parameter value, bool isTaken) =>
        Of(value.Type, isTaken) is var name && value.AllowsNil && name != "any" ? $"{name}?" : name;

    private string Of(Type type, bool isTaken)
    {
        // Nil is marked by the callers, so int? is written here as plain "integer".
        type = Nullable.GetUnderlyingType(type) ?? type;
        // This has to come before the test for primitives, which would also catch bool, float and
        // double and call them integers.
        if (Plain.TryGetValue(type, out var plain))
            return plain;
        if (type.IsPrimitive)
            return "integer";
        if (type.IsEnum)
            return isTaken ? $"{NameOf(type)}|integer" : NameOf(type);
        // The parentheses keep a "?" or "[]" that a caller appends from binding to the function's
        // last result.
        if (type.IsSubclassOf(typeof(MulticastDelegate)))
            return $"({FunctionOf(Signature.Of(type.GetMethod(nameof(Action.Invoke))!, hasSelf: false), isCallback: true)})";
        if (Collections.ItemOf(type) is { } item)
        {
            // A taken byte[] reads "HostList<integer>|integer[]|string", a given one only
            // "HostList<integer>".
            var (itemName, text) = (Of(item, isTaken: false), type == typeof(byte[]) ? "|string" : "");
            return $"HostList<{itemName}>{(isTaken ? $"|{itemName}[]{text}" : "")}";
        }
        if (Collections.EntryOf(type) is var (key, value))
        {
            var entry = $"<{Of(key, isTaken: false)}, {Of(value, isTaken: false)}>";
            return isTaken ? $"HostMap{entry}|table{entry}" : $"HostMap{entry}";
        }
        // A type with nothing to describe stays "userdata" and is never passed to NameOf, so no
        // empty class is queued for it.
        return Structures.IsPlain(type) || _names.ContainsKey(type) || catalog.MembersOf(type).Names.Any() ? NameOf(type) : "userdata";
    }
}
