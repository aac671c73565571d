/*
 * Takes script forms through their life: creation, animation, sorting, back key, sub forms,
 * fading, failure and release. The field prepares templates for Bag, Shop and Dialog and a script
 * class for each of them and for Lost, which has a bundle but no template. Forms arrive some
 * frames after they are asked for, so the tests wait for isDone before they touch a root object.
 * The script handlers report through Note, which gives the order of events.
 */
namespace Qmr.Client.Tests;

public sealed class FormTests : IDisposable
{
    /// <summary>
    /// Alpha rises from 0 to 1 in 0.2 seconds on Enter and falls back on Exit, so a check at 0.1
    /// seconds meets it about halfway.
    /// </summary>
    private const string Animated = """
        "Animator": { "Graph": { "States": {
          "Enter_Anim": { "Trigger": "Enter", "Tracks": { "CanvasGroup.Alpha": [[0, 0], [0.2, 1]] } },
          "Exit_Anim": { "Trigger": "Exit", "Tracks": { "CanvasGroup.Alpha": [[0, 1], [0.2, 0]] } } } } }
        """;

    /// <summary>
    /// GetUIText stands behind the ## texts: ##12 becomes 文字12. The key handler returns 1 to take
    /// the key and 0 to pass it on, as set by takesKeys.
    /// </summary>
    private const string Scripts = """
        GameDataMgr = { GetUIText = function(id) return "文字" .. id end }
        for _, name in ipairs { "Bag", "Shop", "Dialog", "Lost" } do
            local class = Form(name)
            function class:V_Destroy() Note(name, "destroyed") end
            function class:V_ProcessKeyClick(key) Note(name, "key") return self.takesKeys and 1 or 0 end
        end
        """;

    private readonly TestRun _run = new TestRun().WithUiRoot()
        .WithFormTemplate("Bag", """{ "name": "Title", "components": { "Text": [{ "Value": "##12" }] } }""", """
            "WndProperty": { "_properties": [{ "_name": "title", "_object": "Title#Text" }] }
            """)
        .WithFormTemplate("Shop", """{ "name": "Front", "components": { "Canvas": {} } }""")
        .WithFormTemplate("Dialog", components: Animated)
        .WithBundled("prefabs/menus/lost/Other.txt", "")
        .WithFormScripts(Scripts);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_script_form_gets_its_parts_texts_and_argument_before_it_is_shown()
    {
        _run.Lua("""
            function Bag:V_Create(page) Note(self.parts.title.Value, page) return 1 end
            function Bag:V_AfterCreate(page) Note("after", page) end
            """);
        var bag = Main.popupProxyWndform.CreateWndForm(_run.Lua<uint>("return Bag.id"), [3], false)!;
        // The form object exists at once, but its transform is missing until the bundle has
        // arrived.
        Assert.Null(bag.cacheTransform);
        _run.StepUntil(() => bag.isDone);

        // V_Create already sees the bound title with its text replaced, so both happen before it.
        Assert.Equal(["文字12 3", "after 3"], _run.Notes());
        Assert.Equal(("GUI_Root/Layer_Popup/Bag", Screen.Size), (Root(bag).Path, bag.cacheTransform!.Size));
        Assert.Equal((7000, 1f), (Order(bag), Alpha(bag)));
        Assert.Empty(_run.Errors);
    }

    [Fact]
    public void A_form_animates_in_and_is_destroyed_only_after_its_exit_animation()
    {
        var dialog = _run.Open("Dialog");
        _run.StepSeconds(0.1);
        Assert.InRange(Alpha(dialog), 0.3, 0.7);
        _run.StepSeconds(0.2);
        // A form may not be destroyed directly from here; PostDestroy is the way, and it lets the
        // exit animation run first.
        Assert.Throws<InvalidOperationException>(dialog.Destroy);

        dialog.PostDestroy();
        _run.StepSeconds(0.1);
        // The form turns inactive as soon as it leaves, while its object lives on until the 0.2
        // seconds are over.
        Assert.False(dialog.IsActive());
        Assert.Empty(_run.Notes());
        _run.StepSeconds(0.2);
        Assert.Equal(["Dialog destroyed"], _run.Notes());
        Assert.True(Root(dialog) == null);
    }

    [Fact]
    public void Forms_are_numbered_in_their_order_with_sub_forms_after_their_parent_and_top_forms_last()
    {
        // The forms open from left to right, so Dialog is the oldest and comes last merely because
        // of SetTop.
        var (top, shop, bag) = (_run.Open("Dialog"), _run.Open("Shop"), _run.Open("Bag"));
        top.SetTop(true);
        var sub = _run.Open("Bag", shop);
        // The numbers are read after a frame has run. Shop at 4001 is followed by its Front canvas
        // at 4002 and its sub form at 4003, which pushes the top form to 4004.
        _run.Step();
        Assert.Equal([4000, 4001, 4002, 4003, 4004], [Order(bag), Order(shop), Root(shop).At<Canvas>("Front").SortingOrder, Order(sub), Order(top)]);

        // Bag moves behind Shop and its whole group: Shop, Front and the sub form take 4000 to
        // 4002, which leaves 4003 for Bag.
        bag.SetFocus();
        _run.Step();
        Assert.Equal([4000, 4003, 4004], [Order(shop), Order(bag), Order(top)]);
    }

    [Fact]
    public void The_back_key_goes_down_from_the_top_when_released_and_passes_hidden_forms()
    {
        // The inner Open runs first, so Bag becomes a sub form of Shop and is asked before it.
        _run.Open("Bag", _run.Open("Shop", Main.systemProxyWndform));
        _run.Open("Dialog", Main.debugProxyWndform).SetShow(false);
        _run.Open("Dialog");
        _run.Lua("Shop.last.takesKeys = true");

        _run.Press(Key.Escape);
        Assert.Empty(_run.Notes());
        _run.Release(Key.Escape);
        // Bag passes the key on and Shop takes it, so the Dialog below is not asked; the hidden
        // one above was skipped.
        Assert.Equal(["Bag key", "Shop key"], _run.Notes());
    }

    [Fact]
    public void A_parent_waits_for_the_sub_forms_of_its_creation_even_lost_ones_and_takes_them_along()
    {
        // Lost cannot be loaded. Open returns when Shop is done, so the test would time out if the
        // failed sub form held its parent back.
        _run.Lua("function Shop:V_Create() self.bag = self.form:CreateWndForm(Bag.id, nil, false) self.form:CreateWndForm(Lost.id, nil, false) return 1 end");
        var shop = _run.Open("Shop");
        Assert.Same(shop, _run.Lua<WndForm>("return Shop.last.bag").parent);

        var statuses = new List<WndFormDisplayStatus>();
        WndRoot.cbWndFormStatus = (_, _, status) => statuses.Add(status);
        Main.proxyWndform.FreeWndForms();
        // Sub forms go before their parent. The two statuses belong to Bag and Shop, since the
        // callback was set after Lost had failed.
        Assert.Equal(["Bag destroyed", "Shop destroyed"], _run.Notes());
        Assert.Equal([WndFormDisplayStatus.Destroy, WndFormDisplayStatus.Destroy], statuses);
    }

    [Fact]
    public void A_sub_form_that_arrives_first_waits_for_its_parent()
    {
        var parent = new WndForm_Lua(_run.Lua<uint>("return Shop.id"));
        parent.CreateLuaWnd();
        var sub = parent.CreateWndForm(_run.Lua<uint>("return Bag.id"), null, false)!;
        // Twenty frames are given to the sub form, whose parent has not been started; it must not
        // appear before the parent does.
        _run.Step(20);
        Assert.Null(sub.cacheTransform);

        AsyncWndFormCreator.Start(Main.proxyWndform, parent, 1, null);
        _run.StepUntil(() => parent.isDone && sub.isDone);
    }

    [Fact]
    public void A_fade_advances_a_tenth_of_a_second_at_most_and_ends_in_destruction()
    {
        var (bag, shop) = (_run.Open("Bag"), _run.Open("Shop"));
        // The id passed here spares Shop, which stays active.
        Main.proxyWndform.FadeOutWndForms(0.5f, shop.wID);
        _run.Step(2, frameSeconds: 2);
        // A frame of 2 seconds counts as 0.1, and 0.1 of the 0.5 second fade takes off 0.2. The
        // value 0.8 is thus one such step, though two frames have run.
        Assert.Equal((0.8f, false, true), (Alpha(bag), bag.IsActive(), shop.IsActive()));
        _run.StepSeconds(0.5);
        Assert.Equal(["Bag destroyed"], _run.Notes());
    }

    [Fact]
    public void Failing_forms_leave_nothing_behind_and_stop_no_other()
    {
        _run.Lua("function Bag:V_Create() error('no bag') end function Shop:V_Destroy() error('no shop') end");
        var (shop, dialog) = (_run.Open("Shop"), _run.Open("Dialog"));
        Assert.Null(Main.proxyWndform.CreateWndForm(77, null, false));
        Main.proxyWndform.CreateWndForm(_run.Lua<uint>("return Bag.id"), null, false);
        shop.PostDestroy();
        // The unknown id fails at once, Shop fails on its destruction, and Bag fails last because
        // it has to load first. The five further frames give a stray error or object time to
        // appear.
        _run.StepUntil(() => _run.Errors.Count >= 3);
        _run.Step(5);

        Assert.Collection(
            _run.Errors,
            error => Assert.Equal("WndForm Not registed: 77", error),
            error => Assert.Contains("no shop", error),
            error => Assert.Contains("no bag", error));
        // Bag's object must be gone although its V_Create failed, and Shop's although its
        // V_Destroy did.
        Assert.Equal([Root(dialog)], Main.proxyWndform.rectTrans.SceneObject.Children);
    }

    [Fact]
    public void A_quit_takes_effect_in_the_third_frame()
    {
        WndForm.QuitApp();
        // After two frames the request must still be pending.
        _run.Step(2);
        Assert.False(Application.IsQuitRequested);
        _run.Step();
        Assert.True(Application.IsQuitRequested);
    }

    [Fact]
    public void A_thousand_openings_leave_no_object_script_table_or_bundle()
    {
        // The table has weak keys, so an entry disappears once nothing else holds that form's Lua
        // table. V_Destroy is replaced to keep a thousand notes from piling up.
        _run.Lua("alive = setmetatable({}, { __mode = 'k' }) function Bag:V_Create() alive[self] = true return 1 end function Bag:V_Destroy() end");
        var stores = AssetStore.All.Count;
        // The openings run in a function of their own, so its list of forms is out of reach when
        // memory is collected.
        OpenAndClose(1000);

        // The class still holds its latest form here, which would keep one entry in alive.
        _run.Lua("Bag.last = nil");
        // A C# object can hold a Lua table and the other way round, so both collectors run, with
        // finalizers in between, and the round is repeated until nothing is left.
        _run.StepUntil(() =>
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            return _run.Lua<bool>("collectgarbage() return next(alive) == nil") && AssetStore.All.Count <= stores;
        });
        Assert.Empty(Main.proxyWndform.rectTrans.SceneObject.Children);
        Assert.Empty(_run.Errors);

        void OpenAndClose(int times)
        {
            // 1000 openings make 50 rounds of 20 forms that load side by side.
            for (var i = 0; i < times / 20; i++)
            {
                var forms = Enumerable.Range(0, 20).Select(_ => Main.proxyWndform.CreateWndForm(_run.Lua<uint>("return Bag.id"), null, false)!).ToList();
                _run.StepUntil(() => forms.TrueForAll(form => form.isDone));
                Main.proxyWndform.FreeWndForms(0);
                _run.Step(2);
            }
        }
    }

    /// <summary>
    /// Valid after the form has arrived; before that cacheTransform is null.
    /// </summary>
    private static SceneObject Root(WndForm form) => form.cacheTransform!.SceneObject;

    private static int Order(WndForm form) => Root(form).Get<Canvas>()!.SortingOrder;

    private static float Alpha(WndForm form) => Root(form).Get<CanvasGroup>()!.Alpha;
}
