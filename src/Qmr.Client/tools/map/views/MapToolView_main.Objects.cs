/*
 * Draws the two object panels: one picks the object id that a click will place, the other shows
 * the selected object and can delete by id. Both read the object's row through the editor and
 * print it with Describe. Both end in OfferToLeave, which writes the editor's curNpcID on every
 * pass, so the shared id follows what the panel shows.
 */
using static Qmr.Client.ObjectProcessCode;
using static Qmr.Engine.ImmediateGui;

namespace Qmr.Client;

public sealed partial class MapToolView_main
{
    /// <summary>
    /// The number of Data columns that are printed, whether or not the kind has captions for them.
    /// </summary>
    private const int DataFields = 6;

    /// <summary>What Data1, Data2 and so on mean for each kind of object.</summary>
    private static readonly Dictionary<defProc, string[]> DataTag = new()
    {
        [defProc.defProcNPC] = ["敵人表id：", "對話id："],
        [defProc.defProcEnemy] = ["敵人表id："],
        [defProc.defProcBuild] = ["物件種類：", "對話id："],
        [defProc.defProcWarpPoint] = ["地圖id：", "X：", "Y：", "R：", "G：", "B："],
        [defProc.defProcShop] = ["商店id："],
        [defProc.defProcCityStatue] = ["敵人表id："],
    };

    private string strObjID = "", strDeleteObjID = "";

    private static void Describe(ObjectRow row, bool withShape)
    {
        Label($"物件名稱:{row["name"]}");
        if (withShape)
            Label($"ShapeID:{row["Shpae"]}");
        Label($"物件類型:{row["ProcCode"] ?? "0"}");
        var captions = DataTag.GetValueOrDefault(row.Kind, []);
        // Fields are numbered from 1 and captions from 0. A shop has one caption, so Data1 gets it
        // and Data2 to Data6 show their plain names. A kind without an entry shows plain names
        // throughout.
        for (var i = 1; i <= DataFields; i++)
            Label((i <= captions.Length ? captions[i - 1] : $"Data{i}:") + row[$"Data{i}"]);
    }

    private static bool OfferToLeave(int objID)
    {
        var leaves = ImmediateGui.Button("離開");
        // Runs on every pass, not just on a click: while the panel stays open the id is set again,
        // and leaving sets it to 0, which means nothing to place.
        Editor.curNpcID = leaves ? 0 : objID;
        if (leaves)
            Editor.clearMouseModel();
        return leaves;
    }

    private void objListWndHandle()
    {
        Space(10);
        using (Row())
        {
            Label("物件ID:");
            strObjID = ImmediateGui.TextField(strObjID);
        }
        // Clearing the text ends placing without a click on the leave button.
        if (strObjID == "")
            Editor.curNpcID = 0;
        var id = LuaLiteral.Integer(strObjID) ?? 0;
        // Half-typed or unknown ids end here, before anything is drawn. Zero cannot be chosen,
        // since it stands for no object, and a table that is not loaded counts as not holding the
        // id.
        if (id == 0 || LuaData.Instance?.obsTable?.keyList.Contains(id) != true || Editor.RowOf(id) is not { } row)
            return;

        Space(10);
        Describe(row, withShape: true);
        if (OfferToLeave(id))
            strObjID = "";
    }

    private void editObjWndHandle()
    {
        using (Column())
        {
            // The pattern also fails on null, so with nothing selected the panel asks for a click
            // instead.
            if (Editor.curSelectObj is { eveCode: var id })
            {
                Space(10);
                if (Editor.RowOf(id) is { } row)
                    Describe(row, withShape: false);
                else
                    Label($"物件表沒有這個ID:{id}");
                OfferToLeave(id);
            }
            else
            {
                Label("請點擊NPC");
            }
        }

        using (Row())
        {
            Label("刪除物件 : ");
            strDeleteObjID = ImmediateGui.TextField(strDeleteObjID);
        }
        // The button is not drawn while the field is empty. With text that is no integer it
        // appears, but a click deletes nothing.
        if (strDeleteObjID != "" && ImmediateGui.Button("刪除全部物件") && LuaLiteral.Integer(strDeleteObjID) is { } doomed)
            Editor.destroyMapObjectByObjID(doomed);
    }
}
