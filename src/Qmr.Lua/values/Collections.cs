/*
 * Finds the item, key and value types from which Converter.ClassFor builds a list or map
 * converter.
 */
namespace Qmr.Lua;

/// <summary>Tells which host types a table can serve as.</summary>
internal static class Collections
{
    /// <summary>
    /// IEnumerable of int gives int, since a List of int fits it; HashSet of int gives null.
    /// </summary>
    public static Type? ItemOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.GenericTypeArguments is [var item] && type.IsAssignableFrom(typeof(List<>).MakeGenericType(item)) ? item
        : null;

    public static (Type Key, Type Value)? EntryOf(Type type) =>
        type.GenericTypeArguments is [var key, var value] && type.IsAssignableFrom(typeof(Dictionary<,>).MakeGenericType(key, value))
            ? (key, value)
            : null;
}
