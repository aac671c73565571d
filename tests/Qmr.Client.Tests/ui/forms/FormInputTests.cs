/*
 * Sends pointer, key and text input to forms and checks which handlers hear it and with what
 * values. Open builds a script form whose object A carries the components under test, and its Lua
 * handlers write down their arguments with Note. OpenOwnClass instead starts a C# form class,
 * whose members and handlers are found by name and whose calls gather in Heard. Reading Notes
 * empties them, so each check sees what has happened since the last one.
 */
namespace Qmr.Client.Tests;

public sealed class FormInputTests : IDisposable
{
    /// <summary>
    /// The handlers drop the arguments named _ and note the rest; the loop gives each of the four
    /// drag functions its own name to note.
    /// </summary>
    private const string Scripts = """
        Form "Panel"
        function Panel:OnClick(comp, _, action, number, text) Note("click", comp and comp.Name, action, number, text) end
        function Panel:OnPress(_, pressed, _, fastest) Note(pressed, fastest) end
        function Panel:OnValue(value) Note("value", value) end
        for _, name in ipairs { "Begin", "Move", "End", "Drop" } do Panel[name] = function() Note(name) end end
        """;

    private readonly TestRun _run = new TestRun().WithUiRoot();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_click_reaches_the_script_while_the_form_is_active_and_the_button_shrinks_in_place()
    {
        // A's pivot is its top left corner, which sits at (640, 360). Its centre is therefore 50
        // to the right and 50 below, at (690, 310), and the stretched child must share it despite
        // its own pivot.
        var (form, button) = Open(
            """
            "WndClickMethod": { "_methodName": "OnClick", "_comp": "A#Image", "btnAction": "Cancel", "_ClickValue": 7, "_ClickString": "七" }
            """,
            """
            { "name": "Stretched", "components": { "RectangleTransform": { "Anchors": [0, 0, 1, 1], "Pivot": [0, 0] },
                                                   "WndClickMethod": { "_methodName": "OnClick" } } }
            """);
        Assert.Equal(new Vector2(690, 310), button.ScreenCenter());
        Assert.Equal(new Vector2(690, 310), button.Find("Stretched")!.ScreenCenter());

        _run.Press(button);
        _run.StepSeconds(0.2);
        Assert.Equal(new(0.95f, 0.95f, 1), button.Transform.LocalScale);
        _run.Release();
        _run.StepSeconds(0.2);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        // Cancel reaches Lua as the number 2, and comp is the Image named by A#Image. The single
        // note shows that the child, which covers the same area with the same method, adds no
        // call.
        Assert.Equal(["click A 2 7 七"], _run.Notes());

        // The long fade keeps the form in place but inactive, so the click meets a form that still
        // exists and must ignore it.
        form.SetFadeOut(9, wantDestroy: false);
        _run.Click(button);
        Assert.Empty(_run.Notes());
    }

    /// <summary>
    /// The calls are noted as pressed and fastest. A long press is first heard between 1.4 and 1.6
    /// seconds and then also tells of its release. A continuous press repeats true while held and
    /// does not tell of its release; in the last case the third call, within 0.67 seconds, has
    /// reached the fastest pace.
    /// </summary>
    [Theory]
    [InlineData("", 0.1, "true false|false false")]
    [InlineData("\"_useLongPress\": true", 1.4, "")]
    [InlineData("\"_useLongPress\": true", 1.6, "true false|false false")]
    [InlineData("\"_useContinuePress\": true", 2.2, "true false|true false")]
    [InlineData("\"_useContinuePress\": true, \"_continueNoWait\": true, \"_continueFasterPeriod\": 1, \"_continueBetweenLess\": 1", 0.67, "true false|true false|true true")]
    public void A_press_calls_as_its_mode_says(string mode, double secondsHeld, string calls)
    {
        // An empty mode leaves a comma before the closing brace, so this relies on a template
        // reader that accepts one.
        var (_, button) = Open($$""" "WndPressMethod": { "_methodName": "OnPress", {{mode}} } """);
        _run.Press(button);
        _run.StepSeconds(secondsHeld);
        _run.Release();
        // Two more seconds after the release would bring out a repeat that had not been stopped.
        _run.StepSeconds(2);
        Assert.Equal(calls, string.Join('|', _run.Notes()));
    }

    [Fact]
    public void A_drag_reaches_the_script_and_a_component_that_scripts_cannot_have_removes_itself()
    {
        var (_, item) = Open("""
            "WndDragBeginMethod": { "_methodName": "Begin" }, "WndDragMethod": { "_methodName": "Move" }, "WndDragEndMethod": { "_methodName": "End" },
            "WndDropMethod": { "_methodName": "Drop" }, "WndEnterMethod": { "_methodName": "Begin" }
            """);
        // 30 units from the centre is still inside the 100 wide item, so it receives its own drop,
        // before the end of the drag. One frame gives one Move.
        _run.DragBy(item, new(30, 0), frames: 1);
        // The enter component names Begin too; a single Begin shows that it did not call.
        Assert.Equal(["Begin", "Move", "Drop", "End"], _run.Notes());
        Assert.Null(item.Get<WndEnterMethod>());
    }

    [Fact]
    public void Typing_and_composing_reach_a_listener_and_keep_the_back_key_from_the_forms()
    {
        var (_, field) = Open(""" "TextField": { "Label": "A/Label" } """, """{ "name": "Label", "components": { "RectangleTransform": { "Anchors": [0, 0, 1, 1] }, "Text": {} } }""");
        _run.Lua("Panel.last.form:Event_AddListener(4, 0, Panel.last.form:Find('A'), 'OnValue') function Panel:V_ProcessKeyClick() Note('key') end");
        _run.Click(field);
        // Composing alone must not report a value; the listener hears the finished 你 and nothing
        // before it.
        _run.Compose("ㄋㄧˇ");
        _run.Type("你");
        Assert.Equal(["value 你"], _run.Notes());
        // The field still has the focus from the click, so the key stays with it and the form's
        // key handler is not called.
        _run.Tap(Key.Escape);
        Assert.DoesNotContain("key", _run.Notes());
    }

    [Fact]
    public void A_form_class_gets_its_members_and_handlers_by_name()
    {
        // The entries work in order. Rows with index 1 selects an element, the empty name is
        // passed over, and Icon is set on that element; Panels then goes to the form again. From
        // the Property_Set entry on nothing is bound, so Any stays null and key 6 is missing.
        var form = OpenOwnClass("""
            { "name": "Ok", "components": { "RectangleTransform": { "SizeDelta": [50, 50] }, "Image": {}, "WndClickMethod": { "_methodName": "OnOk", "_ClickValue": 4 } } },
            { "name": "Odd", "components": { "WndClickMethod": { "_methodName": "Hidden" } } }
            """, """
            "WndProperty": { "_properties": [
              { "_act": "Field_Get", "_name": "Rows", "_index": 1 }, { "_name": "" }, { "_name": "Icon", "_object": "Ok#Image" },
              { "_name": "Panels", "_index": 5, "_object": "Ok" },
              { "_act": "Property_Set", "_name": "Any", "_object": "Ok#Image" }, { "_name": "Panels", "_index": 6, "_object": "Ok" }] }
            """);
        _run.Click(form.Find("Ok")!);

        Assert.Equal([4], form.Heard);
        // The method exists but is internal, so the lookup by name does not find it. The 50 is the
        // id that OpenOwnClass passes.
        Assert.Equal("no method!!! WndID : 50 : Hidden : Odd", Assert.Single(_run.Errors));
        Assert.Equal((form.Find("Ok")!.Get<Image>(), null), (form.Rows[1].Icon, form.Any));
        Assert.Equal([5], form.Panels.Keys);

        // Freeing clears the bound members but keeps the dictionary's key; without it, reading
        // Panels[5] would throw.
        Main.proxyWndform.FreeWndForms();
        Assert.Equal((null, null), (form.Rows[1].Icon, form.Panels[5]));
    }

    [Fact]
    public void A_radio_group_checks_one_member_reports_it_and_can_be_cancelled()
    {
        // The members are 50 wide and 100 apart, so a click on one cannot hit the other.
        var members = Enumerable.Range(1, 2).Select(id => $$"""
            { "name": "M{{id}}", "components": { "RectangleTransform": { "SizeDelta": [50, 50], "AnchoredPosition": [{{id * 100}}, 0] }, "Image": {}, "Button": {},
              "WndColorAnimation": {}, "ButtonController": { "_controlID": {{id}}, "_animNormalCheck": ["."] } } }
            """);
        var form = OpenOwnClass(string.Join(',', members), """ "WndToggle": { "_methodName": "OnChoice", "_toggleControlID": 1, "_canCancel": true } """);
        var buttons = form.cacheTransform!.SceneObject.GetAllInChildren<ButtonController>();
        Assert.Equal([true, false], buttons.Select(button => button.isChecked));
        // Drops what was heard while the form opened, so that just the two clicks count.
        form.Heard.Clear();

        _run.Click(buttons[1].SceneObject);
        Assert.Equal([false, true], buttons.Select(button => button.isChecked));
        _run.Click(buttons[1].SceneObject);
        Assert.Equal([false, false], buttons.Select(button => button.isChecked));
        // The second click on the checked member unchecks it, since _canCancel is set, and reports
        // -1 in place of an id.
        Assert.Equal([2, -1], form.Heard);

        buttons[0].SetButtonEnabled(false);
        Assert.False(buttons[0].SceneObject.Get<Button>()!.Interactable);
    }

    /// <summary>
    /// The components land inside A's own list, behind Image, so they are passed as bare members
    /// without outer braces.
    /// </summary>
    private (WndForm Form, SceneObject Target) Open(string components, string children = "")
    {
        var form = _run.WithFormTemplate("Panel", $$"""
            { "name": "A", "components": { "RectangleTransform": { "Pivot": [0, 1], "SizeDelta": [100, 100] }, "Image": {}, {{components}} },
              "children": [{{children}}] }
            """).WithFormScripts(Scripts).Open("Panel");
        return (form, form.Find("A")!);
    }

    private OwnForm OpenOwnClass(string children, string components)
    {
        _run.WithFormTemplate("Own", children, components).WithMain();
        var form = new OwnForm();
        // Starts the form directly with id 50, with no script class behind it. Members are ready
        // to read once isDone is true.
        AsyncWndFormCreator.Start(Main.proxyWndform, form, 50, null);
        _run.StepUntil(() => form.isDone);
        return form;
    }

    /// <summary>
    /// Members are public because they are matched by name from the template; renaming one breaks
    /// the strings in the tests above.
    /// </summary>
    public sealed class OwnForm() : WndForm(ticked: true)
    {
        /// <summary>
        /// The elements must exist beforehand, as the binding reads Rows[1] and sets a member on
        /// it.
        /// </summary>
        public readonly Row[] Rows = [new(), new()];
        public readonly Dictionary<int, SceneObject?> Panels = [];

        public List<int> Heard { get; } = [];
        public Graphic? Any { get; set; }

        public override string GetPrefab(uint id, List<object?>? args) => "Prefabs/Menus/Own";

        public void OnOk(Component comp, PointerEvent pointer, Action_Type action, int number, string text) => Heard.Add(number);

        public void OnChoice(int id) => Heard.Add(id);

        /// <summary>
        /// Internal on purpose of the missing-method check: made public, it would be found and no
        /// error reported.
        /// </summary>
        internal void Hidden(Component comp, PointerEvent pointer, Action_Type action, int number, string text) => Heard.Add(number);
    }

    public sealed class Row
    {
        public Image? Icon;
    }
}
