namespace Qmr.Lua;

/// <summary>Names host types in error messages.</summary>
internal static class TypeNames
{
    public static string Of(Type type) =>
        type.IsGenericType ? $"{type.Name.Split('`')[0]}<{string.Join(", ", type.GetGenericArguments().Select(Of))}>" : type.Name;
}
