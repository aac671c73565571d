namespace Qmr.Client;

public sealed partial class GameData
{
    private const string ErasedStates = "POI STU WEA SLO NMA NSP NMO NIT NBL DEF ATK MAG ITE GAH HRO RSH RGH SLH GLM";

    /// <summary>Forgets what has been registered, and registers the designers' tables.</summary>
    public void OnInit()
    {
        _LuaDesignTables.Clear();
        var cures = from cure in (string[])["AutoEraseItem", "AutoEraseSkill"] from state in ErasedStates.Split(' ') select cure + state;
        Add("VersionValue", init: true, arrays: "statuenpc gatenpc SalaryGrade subsetPercent CashCity", texts: string.Join(' ', cures));
        foreach (var name in (string[])["string", "string_talk", "string_item", "string_skill", "string_npc", "string_achieve"])
            RegistLuaDesignData(name, "string", srcName: "string_src");

        Add("drop", arrays: "type career item count maxcount prob", only: "droptype total_factor type career item count maxcount prob");
        Add("cityguard", arrays: "PosType mapCode", only: "PosType mapCode");
        Add("cityguardpool", arrays: "limitedcity");
        Add("signbook");
        Add("sevenday", arrays: "rewardtype rewardid rewardnum");
        Add("achievement", arrays: "rewardtype rewardid rewardnum", texts: "achieveids");
        Add("task");
        Add("exchangeshop", arrays: "requiretype requireid requirenum");
        Add("tipquestion");
        Add("findback");
        Add("function");
        Add("bless");
        Add("activitynpc", arrays: "npc");
        Add("deposit", texts: "prodoctkey");
        Add("snsshare", ignore: "param1");
        Add("challengetask");
        Add("RandomName");

        // Each list is names between spaces. The default of those in `texts` is the empty string.
        void Add(string name, bool init = false, string? arrays = null, string? only = null, string? ignore = null, string? texts = null) =>
            RegistLuaDesignData(
                name, name, init, arrays?.Split(' '), "", texts?.Split(' ').ToDictionary(tag => tag, _ => "\"\""), only?.Split(' '),
                ignore?.Split(' '));
    }

    /// <summary>How one table is converted. The tags are the beginnings of attribute names.</summary>
    /// <param name="nodeTag">The element name of a row, in the export and in the schema.</param>
    /// <param name="srcName">The schema's name; empty for the table's own with "_src".</param>
    /// <param name="arrayTags">Attributes that are such a tag and a number make one array.</param>
    /// <param name="DefaultTagValue">Lua text, by array tag or attribute name.</param>
    /// <param name="bInit">A missing or empty attribute is written with its default, or as 0.</param>
    public sealed record LuaDesignDataDefine(
        string fileName, string nodeTag, string srcName, string[]? arrayTags, Dictionary<string, string>? DefaultTagValue,
        string[]? onlyTags, string[]? ignoreTags, bool bInit)
    {
        internal string ExportPath => $"../excel/Export/{fileName}.xml";

        internal string SchemaPath => $"../excel/xmlsrc/{(srcName == "" ? fileName + "_src" : srcName)}.xml";

        internal string OutputPath => $"Assets/LuaScript/GameDataLua/{fileName}.lua";
    }
}
