using System.Reflection;

namespace Qmr.Client;

/// <summary>A public method of a form, found by its name, that input may call.</summary>
internal sealed class FormHandler
{
    private const BindingFlags Flags =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy | BindingFlags.DoNotWrapExceptions;

    private readonly WndForm _wnd;
    private readonly MethodInfo _method;
    private readonly object?[] _methodParams;

    private FormHandler(WndForm wnd, MethodInfo method, object?[] methodParams) => (_wnd, _method, _methodParams) = (wnd, method, methodParams);

    public bool TakesInput => !WndForm.WaitQuitApp() && _wnd.IsActive();

    /// <param name="leading">The first arguments, which are the same in every call.</param>
    public static FormHandler? Find(WndForm? wnd, string name, Type[] parameters, params ReadOnlySpan<object?> leading)
    {
        if (wnd?.GetType().GetMethod(name, Flags, parameters) is not { } method)
            return null;
        var methodParams = new object?[parameters.Length];
        leading.CopyTo(methodParams);
        return new(wnd, method, methodParams);
    }

    /// <summary>Calls the method with its last arguments, unless the form takes no input now.</summary>
    public void Call(params ReadOnlySpan<object?> values)
    {
        if (!TakesInput)
            return;
        values.CopyTo(_methodParams.AsSpan(^values.Length));
        _method.Invoke(_wnd, Flags, null, _methodParams, null);
    }
}
