/*
 * Puts together one table's Lua text in memory: the constructor picks the columns and opens the
 * table, AddRow appends one entry per accepted row, and Finish closes it and adds the id list,
 * highest id and count. Calls must come in that order, with Finish once at the end, because all of
 * them append to the same text. Within a row, plain fields are written at once, while numbered
 * attributes gather in _arrays and follow after them.
 */
using System.Text;
using System.Xml;
using static Qmr.Client.LuaLiteral;

namespace Qmr.Client;

/// <summary>Builds the script of one design table, row by row.</summary>
internal sealed class DataScript
{
    private const int ColumnsPerLine = 30;

    private readonly GameData.LuaDesignDataDefine _table;
    private readonly Column[] _columns;
    private readonly StringBuilder _text = new();
    /// <summary>
    /// The current row's arrays by tag, in the order of their first elements. Each stays without
    /// its closing brace until the row ends.
    /// </summary>
    private readonly OrderedDictionary<string, StringBuilder> _arrays = [];
    private readonly List<int> _ids = [];

    public DataScript(GameData.LuaDesignDataDefine table, string[] attributeNames)
    {
        _table = table;
        // Describe runs before the filter, so a column's position also counts the attributes that
        // are left out.
        _columns = [.. attributeNames.Select(Describe).Where(IsWritten)];
        _text.AppendLine($"local {table.fileName}_lua={{");
    }

    /// <summary>Leaves out a row that has no integer id, or nothing but its id.</summary>
    public void AddRow(XmlReader row)
    {
        if (row.AttributeCount < 2 || Integer(row.GetAttribute("id")) is not { } id)
            return;
        _ids.Add(id);
        _text.Append($"[{id}]={{[\"id\"]={id}");
        foreach (var column in _columns)
        {
            var value = row.GetAttribute(column.Name);
            // An array element goes on even without a value, as AddElement decides for itself
            // whether to fill it.
            if (column.Element is var (tag, index))
                AddElement(column, tag, index, value);
            else if (value is not null || _table.bInit)
                AddField(column, value);
        }

        if (_arrays.Count > 0)
            _text.AppendLine();
        foreach (var array in _arrays.Values)
            _text.Append(array).AppendLine("}");
        _arrays.Clear();
        _text.AppendLine("},");
    }

    /// <summary>
    /// The appended 0 gives an empty table a highest id of 0, where Max alone would throw.
    /// </summary>
    public string Finish() => _text
        .AppendLine("}")
        .AppendLine($"local _AllIDs={{{string.Join(", ", _ids)}}}")
        .AppendLine($"local _maxID={_ids.Append(0).Max()}")
        .AppendLine($"local DataCount={_ids.Count}")
        .AppendLine($"return {{{_table.fileName}_lua, _AllIDs, _maxID, DataCount}}")
        .ToString();

    /// <summary>
    /// The first tag in list order wins, and it must begin the name: "maxcount1" belongs to
    /// "maxcount", not to "count". An empty tag is passed over, since it would match any name.
    /// </summary>
    private static string? TagOf(string name, string[]? tags) =>
        tags?.FirstOrDefault(tag => tag != "" && name.StartsWith(tag, StringComparison.Ordinal));

    private bool IsWritten(Column column) =>
        column.Name != "id"
        && (_table.onlyTags is null || TagOf(column.Name, _table.onlyTags) is not null)
        && TagOf(column.Name, _table.ignoreTags) is null;

    private Column Describe(string name, int position)
    {
        var tag = TagOf(name, _table.arrayTags);
        var ofTag = tag is null ? null : _table.DefaultTagValue?.GetValueOrDefault(tag);
        // With the tag "item", "item2" becomes element 2 of that array. A bare "item" leaves no
        // number, so it stays a plain field, whose default is sought by full name first and then
        // by tag.
        return tag is not null && Integer(name.Replace(tag, "")) is { } index
            ? new(name, position, ofTag ?? "0", (tag, index))
            : new(name, position, _table.DefaultTagValue?.GetValueOrDefault(name) ?? ofTag ?? "0", null);
    }

    private void AddField(Column column, string? value)
    {
        // Only integers stay bare here: 12 is written as a number, but 1.5 as a quoted string.
        if (!string.IsNullOrEmpty(value))
            _text.Append($", [\"{column.Name}\"]={(Integer(value) is null ? Quote(value) : Number(value))}");
        else if (_table.bInit)
            _text.Append($", [\"{column.Name}\"]={column.Filling}");
        if (column.Position % ColumnsPerLine == 0)
            _text.AppendLine();
    }

    private void AddElement(Column column, string tag, int index, string? value)
    {
        if (string.IsNullOrEmpty(value) && !_table.bInit)
            return;
        // The default decides the array's type. If it is no integer, such as a pair of quotes,
        // even 12 is quoted; otherwise 1.5 stays a number and only what is no number is quoted.
        var holdsTexts = Integer(column.Default) is null;
        var element = string.IsNullOrEmpty(value) ? column.Filling : (holdsTexts ? null : Number(value)) ?? Quote(value);
        if (_arrays.TryGetValue(tag, out var array))
            array.Append($", [{index}]={element}");
        else
            _arrays[tag] = new($", [\"{tag}\"]={{[{index}]={element}");
    }

    /// <param name="Position">Among all of the schema's attributes.</param>
    /// <param name="Element">Its place in an array; none for a plain field.</param>
    private sealed record Column(string Name, int Position, string Default, (string Tag, int Index)? Element)
    {
        public string Filling => Integer(Default)?.ToString() ?? Default;
    }
}
