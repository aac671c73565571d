namespace Qmr.Client;

/// <summary>Setters that store a value and tell whether it differs from the one before.</summary>
public static class SetPropertyUtility
{
    public static bool SetClass<T>(ref T? currentValue, T? newValue)
        where T : class => Set(ref currentValue, newValue);

    public static bool SetStruct<T>(ref T currentValue, T newValue)
        where T : struct => Set(ref currentValue, newValue);

    private static bool Set<T>(ref T currentValue, T newValue)
    {
        if (EqualityComparer<T>.Default.Equals(currentValue, newValue))
            return false;
        currentValue = newValue;
        return true;
    }
}

/// <summary>The setters of <see cref="SetPropertyUtility"/>, and one for colours.</summary>
public static class SetPropertyUtilityExt
{
    public static bool SetClass<T>(ref T? currentValue, T? newValue)
        where T : class => SetPropertyUtility.SetClass(ref currentValue, newValue);

    public static bool SetStruct<T>(ref T currentValue, T newValue)
        where T : struct => SetPropertyUtility.SetStruct(ref currentValue, newValue);

    public static bool SetColor(ref Color currentValue, Color newValue) => SetStruct(ref currentValue, newValue);
}
