using System.Text.RegularExpressions;

namespace Qmr.Client;

// What could not be had, logged once for each asset and outcome, with where it was looked for.
public static partial class ResourcesLoader
{
    private static readonly HashSet<string> Reported = [];

    private static void Report(GET_FROM state, string text)
    {
        if (state is GET_FROM.ASSETBUNDLE or GET_FROM.RESOURCE or GET_FROM.SIMULATE or GET_FROM.CACHED || !Reported.Add($"{state} {text}"))
            return;
        var why = state switch
        {
            GET_FROM.ASSETBUNDLE_NOT_FOUND => "no bundle of the manifest has the name where it is looked for",
            GET_FROM.ASSETBUNDLE_ASSET_NOT_FOUND => "the bundle where it is looked for does not hold it",
            GET_FROM.FAIL => "bundles are not being loaded",
            _ => "it could not be loaded",
        };
        // The forms' loader names the bundle, which is the template's path with the bundles' extension.
        if (FormRequest().Match(text) is { Success: true } form)
        {
            var path = form.Groups[1].Value;
            EngineLog.Error($"The form template {Path.ChangeExtension(path, null)} cannot be had: {why} ({path.ToLowerInvariant()}).");
        }
        else
        {
            EngineLog.Error($"An asset cannot be had: {why}. {text}");
        }
    }

    [GeneratedRegex(@"^Get assetType : 4,name : ([^,]+),")]
    private static partial Regex FormRequest();
}
