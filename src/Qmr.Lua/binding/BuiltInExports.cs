/*
 * Lists which members of base library types scripts may reach. ExportCatalog asks Includes about
 * each member that carries no attribute, makes the structures globals, and adds the methods of
 * BuiltInExtensions to its extensions. The operator table decides which special methods may cross
 * and gives their Lua names.
 */
using System.Collections;
using System.Reflection;

namespace Qmr.Lua;

/// <summary>What scripts see of the base library's types, which cannot carry the attribute.</summary>
internal static class BuiltInExports
{
    /// <summary>
    /// The catalog adds these before its own types, so they win over an exported type of the same
    /// name.
    /// </summary>
    public static readonly Type[] Structures = [typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion)];

    /// <summary>The operators that scripts can use, and their metamethods.</summary>
    public static readonly Dictionary<string, string> Operators = new()
    {
        ["op_Addition"] = "__add",
        ["op_Subtraction"] = "__sub",
        ["op_Multiply"] = "__mul",
        ["op_Division"] = "__div",
        ["op_UnaryNegation"] = "__unm",
    };

    private static readonly HashSet<string> StructureMembers =
    [
        ".ctor", "Zero", "One", "UnitX", "UnitY", "UnitZ", "Identity", "Length", "LengthSquared", "Normalize", "Distance", "Dot", "Cross",
        "Lerp", "Slerp", "Min", "Max", "Inverse", "Transform", "CreateFromAxisAngle", .. Operators.Keys,
    ];

    /// <summary>
    /// Reflection calls an indexer "Item".
    /// </summary>
    private static readonly HashSet<string> CollectionMembers =
    [
        "Count", "Item", "Add", "Insert", "Remove", "RemoveAt", "Clear", "Contains", "IndexOf",
        "ContainsKey", "TryGetValue", "Keys", "Values",
    ];

    /// <summary>
    /// Members are judged by the type that declares them. Those of List&lt;T&gt; itself are
    /// refused, while the same names on its generic interfaces pass.
    /// </summary>
    public static bool Includes(MemberInfo member) => member.DeclaringType switch
    {
        { IsInterface: true, Namespace: "System.Collections.Generic" } => CollectionMembers.Contains(member.Name),
        var type when type == typeof(Array) => member.Name == nameof(Array.Length),
        var type when type!.IsSubclassOf(typeof(MulticastDelegate)) => member.Name == nameof(Action.Invoke),
        var type => Structures.Contains(type) && StructureMembers.Contains(member.Name) && !TakesMatrix(member),
    };

    /// <summary>
    /// Names alone cannot tell overloads apart: this keeps Transform with a Quaternion and drops it
    /// with a matrix.
    /// </summary>
    private static bool TakesMatrix(MemberInfo member) => member is MethodBase method
        && method.GetParameters().Any(parameter => parameter.ParameterType.Name is nameof(Matrix3x2) or nameof(Matrix4x4));
}

/// <summary>Methods that scripts can call on collections and enumerations, to get plain Lua values.</summary>
internal static class BuiltInExtensions
{
    public static TableCopy ToTable(IEnumerable items) => new(items);

    /// <summary>
    /// The conversion wraps the array without copying. The type is what matters, as it is written
    /// as a Lua string and byte[] as a list.
    /// </summary>
    public static ReadOnlyMemory<byte> ToLuaString(byte[] bytes) => bytes;

    /// <summary>
    /// Throws an OverflowException for a ulong enumeration's value above long.MaxValue.
    /// </summary>
    public static long ToInt(Enum value) => Convert.ToInt64(value);
}
