using Qmr.Client;
using Qmr.Lua;

namespace Qmr.Dev;

/// <summary>Looks into what a game's scripts have defined in a Lua state: which tables and functions there are, and which script made them.</summary>
internal sealed class ScriptProbe(LuaState state, string scriptFolder)
{
    /// <summary>A name that differs from the one asked for by at most this many letters is offered as the one meant.</summary>
    private const int MostTypos = 2;

    // Names come from the client's own constants and from the game's name function; none holds a quote or a line break.
    private const string Helpers = """
        local function sourceOf(t)
            for _, v in pairs(t) do
                if type(v) == 'function' then
                    local info = debug.getinfo(v, 'S')
                    if info and info.what == 'Lua' then return (info.source:gsub('^[@=]', '')) end
                end
            end
            return ''
        end
        local function namesOf(t, kind)
            local names = {}
            for key, value in pairs(t) do
                if type(key) == 'string' and type(value) == kind then names[#names + 1] = key end
            end
            return table.concat(names, '\n')
        end
        """;

    /// <summary>Why the call would find nothing, beginning with the script to look at; null when it finds its function.</summary>
    public string? Miss(ScriptCall call)
    {
        var read = call.MayInherit ? $"t['{call.Name}']" : $"rawget(t, '{call.Name}')";
        var answer = state.Evaluate<string>($"""
            {Helpers}
            local t = rawget(_G, '{call.Table}')
            if type(t) ~= 'table' then return 'table\n' .. namesOf(_G, 'table') end
            if type({read}) == 'function' then return '' end
            return 'function\n' .. sourceOf(t) .. '\n' .. namesOf(t, 'function')
            """);
        if (answer == "")
            return null;
        var lines = answer.Split('\n');
        var asked = $"The client calls {call.Table}.{call.Name} {call.When}.";
        if (lines[0] == "table")
        {
            var near = Nearest(call.Table, lines.Skip(1));
            var where = near is null ? PathOf(ScriptNames.GameFile) + " and the scripts that it requires" : ScriptOf(near);
            return $"{where}: no script defines the table {call.Table}{(near is null ? "" : $"; this one defines {near}")}. {asked}";
        }
        var table = lines[1] == "" ? scriptFolder : PathOf(lines[1]);
        var function = Nearest(call.Name, lines.Skip(2));
        return $"{table}: the table {call.Table} has no function {call.Name}{(function is null ? "" : $", but one named {function}")}. {asked}";
    }

    /// <summary>The form tables that the game's name function gives for the ids, each with the first id that names it.</summary>
    public IEnumerable<(string Form, int Id)> FormsNamed(int[] skipped, int ids)
    {
        var answer = state.Evaluate<string>($$"""
            local forms = rawget(_G, '{{ScriptNames.EWndFormID}}')
            local name = type(forms) == 'table' and rawget(forms, '{{ScriptNames.GetWndformName}}')
            if type(name) ~= 'function' then return '' end
            local skipped, seen, found = { {{string.Join(", ", skipped.Select(id => $"[{id}] = true"))}} }, {}, {}
            for id = 0, {{ids - 1}} do
                if not skipped[id] then
                    local ok, form = pcall(name, nil, id)
                    if ok and type(form) == 'string' and form ~= '' and not seen[form] then
                        seen[form] = true
                        found[#found + 1] = form .. '\t' .. id
                    end
                end
            end
            return table.concat(found, '\n')
            """);
        return answer.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('\t'))
            .Where(parts => parts[0].All(letter => char.IsLetterOrDigit(letter) || letter == '_'))
            .Select(parts => (parts[0], int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)));
    }

    private string ScriptOf(string table)
    {
        var source = state.Evaluate<string>($"{Helpers}\nreturn sourceOf(rawget(_G, '{table}'))");
        return source == "" ? scriptFolder : PathOf(source);
    }

    /// <summary>The file of a chunk, whose name is the script's as the client asked for it: "Logic/QMRLuaMgr" or "Base.Class".</summary>
    private string PathOf(string chunk) => PathOf(scriptFolder, chunk);

    public static string PathOf(string scriptFolder, string chunk)
    {
        var stem = chunk.EndsWith(".lua", StringComparison.OrdinalIgnoreCase) ? chunk[..^4] : chunk;
        if (!stem.Contains('/'))
            stem = stem.Replace('.', '/');
        return Path.Combine(scriptFolder, stem + ".lua");
    }

    private static string? Nearest(string wanted, IEnumerable<string> names) => names
        .Where(name => name != wanted)
        .Select(name => (Name: name, Distance: string.Equals(name, wanted, StringComparison.OrdinalIgnoreCase) ? 0 : Distance(name, wanted)))
        .Where(near => near.Distance <= MostTypos && near.Distance < wanted.Length / 3)
        .OrderBy(near => near.Distance).ThenBy(near => near.Name, StringComparer.Ordinal)
        .Select(near => near.Name).FirstOrDefault();

    /// <summary>The number of letters to change, add or drop to make one word the other.</summary>
    private static int Distance(string first, string second)
    {
        var row = Enumerable.Range(0, second.Length + 1).ToArray();
        for (var i = 1; i <= first.Length; i++)
        {
            var (diagonal, row0) = (row[0], i);
            row[0] = row0;
            for (var j = 1; j <= second.Length; j++)
            {
                var above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (first[i - 1] == second[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[second.Length];
    }
}
