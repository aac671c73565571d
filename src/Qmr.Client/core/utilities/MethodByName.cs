using System.Reflection;

namespace Qmr.Client;

/// <summary>Finds the public instance method that a call by name means.</summary>
internal static class MethodByName
{
    /// <summary>The first overload that takes the arguments; failing that the first of that name, whose call will fail.</summary>
    public static MethodInfo? Find(object target, string name, object?[]? args)
    {
        var overloads = Array.FindAll(target.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance), m => m.Name == name);
        return Array.Find(overloads, method => Takes(method.GetParameters(), args ?? [])) ?? overloads.FirstOrDefault();
    }

    private static bool Takes(ParameterInfo[] parameters, object?[] args) =>
        parameters.Length == args.Length
        && parameters.All(parameter => args[parameter.Position] is not { } arg || parameter.ParameterType.IsInstanceOfType(arg));
}
