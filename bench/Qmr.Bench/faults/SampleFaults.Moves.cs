using Qmr.Client;
using Qmr.Dev;

namespace Qmr.Bench;

// What the random player does, each with its weight.
public sealed partial class SampleFaults
{
    // The words that the game itself shows, and some of the keyboard: a text of unseen words would only fill the glyph cache.
    private const string Letters = "abcxyz 0123456789.,!?-_雲叟說天燈是替遠行的人點月色真好一起走李青蓮路過劍客名號";

    private const string PlayerName = "李青蓮";

    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private static readonly string[] Forms = ["WndForm_Bag", "WndForm_Settings"];

    private static readonly (int Weight, Action<SampleFaults> Move)[] Moves =
    [
        (30, faults => faults._tour.Click(faults.AnyPoint(), faults.Random.Next(10) == 0 ? MouseButton.Right : MouseButton.Left)),
        (10, faults => faults._tour.Drag(faults.AnyPoint(), faults.AnyPoint(), faults.Random.Next(1, 30), release: faults.Random.Next(4) > 0)),
        (4, faults => faults._tour.Release()),
        (12, faults => faults._tour.Tap(faults.Random.GetItems(Keys, faults.Random.Next(1, 3)))),
        (5, faults => faults._tour.Tap(Key.Escape)),
        (3, faults => faults._tour.Tap(Key.Enter)),
        (5, faults => faults._tour.TurnWheel(faults.Random.Next(-5, 6) / 2f)),
        (5, faults => faults._tour.Type(faults.AnyText())),
        (2, faults => faults._tour.Compose(faults.AnyText())),
        (3, faults => faults.Open(faults.Random.GetItems(Forms, 1)[0])),
        (2, faults => faults.ClickIfShown("WndForm_Chat/Chat/Field")),
        (2, faults => faults.ClickIfShown("WndForm_NameTags/Tags/Tag1001")),
        (2, faults => faults.ClickIfShown("WndForm_Talk/Panel/Next")),
        (2, faults => faults.ClickIfShown("WndForm_Hud/Skill")),
        (2, faults => faults.ClickIfShown("WndForm_Message/Dialog/Panel/Buttons/Confirm")),
        (1, faults => faults.LeaveTheMap()),
        (3, faults => faults.ClickIfShown("WndForm_Login/Panel/LogIn")),
        (2, faults => faults.DropEveryone()),
        (20, faults => faults._tour.Step(faults.Random.Next(1, 90))),
    ];

    private static readonly int AllWeights = Moves.Sum(move => move.Weight);

    private void Move()
    {
        if (_mapBackAt >= 0 && _frames >= _mapBackAt)
            StartMap();
        var pick = Random.Next(AllWeights);
        foreach (var (weight, move) in Moves)
        {
            if ((pick -= weight) < 0)
            {
                move(this);
                return;
            }
        }
    }

    /// <summary>Anywhere on the screen, and now and then just off it.</summary>
    private Vector2 AnyPoint() => new(Screen.Width * (Random.NextSingle() * 1.1f - 0.05f), Screen.Height * (Random.NextSingle() * 1.1f - 0.05f));

    private string AnyText() => new(Random.GetItems(Letters.AsSpan(), Random.Next(1, 12)));

    private void Open(string form)
    {
        // The scripts have no forms until they have loaded.
        if (Main.LuaMgr is not null)
            _tour.Lua($"if {form} then {form}.Open() end");
        _tour.Step();
    }

    private void ClickIfShown(string path)
    {
        if (Tour.Shown(path) is { } shown)
            _tour.Click(shown.ScreenCenter());
        else
            _tour.Step();
    }

    /// <summary>Back to the login, from which a click on its button enters the map again.</summary>
    private void LeaveTheMap()
    {
        if (GameProcMgr.Instance?.eCurProcID == EProcID.ProcessInMap)
            _tour.Lua("ProcessBase.SwitchTo(EProcID.ProcessLoginGame)");
        _tour.Step();
    }

    /// <summary>Puts right what random input may have done to the login: the server, the name, a message over them.</summary>
    private void LogInAgain()
    {
        // A form that is closing has lost its components already.
        if (Tour.Shown("WndForm_Login/Panel/Name")?.Get<TextField>() is not { } name
            || Tour.Shown("WndForm_Login/Panel/Servers/Rows/Server2") is not { } server)
            return;
        ClickIfShown("WndForm_Message/Dialog/Panel/Buttons/Confirm");
        _tour.Click(server.ScreenCenter());
        name.Value = PlayerName;
        ClickIfShown("WndForm_Login/Panel/LogIn");
    }

    /// <summary>The map server goes, and comes back on a new port a little later or much later.</summary>
    private void DropEveryone()
    {
        if (_mapBackAt < 0)
        {
            _sample.Game.Hosted.Servers.StopMap();
            _mapBackAt = (int)_frames + Random.Next(1, 1200);
        }
        _tour.Step();
    }
}
