/*
 * Plays the part of the tour that happens on the map, from walking and talking to losing the
 * server and reconnecting. The stops form a chain: several begin by finishing what the one before
 * left open for its picture, such as a held joystick, an open talk or a message. They also share
 * one bot, which a later stop disposes of. Leaving out or moving a stop therefore means checking
 * its neighbours.
 */
using System.Numerics;
using Qmr.Client;
using Qmr.SampleServer;

namespace Qmr.Dev;

public static partial class SampleTour
{
    private const string Hud = "WndForm_Hud", Tags = "WndForm_NameTags/Tags", Talk = "WndForm_Talk/Panel", Chat = "WndForm_Chat/Chat";
    private const string CompanionName = "路過的劍客";

    // The world of the server that the login chose.
    private const uint World = 2;

    /// <summary>
    /// Waits for the HUD first and the loading screen second, since either alone could hold while
    /// the map is still covered or incomplete.
    /// </summary>
    private static TourStop OnTheMapStop => new("map", tour =>
    {
        tour.WaitFor($"{Hud}/Skill");
        tour.WaitUntil(() => !WndForm_LoadingScreen.showLoading);
        tour.StepSeconds(1.5);
    });

    private static TourStop[] OnTheMap
    {
        get
        {
            // Shared by the stops of this one array: "other-player" sets it and "server-gone"
            // disposes of it. Each read of the property makes a new array with a companion of its
            // own.
            Bot? companion = null;
            return
            [
                new("walk", tour =>
                {
                    // Down and to the left of the player, who stands in the middle of the screen.
                    tour.Click(Screen.Size * new Vector2(0.36f, 0.3f));
                    tour.StepSeconds(0.5);
                }),
                new("joystick", tour =>
                {
                    tour.StepSeconds(2);
                    var stick = tour.WaitFor($"{Hud}/Stick").ScreenCenter();
                    // The knob is pulled by a tenth of the screen's height across and 0.6 of that
                    // upwards, so 72 by 43.2 at a height of 720. It stays held, so that the
                    // picture shows the stick in use.
                    tour.Drag(stick, stick + new Vector2(1, 0.6f) * Screen.Size.Y / 10, frames: 20, release: false);
                    tour.Step(40);
                }),
                new("npc", tour =>
                {
                    // Lets go of the joystick that the stop before still holds.
                    tour.Release();
                    tour.Step(10);
                    tour.Click($"{Tags}/Tag1001");
                    tour.WaitFor(Talk);
                    tour.StepSeconds(0.5);
                }),
                new("skill", tour =>
                {
                    // One click for each step of this talk. If its number of steps changes, these
                    // clicks must change too, or the stop fails.
                    tour.Click($"{Talk}/Next");
                    tour.Click($"{Talk}/Next");
                    tour.Click($"{Talk}/Next");
                    tour.WaitUntil(() => Tour.Shown(Talk) is null);
                    tour.Click($"{Hud}/Skill");
                    tour.StepSeconds(0.75);
                }),
                new("chat", tour =>
                {
                    tour.StepSeconds(1.5);
                    tour.Click($"{Chat}/Field");
                    tour.Type("雲叟說天燈是替遠行的人點的");
                    tour.Tap(Key.Enter);
                    tour.WaitForText($"{Chat}/Log", "遠行");
                    tour.StepSeconds(0.3);
                }),
                new("other-player", tour =>
                {
                    var (account, _, token) = tour.Game.Accounts.CreateGuest();
                    var ticket = tour.Game.Accounts.IssueTicket(account, token);
                    // The bot joins as a fresh guest in the same world as the player, or its name
                    // tag would not show up.
                    companion = Bot.Join(tour.Game.Servers.Login, account, ticket, World, CompanionName);
                    // Seen while still on the way.
                    companion.Walk(new(1184, 1150), new(1184, 760));
                    tour.WaitForText($"{Tags}", CompanionName);
                    companion.Say("月色真好，一起走走？");
                    tour.WaitForText($"{Tags}", "月色");
                    tour.StepSeconds(0.6);
                }),
                new("server-gone", tour =>
                {
                    // What the client logs when a connection drops.
                    tour.ExpectedErrors.Add("Connected error:MAP_DISCONNECT");
                    // The expected line is registered before the map stops, because each wait
                    // throws on a logged error that is not in that set, compared as a whole line.
                    tour.Game.Servers.StopMap();
                    companion?.Dispose();
                    tour.WaitForText(Message, "中斷");
                    tour.StepSeconds(0.6);
                }),
                new("reconnected", tour =>
                {
                    // The server must run again before the click that confirms the message, which
                    // "server-gone" left open.
                    tour.Game.Servers.StartMap();
                    tour.Click($"{Message}/Buttons/Confirm");
                    tour.WaitForText($"{Chat}/Log", "重新連上");
                    tour.StepSeconds(0.6);
                }),
            ];
        }
    }
}
