/*
 * Leads the tour from the login form onto the map: it provokes the message for an empty name, then
 * enters a name in two parts. LoginStops leaves that name unfinished and Entering completes it, so
 * they must run in this order.
 */
using Qmr.Client;

namespace Qmr.Dev;

public static partial class SampleTour
{
    private const string PlayerName = "李青蓮", Login = "WndForm_Login/Panel", Message = "WndForm_Message/Dialog/Panel";

    private static TourStop[] LoginStops =>
    [
        new("login", tour =>
        {
            tour.WaitFor(Login);
            tour.WaitUntil(() => !WndForm_LoadingScreen.showLoading);
        }),
        new("no-name", tour =>
        {
            // A player who has been here before finds the last name filled in.
            tour.Click($"{Login}/Name");
            // End puts the caret behind the text, then one Backspace per character empties the
            // field: three for a name of three, none for an empty one.
            tour.Tap([Key.End, .. tour.WaitFor(Login).At<TextField>("Name").Value.Select(_ => Key.Backspace)]);
            tour.Click($"{Login}/LogIn");
            tour.WaitForText(Message, "名號");
            tour.StepSeconds(0.6);
        }),
        new("name", tour =>
        {
            tour.Click($"{Message}/Buttons/Confirm");
            tour.Click($"{Login}/Servers/Rows/Server2");
            tour.Click($"{Login}/Name");
            tour.StepSeconds(0.6);
            // Types 李青 and leaves the syllables of 蓮 in composition for the picture; Entering
            // types 蓮 itself.
            tour.Type(PlayerName[..^1]);
            tour.Compose("ㄌㄧㄢˊ");
        }),
    ];

    public static TourStop Entering => new("entering", tour =>
    {
        tour.Type(PlayerName[^1..]);
        tour.Click($"{Login}/LogIn");
        tour.WaitUntil(() => GameProcMgr.Instance?.eCurProcID == EProcID.ProcessInMap);
        tour.Step(3);
    });
}
