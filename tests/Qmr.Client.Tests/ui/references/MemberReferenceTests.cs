/*
 * Calls methods and sets members of a component by name, through EventDelegate and
 * PropertyReference, and checks both the effect and the errors that TestRun gathers. The tests
 * share a ReferredPanel whose number field records what reached it, so a result can be read as a
 * sum of the calls made. xUnit builds the class anew for each case, so number, listeners and
 * errors start empty.
 */
namespace Qmr.Client.Tests;

public sealed class MemberReferenceTests : IDisposable
{
    private readonly TestRun _run = new();
    private readonly ReferredPanel _panel = new SceneObject("Panel").Add<ReferredPanel>();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("Lost", false, "Could not find method 'Lost' on ")]
    [InlineData("Count", false, "ReferredPanel.Count must have a 'void' return type.")]
    [InlineData("Add", true, "\n  Expected: Int32 amount\n  Received: System.String\n")]
    public void A_method_that_cannot_be_called_is_reported(string method, bool isExecuted, string error)
    {
        var listener = new EventDelegate(_panel, method);
        // Only "Add" has a parameter to fill; for "Lost" and "Count" parameters is null and the
        // assignment is skipped.
        listener.parameters?[0].value = "many";
        // Execute returns true for "Add" although the text cannot be passed as an Int32; the
        // failure shows only in the errors.
        Assert.Equal((isExecuted, true), (listener.Execute(), listener.isValid));
        Assert.Contains(error, Assert.Single(_run.Errors));
    }

    [Fact]
    public void A_stored_call_takes_its_argument_from_a_member_of_an_object()
    {
        var panel = _run.Create("""
            { "components": { "ReferredPanel": { "number": 4, "listeners": [
                { "mTarget": "#ReferredPanel", "mMethodName": "Add",
                  "mParameters": [{ "obj": "#ReferredPanel", "field": "number" }] } ] } } }
            """).Get<ReferredPanel>()!;
        // The argument is read again at each call: 4 + 4 = 8, then 8 + 8 = 16. A value kept from
        // the first call would give 12.
        EventDelegate.Execute(panel.listeners);
        EventDelegate.Execute(panel.listeners);
        Assert.Equal((16, "ReferredPanel/Add"), (panel.number, panel.listeners[0].ToString()));
    }

    [Fact]
    public void A_list_holds_each_listener_once_and_skips_none_when_one_removes_itself()
    {
        var (list, calls) = (_panel.listeners, 0);
        EventDelegate.Callback staying = () => calls++;
        EventDelegate.Add(list, staying);
        EventDelegate leaving = null!;
        // The lambda needs its own delegate to remove it, hence the variable declared beforehand.
        // Bump stands right behind it, so a loop that skipped an entry after the removal would
        // leave number at 1 instead of 2.
        leaving = EventDelegate.Add(list, () => EventDelegate.Remove(list, leaving))!;
        Assert.Same(EventDelegate.Add(list, _panel.Bump), EventDelegate.Add(list, _panel.Bump));
        EventDelegate.Add(list, staying);

        EventDelegate.Execute(list);
        EventDelegate.Execute(list);
        Assert.Equal((2, 2), (calls, _panel.number));
        Assert.Equal(["[delegate]", "ReferredPanel/Bump"], list.Select(listener => listener.ToString()));
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData("many", null)]
    public void A_property_reference_converts_what_it_is_given(object value, int? stored)
    {
        var reference = new PropertyReference(_panel, "number");
        // Set runs before Get, as tuple elements are evaluated from left to right. Halves go to
        // the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4; a failed conversion leaves the
        // field at 0.
        Assert.Equal((stored is not null, stored ?? 0), (reference.Set(value), reference.Get()));
        Assert.Equal(stored is null ? ["Unable to convert System.String to System.Int32"] : [], _run.Errors);
    }

    private sealed class ReferredPanel : Component
    {
        public int number;
        public List<EventDelegate> listeners = [];

        public void Bump() => number++;

        private void Add(int amount) => number += amount;

        private int Count() => number;
    }
}
