/*
 * Composes widget templates as JSON text, shows them as captioned cells on one sheet per test and
 * takes pictures of the result. Node, Label and Field produce the text, Sheet arranges and shows
 * it, and Look saves the picture and then measures the texts, while Save only writes the file. A
 * picture shows the state at that moment, so data, input and waiting for loaded images must come
 * before it. Tests reach widgets by paths such as "Cell1/Selected", so a cell inserted in the
 * middle shifts the numbers after it.
 */
using System.Text;

namespace Qmr.Client.Tests;

/// <summary>
/// Draws every widget with Chinese text in it and keeps the pictures in artifacts/widgets, to be looked at.
/// What a picture cannot be trusted to show by eye is asserted: every character has a glyph and every text fits its box.
/// </summary>
public sealed class WidgetPictureTests() : WidgetTests(draws: true)
{
    /// <summary>
    /// Anchors at the parent's corners with no size difference make a child exactly as large as its
    /// parent.
    /// </summary>
    private const string Fill = """ "Anchors": [0, 0, 1, 1], "SizeDelta": [0, 0] """;
    /// <summary>
    /// Stretched like Fill but 16 narrower and 8 lower than the parent: a field of 240 by 40 leaves
    /// 224 by 32 for its text.
    /// </summary>
    private const string Inset = """ "Anchors": [0, 0, 1, 1], "SizeDelta": [-16, -8] """;

    [Fact]
    public void The_engines_widgets()
    {
        Run.AddPicture("white", Color.White);
        // Eight rows of 30 with seven gaps of 4 come to 268, more than the 150 of the view, so the
        // mask has something to cut off.
        var rows = string.Join(',', Enumerable.Range(1, 8).Select(i => Label($"第{i}行：商店道具", $"Row{i}", Box(220, 30))));
        // These twelve cells fill the sheet's grid. The name "Open" matters, because Sheet opens
        // the drop-down so called; it sits 50 above the middle to leave room for its list. The
        // alignment labels take one, two or three characters in turn, so that their edges differ.
        var sheet = Sheet(
            "engine",
            ("按鈕", Node("Button", """ "Image": { "Color": "#3A6EA5" }, "Button": {} """, Label("確定購買", "Label", Fill, "MiddleCenter"), Box(160, 50))),
            ("開關", Node("Toggle", """ "Toggle": { "Mark": "./Box/Mark", "IsOn": true } """, string.Join(',',
                Node("Box", """ "Image": { "Color": "#FFFFFF" } """, Node("Mark", """ "Image": { "Color": "#2E7D32" } """, place: Box(20, 20)),
                    Box(30, 30, -90)),
                Label("顯示名稱", "Label", Box(140, 30, 10))), Box(220, 40))),
            ("滑桿", Node("Slider", """ "Slider": { "Value": 0.75, "Fill": "./Track/Fill", "Handle": "./Track/Handle" } """, string.Join(',',
                Node("Track", """ "Image": { "Color": "#555555" } """, string.Join(',',
                    Node("Fill", """ "Image": { "Color": "#E0A030" } """, place: Fill),
                    Node("Handle", """ "Image": { "Color": "#FFFFFF" } """, place: Box(16, 30))), Box(200, 12)),
                Label("音量：七成五", "Value", Box(200, 30, 0, -35), "MiddleCenter")), Box(220, 60))),
            ("捲軸", Node("Bar", """ "Image": { "Color": "#555555" }, "ScrollBar": { "Handle": "./Handle", "Value": 0.3, "HandleSize": 0.4 } """,
                Node("Handle", """ "Image": { "Color": "#DDDDDD" } """, place: Fill), Box(220, 20))),
            ("下拉選單", Node("Drop", """ "Image": { "Color": "#FFFFFF" }, "RectangleClip": {}, "DropDown": { "Value": 1, "Options": ["法師", "劍士", "弓手"] } """,
                Label("", "Caption", Fill, "MiddleCenter", "#000000"), Box(160, 36))),
            ("打開的下拉選單", Node("Open", """ "Image": { "Color": "#FFFFFF" }, "RectangleClip": {}, "DropDown": { "Value": 2, "Options": ["法師", "劍士", "弓手"] } """,
                Label("", "Caption", Fill, "MiddleCenter", "#000000"), Box(160, 36, 0, 50))),
            ("捲動清單", Node("Scroll", """ "Image": { "Color": "#22303C" }, "Mask": {}, "ScrollView": { "Content": "./Rows" } """,
                Node("Rows", """ "VerticalLayout": { "Spacing": 4 }, "ContentSizeFitter": { "Height": "Preferred" } """, rows,
                    """ "Anchors": [0, 1, 1, 1], "Pivot": [0.5, 1], "SizeDelta": [0, 0] """), Box(240, 150))),
            ("圖片", Node("Pictures", "", string.Join(',',
                Node("Simple", """ "Image": { "Sprite": "white", "Color": "#8E44AD" } """, place: Box(60, 60, -80)),
                Node("Radial", """ "Image": { "Sprite": "white", "Color": "#16A085", "Kind": "Filled", "FillShape": "Circle", "FillAmount": 0.7 } """,
                    place: Box(60, 60)),
                Node("Bar", """ "Image": { "Sprite": "white", "Color": "#C0392B", "Kind": "Filled", "FillAmount": 0.4 } """, place: Box(60, 60, 80)),
                Node("Raw", """ "RawImage": { "Color": "#F1C40F" } """, place: Box(220, 20, 0, -55))), Box(240, 140))),
            ("陰影與描邊", Node("Effects", "", string.Join(',',
                Node("Shadowed", """ "Text": { "Value": "陰影文字", "FontSize": 28, "Alignment": "MiddleCenter" }, "Shadow": { "Distance": [3, -3] } """,
                    place: Box(240, 40, 0, 25)),
                Node("Outlined", """ "Text": { "Value": "描邊文字", "FontSize": 28, "Alignment": "MiddleCenter" }, "Outline": { "Color": "#C0392B" } """,
                    place: Box(240, 40, 0, -25))), Box(240, 100))),
            ("標籤", Label("<color=#FF6060>紅字</color>、<b>粗體</b>、<size=30>大字</size>與<b>未閉合", "Rich", Box(260, 80))),
            ("換行", Label("這是一段很長的說明文字，測試換行時「引號」與標點，不會出現在行首。", "Wrapped", Box(250, 110))),
            ("九種對齊", Node("Aligned", """ "Image": { "Color": "#333333" } """, string.Join(',',
                new[] { "UpperLeft", "UpperCenter", "UpperRight", "MiddleLeft", "MiddleCenter", "MiddleRight", "LowerLeft", "LowerCenter", "LowerRight" }
                    .Select((alignment, i) => Label("北中南東西"[..(1 + (i % 3))], alignment, Fill, alignment))), Box(220, 120))));
        Look(sheet, "engine");
    }

    [Fact]
    public void The_text_field_with_a_selection_a_password_and_a_composition()
    {
        // The cell numbers used below follow this order from zero: 1 is Selected, 3 is Composing
        // and 5 is Limited.
        var sheet = Sheet(
            "text-field",
            ("空白欄位", Field("Empty", "")),
            ("選取文字", Field("Selected", "勇者小明")),
            ("密碼", Field("Password", "hunter2", """ "Content": "Password" """)),
            ("輸入法組字", Field("Composing", "我是")),
            ("多行", Field("Multiline", "第一行文字很長很長會換到第二行", """ "Multiline": true """, 70)),
            ("長度上限五字", Field("Limited", "", """ "Limit": 5 """)));
        // Taken before any input, so this picture shows the fields at rest.
        Look(sheet, "text-field");
        // The click gives the field the focus; without it the select-all keys would not reach its
        // text.
        Run.Click(sheet.Find("Cell1/Selected")!);
        Run.Tap(Key.LeftControl, Key.A);
        Save("text-field-selected");
        Run.Click(sheet.Find("Cell5/Limited")!);
        // Seven characters are typed into a field limited to five, so the last two must be
        // dropped.
        Run.Type("一二三四五六七");
        Run.Click(sheet.Find("Cell3/Composing")!);
        // End puts the caret behind the existing text, so that the composition is drawn after it
        // and not inside it.
        Run.Tap(Key.End);
        Run.Compose("ㄩㄥˇ");
        Save("text-field-editing");
        // Also shows that the limited value survives the move of the focus to another field.
        Assert.Equal("一二三四五", sheet.At<TextField>("Cell5/Limited").Value);
    }

    [Fact]
    public void The_games_widgets()
    {
        Run.WithBundledPicture("itemicon/sword", new(0.8f, 0.6f, 0.2f));
        Run.AddPicture("white", Color.White);
        // The three pages are 200 wide and centred at -200, 0 and 200, which exactly fills the
        // strip of 600. The pager's window is 200 wide and shows one page at a time.
        var pages = string.Join(',', new[] { "第一頁", "第二頁", "第三頁" }.Select((page, i) => Label(page, $"Page{i}", Box(200, 100, (200 * i) - 200), "MiddleCenter")));
        // The stick's handle has its pivot in the lower left corner, so a size of 140 needs an
        // offset of -70 to be centred. The list, slot and price texts are empty or absent here and
        // are filled in below.
        var sheet = Sheet(
            "game",
            ("搖桿", Node("Stick", """ "EmptyGraphic": {}, "VJHandler": { "JoystickHandle": "./Handle", "joystick": "./Handle/Knob" } """,
                Node("Handle", """ "Image": { "Color": "#FFFFFF55" } """,
                    Node("Knob", """ "Image": { "Color": "#FFFFFF" } """, place: Box(40, 40)), $""" "Pivot": [0, 0], {Box(140, 140, -70, -70)} """),
                Box(160, 160, 0, -15))),
            ("圓環", Node("Ring", """ "CircleImage": { "Color": "#3498DB", "fill": false, "thickness": 12, "fillPercent": 0.75, "segements": 60 } """,
                place: Box(130, 130, 0, -15))),
            ("清單", Node("List", """
                "Image": { "Color": "#22303C" }, "Mask": {}, "ScrollView": { "Content": "./Rows" },
                "ScrollRectPool": { "scrollRect": ".", "scrollRectHeight": 150, "scrollItemWidth": 220, "scrollItemHeight": 34,
                                    "layoutGroup": "./Rows", "scrollItemTemplate": "./Rows/Row" }
                """, Node("Rows", """ "VerticalLayout": { "Spacing": 4, "ChildWidth": "Fill" }, "ContentSizeFitter": { "Height": "Preferred" } """,
                    Label("", "Row", Box(220, 34), "MiddleLeft"), """ "Pin": [0.5, 1], "SizeDelta": [240, 0] """), Box(240, 150, 0, -15))),
            ("翻頁", Node("Pager", """
                "Image": { "Color": "#22303C" }, "RectangleClip": {}, "ScrollView": { "Content": "./Pages", "Horizontal": true, "Vertical": false },
                "ZXScrollRectSnap": { "_maxPage": 3 }
                """,
                Node("Pages", "", pages, """ "Pin": [0, 0.5], "SizeDelta": [600, 100] """), Box(200, 100, 0, -15))),
            ("道具格", Node("Slot", """
                "Image": { "Color": "#5D4037" },
                "UISlot": { "_Icon": "./Icon", "_CDFrame": "./Sweep", "_itemCount": "./Count", "_RightTopText": "./Level", "_lock": "./Lock" }
                """, string.Join(',',
                    Node("Icon", """ "RuvImage": {} """, place: Box(90, 90)),
                    Node("Sweep", """ "Image": { "Color": "#000000AA", "FillShape": "Circle", "FillOrigin": "Top" } """, place: Box(90, 90)),
                    Label("", "Count", """ "Anchors": [0, 0, 1, 0], "Pivot": [0.5, 0], "SizeDelta": [-8, 30] """, "LowerRight"),
                    Label("", "Level", """ "Anchors": [0, 1, 1, 1], "Pivot": [0.5, 1], "SizeDelta": [-8, 30] """, "UpperRight", "#F1C40F"),
                    Node("Lock", """ "Image": { "Color": "#AAAAAA" } """, place: Box(20, 20, -35, -35))), Box(100, 100, 0, -15))),
            ("貨幣", Node("Prices", "", string.Join(',',
                Node("Enough", """ "Text": { "Alignment": "MiddleCenter" }, "UICurrency": { "_Count": "." } """, place: Box(220, 30, 0, 20)),
                Node("Short", """ "Text": { "Alignment": "MiddleCenter" }, "UICurrency": { "_Count": "." } """, place: Box(220, 30, 0, -20))), Box(240, 100))),
            ("漸層文字", Node("Title", """
                "Text": { "Value": "傳說裝備", "FontSize": 40, "Alignment": "MiddleCenter" },
                "GradientText": { "StartColor": "#FFF59D", "EndColor": "#E65100" }, "Outline": {}
                """, place: Box(240, 60, 0, -15))),
            ("字距與邊框", Node("Spaced", """ "Text": { "Value": "字距加寬", "FontSize": 30, "Alignment": "MiddleCenter" }, "LetterSpacingWithBoader": { "m_spacing": 40, "Color": "#1565C0", "Distance": [2, -2] } """,
                place: Box(240, 60, 0, -15))));
        // The handler is added before Reset asks for twenty rows, so that the rows get their text
        // when they are first filled. Indexes start at zero, the ranks shown at one.
        sheet.GetAllInChildren<ScrollRectPool>()[0].onScroll.Add((index, item) => item.SceneObject.Get<Text>()!.Value = $"第{index + 1}名：玩家{index + 1}號");
        sheet.GetAllInChildren<ScrollRectPool>()[0].Reset(20);
        // Share gives the script these objects under the names slot and prices. The prices stay a
        // C# array, hence the indexes 0 and 1 in Lua.
        Share("slot", sheet.GetAllInChildren<UISlot>()[0]);
        Share("prices", sheet.GetAllInChildren<UICurrency>());
        // The icon name "sword" matches the bundled picture registered above. The second price is
        // a string with a colour tag, so the sheet shows both ways of setting a currency.
        Run.Lua("""
            local data = SlotData()
            data.strIcon, data.nCount, data.RightTopText, data._bLock = "sword", 99, "強化+3", true
            slot:SetSlotDataLua(data, 0, 0)
            slot:SetCoolDown(3, 10)
            prices[0]:SetCurrencyOnly(1280)
            prices[1]:SetCurrencyString("", "金幣不足：<color=#FF0000FF>50</color>")
            """);
        // The icon arrives some frames after the slot is set; a picture taken now would show the
        // slot without it.
        Run.StepUntil(() => sheet.GetAllInChildren<UISlot>()[0].SceneObject.At<Image>("Icon").Sprite != null);
        var stick = sheet.Find("Cell0/Stick")!;
        // The pointer stays down until after the picture, since a release would end the drag that
        // holds the knob off centre.
        Run.Press(stick.ScreenCenter());
        stick.Find("Handle")!.Active = true;
        Run.MovePointer(stick.ScreenCenter() + new Vector2(60, 40));
        Look(sheet, "game");
        Run.Release();
    }

    [Fact]
    public void More_of_the_games_widgets()
    {
        Run.WithBundledPicture("itemicon/potion", new(0.8f, 0.2f, 0.3f));
        // Two pixels of different colours make the repetition visible; a plain picture would look
        // the same tiled or stretched.
        Run.AddBuiltIn("stripes.png", new Texture(2, 1) { [0, 0] = Red, [1, 0] = Blue }.EncodePng());
        // The list's fitter goes by minimum sizes, so the row states its own; they equal the size
        // of its box.
        var item = Node("Item", """ "Text": { "Alignment": "MiddleLeft" }, "LayoutElement": { "MinWidth": 220, "MinHeight": 34 } """, place: Box(220, 34));
        // One pip serves as the pattern for the progress bar. Five of them at 30 with four gaps of
        // 6 take 174, which fits the bar's width of 180.
        var pip = Node("Pip", """ "Image": { "Color": "#444444" }, "UIFixedProgressbar": { "ProgressImgs": "./Filled" } """,
            Node("Filled", """ "Image": { "Color": "#2ECC71" } """, place: Box(26, 26)), Box(30, 30));
        var sheet = Sheet(
            "game-more",
            ("無限清單", Node("Infinite", """ "Image": { "Color": "#22303C" }, "Mask": {}, "InfiniteVerticalScroll": { "Content": "./Items", "_maxCount": 0 } """,
                Node("Items", """ "VerticalLayout": { "Spacing": 4 }, "ContentSizeFitter": { "Width": "Min", "Height": "Min" } """, item,
                    """ "Pin": [0, 1] """), Box(240, 150, 0, -15))),
            ("道具圖示", Node("Icon", """ "RawImage": {}, "ItemIcon": { "_itemIcon": ".", "_itemCount": "./Count" } """,
                Label("", "Count", """ "Anchors": [0, 0, 1, 0], "Pivot": [0.5, 0], "SizeDelta": [-8, 30] """, "LowerRight"), Box(90, 90, 0, -15))),
            ("進度格", Node("Pips", """ "HorizontalLayout": { "Spacing": 6 }, "UIFixedProgressbarController": { "initProgressObj": "./Pip", "MaxValue": "5", "Value": "3" } """,
                pip, Box(180, 30, 0, -15))),
            ("隨內容伸縮", Node("Frame", """ "Image": { "Color": "#34495E" }, "UISizeControl": { "_childrenRect": "./Rows", "_maxHeight": 120 } """,
                Node("Rows", """ "Text": { "Value": "一行\n兩行\n三行" }, "ContentSizeFitter": { "Height": "Preferred" } """,
                    place: """ "Pin": [0.5, 1], "SizeDelta": [200, 0] """), Box(200, 40, 0, -15))),
            ("重複圖片", Node("Tiles", """ "TiledImage": { "Texture": "stripes" } """, place: Box(200, 60, 0, -15))));
        // The template starts with no rows, and the callback is set before the count rises to 30,
        // so no row can be asked for while there is nothing to fill it.
        var list = sheet.GetAllInChildren<InfiniteScroll>()[0];
        list.OnUpdateData = (index, row) => row.SceneObject.Get<Text>()!.Value = $"第{index + 1}封信：來自公會";
        list.MaxCount = 30;
        sheet.GetAllInChildren<ItemIcon>()[0].SetData(7, 12, "potion");
        // The icon's image is enabled only once its picture has come, so this waits for the load
        // and not for a fixed number of frames.
        Run.StepUntil(() => sheet.GetAllInChildren<ItemIcon>()[0]._itemIcon!.Enabled);
        Run.Step(10);
        Look(sheet, "game-more");
    }

    /// <summary>
    /// The text goes into the JSON as it is, so a quote or backslash in it must already be escaped
    /// by the caller. Rich-text tags pass through unchanged.
    /// </summary>
    private static string Label(string text, string name, string place, string alignment = "UpperLeft", string color = "#FFFFFF") =>
        Node(name, $$""" "Text": { "Value": "{{text}}", "Alignment": "{{alignment}}", "Color": "{{color}}" } """, place: place);

    /// <summary>
    /// Extra fields are given without a leading comma, which is added here. The closing Replace
    /// links the field to its two labels and matches the exact spacing of the template text; if
    /// that spacing changes, nothing is replaced and no error is raised.
    /// </summary>
    private static string Field(string name, string value, string fields = "", float height = 40) => Node(
        name,
        $$""" "Image": { "Color": "#FFFFFF" }, "TextField": { "Value": "{{value}}" {{(fields == "" ? "" : ", " + fields)}} } """,
        string.Join(',', Label("請輸入名稱", "Placeholder", Inset, "MiddleLeft", "#999999"), Label("", "Label", Inset, "MiddleLeft", "#000000")),
        Box(240, height))
        .Replace(""" "TextField": { """, """ "TextField": { "Placeholder": "./Placeholder", "Label": "./Label", """);

    /// <summary>Lays the cells out four to a row, each under its caption.</summary>
    private SceneObject Sheet(string name, params (string Caption, string Widget)[] cells)
    {
        // Columns are centred at -480, -160, 160 and 480, rows at 235, 0 and -235. Cell 5, for
        // example, is at -160, 0. Twelve cells fill the 1280 by 720 sheet; a thirteenth would be
        // centred at -470, below its edge.
        var shown = cells.Select((cell, i) => Node(
            $"Cell{i}",
            """ "Image": { "Color": "#1B2631" } """,
            string.Join(',', Label(cell.Caption, "Caption", """ "Anchors": [0, 1, 1, 1], "Pivot": [0.5, 1], "SizeDelta": [-10, 30], "AnchoredPosition": [0, -4] """, "UpperCenter", "#F5CBA7"), cell.Widget),
            Box(300, 220, -480 + (320 * (i % 4)), 235 - (235 * (i / 4)))));
        var sheet = Show(Node("Sheet", """ "Image": { "Color": "#000000" } """, string.Join(',', shown), Box(1280, 720)));
        // Opening needs a live widget, so it happens after Show. Sheets without a drop-down named
        // "Open" pass through unchanged.
        sheet.GetAllInChildren<DropDown>().FirstOrDefault(dropDown => dropDown.SceneObject.Name == "Open")?.Open();
        return sheet;
    }

    /// <summary>Keeps the picture of a sheet and checks its texts.</summary>
    private void Look(SceneObject sheet, string name)
    {
        // Saved before the checks, so that the picture is there to look at when one of them fails.
        Save(name);
        // Inactive texts are left out, as they are not in the picture.
        foreach (var text in sheet.GetAllInChildren<Text>().Where(text => text.SceneObject.IsActiveInScene))
            AssertFits(text);
    }

    private void Save(string name)
    {
        var picture = Run.Picture();
        // The name alone decides the file, so a name used twice would overwrite the earlier
        // picture.
        var path = Repository.PathOf($"artifacts/widgets/{name}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, picture.EncodePng());
    }

    private static void AssertFits(Text text)
    {
        var where = text.SceneObject.Path;
        // Goes by runes, not chars, so that a character made of a surrogate pair is looked up once
        // as a whole. The raw value is used, so the letters of rich-text tags are looked up too.
        Assert.All(text.Value.EnumerateRunes(), rune => Assert.True(Rune.IsWhiteSpace(rune) || Font.Default.HasCharacter(rune.Value), $"{where}: no glyph for {rune}"));
        // Texts inside a field are excused from the size check only; their glyphs have been
        // checked by now.
        if (text.SceneObject.GetInParents<TextField>() is not null)
            return;
        var box = text.Rectangle.Rect.Size;
        var lines = text.Lines;
        // Half a unit is allowed for rounding: in a box 220 wide a line of 220.5 passes and one of
        // 220.6 fails.
        Assert.True(lines.All(line => line.Width <= box.X + 0.5f), $"{where}: a line is wider than {box.X}");
        // The bottom of the last line stands for the height of the whole text. This relies on the
        // lines running from top to bottom and on there being at least one, even for an empty
        // text.
        Assert.True(lines[^1].Top + lines[^1].Height <= box.Y + 0.5f, $"{where}: the lines are taller than {box.Y}");
    }
}
