/*
 * Drives slot, item icon and gained-item widgets built from JSON scenes, and checks them by their
 * parts, by rendered pixels and by sampled sound. Drawing is switched on because icon pictures and
 * the cooldown sweep are judged by colour at fixed screen points. Pictures and sounds are
 * registered before the widgets that need them, and tests step the run until a picture has
 * arrived.
 */
namespace Qmr.Client.Tests;

public sealed class SlotTests() : WidgetTests(draws: true)
{
    [Fact]
    public void A_slot_shows_its_latest_data_under_a_sweep_that_runs_down()
    {
        // Green exists just under skillicon, so the green pixel below proves that the third
        // argument 2 of SetSlotDataLua picks that folder.
        Run.WithBundledPicture("itemicon/red", Red).WithBundledPicture("skillicon/green", Green);
        var slot = Show(Node(
            "Slot",
            """
            "UISlot": { "_Icon": "Icon", "_CDFrame": "Sweep", "_itemCount": "Count", "_RightTopText": "Level",
                        "_lock": "Lock", "_LeftTopPic": "Corner" }
            """,
            string.Join(
                ',',
                Node("Icon", """ "RuvImage": {} """), Node("Count", """ "Text": {} """), Node("Level", """ "Text": {} """), Node("Lock"),
                Node("Sweep", """ "Image": { "Color": "#0000FF", "FillShape": "Circle", "FillOrigin": "Top" } """),
                Node("Corner", """ "UIImagePicker": {} """))));
        (string, string, bool, bool) Parts() =>
            (slot.At<Text>("Count").Value, slot.At<Text>("Level").Value, slot.Find("Lock")!.Active, slot.Find("Corner")!.Active);
        Share("slot", slot.Get<UISlot>()!);

        Run.Lua("""
            data = SlotData()
            data.strIcon, data.nCount, data.RightTopText, data._bLock, data.LeftTopTag, data.luaData = "red", 12, "+3", true, "new", {}
            slot:SetSlotDataLua(data, 0, 0)
            """);
        Assert.Equal(("12", "+3", true, true), Parts());
        // The new data replaces the old while the red icon may still be loading. A count of 0
        // empties its text and an empty tag hides the corner, but an empty RightTopText leaves
        // "+3" standing. Clone must carry luaData over.
        Run.Lua("""
            local next = data:Clone()
            next.strIcon, next.nCount, next.RightTopText, next._bLock, next.LeftTopTag = "green", 0, "", false, ""
            slot:SetSlotDataLua(next, 0, 2)
            assert(slot:GetSlotData().luaData == data.luaData)
            """);
        Assert.Equal(("", "+3", false, false), Parts());
        Run.StepUntil(() => slot.At<Image>("Icon").Sprite != null);

        // With 5 of 10 seconds left the sweep covers the right half: x 615 shows the icon, x 665
        // the blue sweep.
        Run.Lua("slot:SetCoolDown(5, 10)");
        var picture = Run.Picture();
        Assert.Equal<(Color, Color)>((Green, Blue), (picture[615, 380], picture[665, 380]));
        Run.Lua("slot:SetGray(true) slot:SetDark(true)");
        Run.StepSeconds(5);
        Assert.Equal(new(75, 75, 75), Run.Picture()[665, 330]);

        // Clearing also empties the level text, which empty data did not, and makes the corner
        // active again.
        Assert.Null(Run.Lua("slot:ClearSlot() return slot:GetSlotData()"));
        Assert.Equal(("", "", false, true), Parts());
        Assert.False(slot.Find("Icon")!.Active);
    }

    [Fact]
    public void An_item_icon_shows_its_latest_item_and_reports_clicks()
    {
        Run.WithMain().WithBundledPicture("itemicon/red", Red).WithBundledPicture("itemicon/green", Green);
        var count = Node("Count", """ "Text": {} """);
        var icon = Show(Node("Icon", """ "RawImage": {}, "ItemIcon": { "_itemIcon": ".", "_itemCount": "Count" } """, count)).Get<ItemIcon>()!;
        icon.SetData(1, 3, "red");
        icon.SetData(2, 5, "green");
        Run.StepUntil(() => icon._itemIcon!.Enabled);
        // The id is still 2, so the green picture stays although "red" is passed; the count of 0
        // hides its object.
        icon.SetData(2, 0, "red");
        Run.Step(5);
        Assert.Equal<Color>(Green, Run.Picture()[640, 380]);
        Assert.False(icon._itemCount!.SceneObject.Active);

        icon.OnClickIcon += clicked => clicked.SetGrayMask(on: true, redNum: true);
        Run.Click(icon.SceneObject);
        Assert.Equal((Global.GRAY_MASK, Red), (icon._itemIcon!.Color, icon._itemCount.Color));
    }

    [Fact]
    public void A_gained_item_vanishes_with_a_sound_when_its_animation_ends()
    {
        Run.WithMain().AddLevelSound("Audio/Sounds/pg_item");
        Show(Node("Sounds", """ "SoundListener": {}, "SoundProxy": { "_isMain": true } """));
        var item = Show(Node("Item", """
            "ItemAnimation": {}, "Animator": { "Graph": { "Start": "Fly", "States": { "Fly": { "Events": { "OnAnimationEnd": 0.5 } } } } }
            """));
        // The event is due at 0.5 s: the first 0.3 s must be silent, and the next 0.5 s spans it.
        Assert.All(Run.Listen(0.3), sample => Assert.Equal(0, sample.X));
        Assert.True(Run.Listen(0.5)[^1].X > 0);
        Assert.True(item.IsDestroyed);
    }
}
