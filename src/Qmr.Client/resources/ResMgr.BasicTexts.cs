using System.Globalization;

namespace Qmr.Client;

// The texts that are shown before any script runs.
public sealed partial class ResMgr
{
    private const string BasicTextsPath = "NotInBundle/loading/basicstring";

    private readonly Dictionary<int, string> _dBaseUIString = [];
    private bool _bLoadBaseUIText;

    /// <summary>Reads the basic texts, once a run. The first element with an id wins.</summary>
    public void LoadBaseUIText()
    {
        if (_bLoadBaseUIText)
            return;

        var texts = BuiltInResources.Load<TextAsset>(BasicTextsPath)
            ?? throw new FileNotFoundException($"The built-in resource {BasicTextsPath} is missing.");
        foreach (var element in XmlText.Parse(texts.Text).Descendants("string"))
        {
            // The designers' tables write an empty cell as 0.
            var text = element.TextOrEmpty("text");
            if (int.TryParse(element.TextOrEmpty("id"), CultureInfo.InvariantCulture, out var id))
                _dBaseUIString.TryAdd(id, text == "0" ? "" : text.Trim());
        }
        _bLoadBaseUIText = true;
    }

    /// <summary>Empty for an unknown id.</summary>
    public string GetBasicUIText(int id) => _dBaseUIString.GetValueOrDefault(id, "").Replace("\\n", "\n");
}
