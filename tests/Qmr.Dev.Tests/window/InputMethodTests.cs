using static Qmr.Testing.Probe;
using static Qmr.Testing.WindowStep;

namespace Qmr.Dev.Tests;

/// <summary>
/// Zhuyin through ibus and chewing in the PC account panel's real window, on a virtual screen with ibus of its own. The fields are
/// judged by their pixels against the same field holding the text that the player meant, typed without leaving it.
/// </summary>
public sealed class InputMethodTests : IDisposable
{
    // The account and password fields, and a place beside the panel that takes no click.
    private const int FieldX = 1028, AccountY = 290, PasswordY = 355, NowhereX = 300, NowhereY = 600;

    private static readonly TimeSpan QuitTime = TimeSpan.FromSeconds(30);

    private readonly TemporaryFolder _player = new();
    private readonly VirtualScreen _screen = new();
    private readonly InputMethod _ibus = null!;
    private readonly ScreenProgram _panel = null!;
    private readonly string _pictures = Repository.PathOf($"artifacts/window/input-method/{DateTime.Now:yyyyMMdd-HHmmss}-{Environment.ProcessId}");

    public InputMethodTests()
    {
        try
        {
            _ibus = new(_screen);
            _panel = _screen.Start("dotnet", [Path.Combine(AppContext.BaseDirectory, "Qmr.Dev.dll"), "sdk-panel", "--data", _player.Root],
                _ibus.Environment);
            WindowWalk.Go(_screen, _panel, [
                new("panel", JustLook, Is(900, 340, 255, 122, 69)),
                new("fields", Click(900, 340), Is(1100, AccountY, 229, 226, 220), Is(1100, PasswordY, 229, 226, 220)),
            ], _pictures);
        }
        catch
        {
            // A test class whose constructor fails is never disposed of: what it started must end here.
            Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        Directory.CreateDirectory(_pictures);
        if (_panel is not null)
        {
            File.WriteAllLines(Path.Combine(_pictures, "panel.log"), _panel.Output);
            _panel.Dispose();
        }
        _ibus?.Dispose();
        _screen.Dispose();
        _player.Dispose();
    }

    [Fact]
    public void A_syllable_left_in_a_field_stays_there_once_the_next_keys_compose_again_and_a_restart_of_ibus_ends_nothing()
    {
        // What the player means, typed without leaving the field: 你, then 你好.
        var meant = Typed("meant", () => Compose("su3 ", "su3cl3 "));
        var password = Field(PasswordY);

        // Left for a place that takes no click, for the password field, or for another program and back: the syllable stays in the
        // account field, once.
        using var otherProgram = new ForeignWindow(_screen);
        var panel = _screen.WindowOf(_panel);
        foreach (var (name, leave) in new (string, Action)[]
        {
            ("left", () => _screen.Click(NowhereX, NowhereY)),
            ("to-password", () => _screen.Click(FieldX, PasswordY)),
            ("to-another-program", () =>
            {
                _screen.Focus(otherProgram.Id);
                Thread.Sleep(500);
                _screen.Focus(panel);
            }),
        })
        {
            var typed = Typed(name, () =>
            {
                Compose("su3");
                leave();
                Thread.Sleep(300);
                _screen.Click(FieldX, AccountY);
                _screen.Press("End");
                Compose("su3cl3 ");
            });
            Assert.True(typed.SameAs(meant), $"{name}: the account field differs from {meant.Name}");
            Assert.True(Field(PasswordY).SameAs(password), $"{name}: the password field took something");
        }

        // After a restart of ibus, the panel still runs and composes.
        _ibus.Restart();
        var afterRestart = Typed("after-restart", () => Compose("su3 ", "su3cl3 "));
        Assert.True(afterRestart.SameAs(meant), $"after the restart the account field differs from {meant.Name}");

        // The close button leaves a text field and destroys the window's input context: neither may crash.
        _screen.Click(FieldX, AccountY);
        Assert.Equal(1, _screen.CloseWindows());
        Assert.Equal(0, _panel.WaitForExit(QuitTime));
    }

    /// <summary>Clears the account field, does what is given in it, leaves it, and gives what it shows.</summary>
    private FieldPicture Typed(string name, Action act)
    {
        _screen.Click(FieldX, AccountY);
        _screen.Press("ctrl+a", "BackSpace");
        act();
        _screen.Click(NowhereX, NowhereY);
        Thread.Sleep(500);
        return Field(AccountY, name);
    }

    /// <summary>Types Zhuyin keys; a space after a syllable commits what is composed, as Enter does.</summary>
    private void Compose(params string[] parts)
    {
        foreach (var part in parts)
        {
            _screen.Type(part.TrimEnd());
            if (part.EndsWith(' '))
                _screen.Press("Return");
            Thread.Sleep(300);
        }
    }

    private FieldPicture Field(int y, string? name = null)
    {
        var shot = _screen.Capture();
        if (name is not null)
            shot.Save(Path.Combine(_pictures, $"{name}.png"));
        return new(name ?? "", shot, y);
    }

    /// <summary>The inside of a field, without its edge.</summary>
    private sealed record FieldPicture(string Name, Screenshot Shot, int Y)
    {
        public bool SameAs(FieldPicture other)
        {
            for (var y = Y - 18; y <= Y + 18; y++)
            {
                for (var x = 875; x <= 1180; x++)
                {
                    if (Shot[x, y] != other.Shot[x, other.Y - Y + y])
                        return false;
                }
            }
            return true;
        }
    }
}
