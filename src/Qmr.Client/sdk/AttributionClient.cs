namespace Qmr.Client;

/// <summary>Stands where an install-attribution service would. It sends nothing anywhere: a build that has one listens here.</summary>
public static class AttributionClient
{
    public static event Action<string, IReadOnlyDictionary<string, string>>? EventTracked;

    public static string DeveloperKey { get; set; } = "";

    public static string AppId { get; set; } = "";

    public static string CallbackReceiver { get; private set; } = "";

    public static void Init(string developerKey, string callbackReceiver) =>
        (DeveloperKey, CallbackReceiver) = (developerKey, callbackReceiver);

    public static void TrackEvent(string name, IReadOnlyDictionary<string, string> values) => EventTracked?.Invoke(name, values);
}
