/*
 * Looks the method up only when Run is called; a null target or unknown name is logged, while an
 * exception from the call itself passes on to the caller, such as BFBuilder.RunProcess.
 */
namespace Qmr.Client;

/// <summary>A deferred call of a public method by its name.</summary>
public readonly struct ProcessInfo(object?[]? objects, string methodName, object? obj)
{
    public readonly object?[]? m_params = objects;
    public readonly object? m_obj = obj;
    public readonly string m_MethodName = methodName;

    public void Run()
    {
        if (m_obj == null)
            ZXDebug.Log("Error!! m_obj is null!");
        else if (MethodByName.Find(m_obj, m_MethodName, m_params) is { } method)
            method.Invoke(m_obj, m_params);
        else
            ZXDebug.Log($"Error!! BFBuilder can't find method: {m_MethodName}");
    }
}
