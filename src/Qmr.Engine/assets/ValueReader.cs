/*
 * Builds objects from a JSON file by reflection. ReadDataAsset starts at the root and ReadMembers
 * fills an object that already exists; both lead to Read, which picks a reader by the declared
 * type. Lists, maps and records come back to Read for what they hold, so the recursion follows the
 * nesting of the JSON. A place such as "name.items[2].x" grows on the way down and is handed to
 * file.At with each element.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Qmr.Engine;

/// <summary>Turns JSON into the values of stored members.</summary>
/// <param name="here">The object whose component is being read; none in a data asset.</param>
internal sealed partial class ValueReader(JsonFile file, SceneObject? here = null)
{
    /// <summary>
    /// ReadRecord picks the type to create by this key, and ReadMembers then has to pass over it.
    /// </summary>
    private const string ClassKey = "class";

    public Asset ReadDataAsset()
    {
        // The action given to At returns nothing, so the record comes out through this captured
        // local.
        Asset asset = null!;
        file.At(file.Root, "the root", () => asset = (Asset)ReadRecord(file.Root, typeof(Asset), file.File.Name));
        return asset;
    }

    /// <summary>
    /// Members that the JSON leaves out are not touched and keep what the owner's constructor gave
    /// them. If a name occurs twice, both are applied in order and the later one stands.
    /// </summary>
    public void ReadMembers(JsonElement json, object owner, string place)
    {
        var members = StoredMember.Of(owner.GetType());
        foreach (var property in JsonFile.Expect(json, JsonValueKind.Object).EnumerateObject())
        {
            // A component gets no exemption: there the key is looked up like any other field name.
            if (property.NameEquals(ClassKey) && owner is not Component)
                continue;
            var memberPlace = $"{place}.{property.Name}";
            file.At(property.Value, memberPlace, () =>
            {
                // Searching from the end lets the last of several members with one name win, which
                // is also why the error lists distinct names.
                var member = Array.FindLast(members, candidate => candidate.Name == property.Name) ?? throw new FormatException(
                    $"{owner.GetType().Name} has no such field, only {string.Join(", ", members.Select(known => known.Name).Distinct())}");
                // Such a member keeps its object and only the fields inside are set, so it must
                // already hold one.
                if (member.IsFilledInPlace)
                    ReadMembers(property.Value, member.Get(owner)!, memberPlace);
                else
                    member.Set(owner, Read(property.Value, member.Type, memberPlace));
            });
        }
    }

    /// <summary>
    /// The order of the tests matters. A byte[] is also an IList, so its base64 form has to be
    /// caught by ReadPlain before ReadList sees it.
    /// </summary>
    private object? Read(JsonElement json, Type type, string place)
    {
        if (json.ValueKind == JsonValueKind.Null)
            return MayBeNone(type) ? null : throw new FormatException("expected a value");
        // An int? is read as an int from here on; its null was dealt with above.
        type = Nullable.GetUnderlyingType(type) ?? type;

        // FromJson is found by name on the type itself. Without DoNotWrapExceptions its errors
        // would arrive inside a TargetInvocationException.
        if (type.IsAssignableTo(typeof(IJsonValue)))
            return type.GetMethod(nameof(Color.FromJson))!.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [json], null);
        // An asset written as a JSON object is defined on the spot and falls through to
        // ReadRecord; other engine objects can only be referred to by text.
        if (type.IsAssignableTo(typeof(EngineObject)) && (json.ValueKind != JsonValueKind.Object || !type.IsAssignableTo(typeof(Asset))))
            return ReadReference(JsonFile.TextOf(json), type);
        if (type.IsEnum)
            return ReadEnum(json, type);
        // Null means that the type is not a plain one, not that the value is empty.
        if (ReadPlain(json, type) is { } plain)
            return plain;
        if (type.IsAssignableTo(typeof(IList)))
            return ReadList(json, type, place);
        return type.IsAssignableTo(typeof(IDictionary)) ? ReadMap(json, type, place) : ReadRecord(json, type, place);
    }

    /// <summary>
    /// Strings, lists and records are not among these, so a null for them is refused.
    /// </summary>
    private static bool MayBeNone(Type type) =>
        type.IsAssignableTo(typeof(EngineObject)) || type == typeof(object) || Nullable.GetUnderlyingType(type) is not null;

    /// <summary>
    /// A Vector3 takes two or three numbers: [1, 2] becomes (1, 2, 0), and after three the added 0
    /// is surplus. For a plain object the JSON decides: 3 gives an int, 3.5 a float.
    /// </summary>
    private static object? ReadPlain(JsonElement json, Type type) => type switch
    {
        _ when type == typeof(string) => JsonFile.TextOf(json),
        _ when type == typeof(bool) => json.GetBoolean(),
        _ when type == typeof(char) => char.Parse(JsonFile.TextOf(json)),
        _ when type == typeof(byte[]) && json.ValueKind == JsonValueKind.String => json.GetBytesFromBase64(),
        _ when type.IsPrimitive => ReadNumber(json, type),
        _ when type == typeof(Vector2) => new Vector2(IJsonValue.Numbers(json, 2)),
        _ when type == typeof(Vector3) => new Vector3([.. IJsonValue.Numbers(json, 2, 3), 0]),
        _ when type == typeof(Vector4) => new Vector4(IJsonValue.Numbers(json, 4)),
        _ when type == typeof(Quaternion) => Rotation.FromAngles(new(IJsonValue.Numbers(json, 3))),
        _ when type == typeof(object) => json.ValueKind switch
        {
            JsonValueKind.Number => json.TryGetInt32(out var whole) ? whole : ReadNumber(json, typeof(float)),
            JsonValueKind.True or JsonValueKind.False => json.GetBoolean(),
            _ => JsonFile.TextOf(json),
        },
        _ => null,
    };

    private static object ReadNumber(JsonElement json, Type type)
    {
        // Parsing the raw text as the exact type refuses 1.5 for an int and 300 for a byte instead
        // of rounding or wrapping. A float such as 1e39 parses to infinity without an error, hence
        // the next check.
        var number = Convert.ChangeType(JsonFile.Expect(json, JsonValueKind.Number).GetRawText(), type, CultureInfo.InvariantCulture);
        return number is float.PositiveInfinity or float.NegativeInfinity ? throw new FormatException("the number is too large") : number;
    }

    /// <summary>
    /// TryParse accepts any number that fits, so 7 must also be a defined value unless the enum has
    /// flags, whose combinations need not be defined.
    /// </summary>
    private static object ReadEnum(JsonElement json, Type type) =>
        Enum.TryParse(type, json.ValueKind == JsonValueKind.String ? json.GetString() : json.GetRawText(), out var value)
        && (Enum.IsDefined(type, value) || type.IsDefined(typeof(FlagsAttribute)))
            ? value
            : throw new FormatException($"expected one of {string.Join(", ", Enum.GetNames(type))}");

    private IList ReadList(JsonElement json, Type type, string place)
    {
        // A type that is not an array must have its item type as first type argument, and a
        // constructor that takes the items.
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = Array.CreateInstance(itemType, JsonFile.Expect(json, JsonValueKind.Array).GetArrayLength());
        var count = 0;
        foreach (var item in json.EnumerateArray())
        {
            // The action needs its own copy, as count has already moved on: for the first item
            // index is 0 and count 1.
            var index = count++;
            file.At(item, $"{place}[{index}]", () => items.SetValue(Read(item, itemType, $"{place}[{index}]"), index));
        }
        return type.IsArray ? items : (IList)Activator.CreateInstance(type, [items])!;
    }

    private IDictionary ReadMap(JsonElement json, Type type, string place)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        var (keyType, valueType) = (type.GenericTypeArguments[0], type.GenericTypeArguments[1]);
        foreach (var entry in JsonFile.Expect(json, JsonValueKind.Object).EnumerateObject())
        {
            // JSON keys are text, so they are converted to the key type. Keys that convert to the
            // same value replace each other, the last one staying.
            var key = keyType.IsEnum ? Enum.Parse(keyType, entry.Name) : Convert.ChangeType(entry.Name, keyType, CultureInfo.InvariantCulture);
            file.At(entry.Value, $"{place}.{entry.Name}", () => map[key] = Read(entry.Value, valueType, $"{place}.{entry.Name}"));
        }
        return map;
    }

    private object ReadRecord(JsonElement json, Type type, string place)
    {
        if (JsonFile.Expect(json, JsonValueKind.Object).TryGetProperty(ClassKey, out var name))
        {
            // The named class must be a kind of the declared type, so a file cannot put an
            // unrelated object into a field.
            type = TypeCatalog.Find(JsonFile.TextOf(name)) is { } named && named.IsAssignableTo(type)
                ? named
                : throw new FormatException($"there is no {type.Name} class {name.GetRawText()}");
        }
        // Tested after the class is applied: an abstract declared type is fine as long as a
        // concrete kind is named.
        if (type.IsAbstract)
            throw new FormatException($"expected a \"{ClassKey}\" that is a kind of {type.Name}");

        var record = Activator.CreateInstance(type, nonPublic: true)!;
        // The members come first, so that OnLoaded finds them filled in.
        ReadMembers(json, record, place);
        (record as Asset)?.OnLoaded();
        return record;
    }
}
