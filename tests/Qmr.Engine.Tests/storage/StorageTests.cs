/*
 * Checks that preferences and protected values survive restarts, failed writes, damaged files and
 * a second client on the same folder. Start opens a run on one temporary folder, and disposing
 * that run saves, so two runs in a row stand for quitting and starting again. Most tests prepare
 * or spoil files in that folder, act through Preferences, ProtectedStorage or SavedTable, then
 * read back the files, the values and the reported errors.
 */
namespace Qmr.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TemporaryFolder _player = new();

    private string PreferencesPath => _player.PathOf("preferences.json");

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Values_keep_their_types_from_one_run_to_the_next()
    {
        // No Save is called in this block: the values reach the disk because disposing the run
        // saves them.
        using (Start())
        {
            Preferences.SetInt("count", -3);
            Preferences.SetFloat("volume", 0.1f);
            Preferences.SetFloat("odd", float.NaN);
            Preferences.SetString("名字", "小\"明\n");
            Preferences.SetString("gone", "x");
            Preferences.Delete("gone");
        }

        using var run = Start();
        // Comparing tuples uses float.Equals, under which NaN equals NaN; the == operator would
        // say otherwise.
        Assert.Equal((-3, 0.1f, float.NaN), (Preferences.GetInt("count"), Preferences.GetFloat("volume"), Preferences.GetFloat("odd")));
        // Asking for a string where an int is stored gives the default, not the number as text.
        Assert.Equal(("小\"明\n", "", false), (Preferences.GetString("名字"), Preferences.GetString("count"), Preferences.Has("gone")));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_pause_saves()
    {
        using var run = Start();
        Preferences.SetInt("count", 1);
        run.Step();
        // Neither setting a value nor running a frame writes the file; the pause below does.
        Assert.False(File.Exists(PreferencesPath));

        run.Send(new(WindowEventKind.Minimized));

        Assert.Contains("count", File.ReadAllText(PreferencesPath));
    }

    /// <summary>
    /// In order: an empty file, one cut off inside a key, a root that is no object, an entry
    /// without a value, and a number too large for an int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"count\": { \"int\": 1 }, \"cut")]
    [InlineData("[]")]
    [InlineData("{ \"count\": {} }")]
    [InlineData("{ \"count\": { \"int\": 1e40 } }")]
    public void An_unreadable_file_is_set_aside_beside_earlier_ones(string content)
    {
        _player.Write("preferences.json", content);
        // Number 1 is taken, so the damaged file has to become number 2 and leave the earlier one
        // untouched.
        _player.Write("preferences.json.unreadable-1", "earlier");
        using var run = Start();

        Assert.Equal(7, Preferences.GetInt("count", 7));
        Preferences.SetInt("count", 2);
        Preferences.Save();

        Assert.Contains(PreferencesPath, Assert.Single(run.Errors));
        Assert.Equal(["earlier", content], new[] { 1, 2 }.Select(number => File.ReadAllText($"{PreferencesPath}.unreadable-{number}")));
    }

    [Fact]
    public void A_save_that_fails_is_reported_and_made_up_for_by_the_next()
    {
        using var run = Start();
        Preferences.SetInt("count", 1);
        // A folder in the file's place makes the write fail whatever rights the user has.
        Directory.CreateDirectory(PreferencesPath);

        Preferences.Save();
        Directory.Delete(PreferencesPath);
        // Nothing changed between the two saves, so the failed one must have kept its changes
        // pending for this one to write.
        Preferences.Save();

        Assert.Single(run.Errors);
        Assert.Contains("count", File.ReadAllText(PreferencesPath));
    }

    [Fact]
    public void Two_clients_on_one_folder_keep_what_each_saved()
    {
        _player.Write("preferences.json", """{ "kept": { "int": 1 }, "dropped": { "int": 2 }, "shared": { "int": 3 } }""");
        using var run = Start();
        // Both tables load the same file before either one saves, so each starts from values the
        // other is about to change.
        SavedTable first = new("preferences.json"), second = new("preferences.json");

        (first["volume"], first["dropped"], first["shared"]) = (0.5f, null, 4);
        (second["name"], second["shared"]) = ("小明", 5);
        first.Save();
        // Saving merges: it applies just this table's own changes to what is on disk now. "volume"
        // and the removal of "dropped" by the first survive, while "shared" becomes 5 because this
        // save comes later.
        second.Save();
        first["volume"] = 0.25f;
        // Writes the new "volume" but not the old 4 for "shared", which went out with the first
        // save and is no longer pending.
        first.Save();

        var third = new SavedTable("preferences.json");
        Assert.Equal(
            [1, null, 5, 0.25f, "小明"],
            new[] { "kept", "dropped", "shared", "volume", "name" }.Select(key => third[key]));
        // The first table never set "name"; it took it over from the file while saving.
        Assert.Equal("小明", first["name"]);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_save_waits_for_another_clients_save_to_end()
    {
        using var run = Start();
        var table = new SavedTable("preferences.json");
        table["count"] = 1;

        var saving = new Thread(() => table.Save());
        // The lock is taken before the thread starts, so the save cannot slip in ahead of it.
        using (FileLock.Take($"{PreferencesPath}.lock"))
        {
            saving.Start();
            // Until it waits for the lock, or has saved without it.
            SpinWait.SpinUntil(() => (saving.ThreadState & (ThreadState.WaitSleepJoin | ThreadState.Stopped)) != 0);
            // A living thread and a missing file together show that the save is waiting, not
            // finished.
            Assert.True(saving.IsAlive);
            Assert.False(File.Exists(PreferencesPath));
        }

        saving.Join();
        Assert.Contains("count", File.ReadAllText(PreferencesPath));
    }

    [Fact]
    public void A_secret_needs_its_private_key_folder_and_reads_as_none_without_it()
    {
        var keys = _player.PathOf("keys");
        using (Start())
        {
            Assert.Null(ProtectedStorage.Get("pin"));
            // Looking up a secret must not create the key folder; storing one does.
            Assert.False(Directory.Exists(keys));
            ProtectedStorage.Set("pin", "密碼");
        }
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(keys));

        using (Start())
            Assert.Equal("密碼", ProtectedStorage.Get("pin"));
        // Without its key the stored text cannot be read, and that counts as having no secret, not
        // as an exception.
        Directory.Delete(keys, recursive: true);
        using (Start())
            Assert.Null(ProtectedStorage.Get("pin"));
    }

    [Fact]
    public void A_secret_whose_key_cannot_be_written_waits_for_a_save_that_can_and_holds_back_its_preference()
    {
        using (Start())
        {
            Preferences.SetString("pin", "old-pin");
            Preferences.Save();
        }
        // A file where the key folder goes: every write of a key fails, even for root.
        var keys = _player.Write("keys", "in the way");
        using (var run = Start())
        {
            ProtectedStorage.Set("pin", "密碼");
            Preferences.Delete("pin");
            Preferences.SetInt("count", 1);
            // Saves twice while the key cannot be written: the secret is tried again, yet a single
            // error is expected.
            Preferences.Save();
            Preferences.Save();

            Assert.Equal(("密碼", false), (ProtectedStorage.Get("pin"), ProtectedStorage.IsSaved("pin")));
            Assert.Contains(keys, Assert.Single(run.Errors));
            // Deleting the preference of the same name is held back until the secret is on disk,
            // so the old value is not lost while the new one exists in memory alone. Other
            // changes, such as "count", are still written.
            Assert.Contains("old-pin", File.ReadAllText(PreferencesPath));
            Assert.Contains("count", File.ReadAllText(PreferencesPath));
            // Clears the way, so the save made when this run is disposed can write the key, the
            // secret and the delayed deletion.
            File.Delete(keys);
        }

        using (Start())
            Assert.Equal(("密碼", false), (ProtectedStorage.Get("pin"), Preferences.Has("pin")));
    }

    [Fact]
    public void The_drafts_that_killed_saves_left_are_removed_at_the_next_start_and_nothing_else()
    {
        using (Start())
        {
            ProtectedStorage.Set("pin", "密碼");
            Preferences.SetInt("count", 1);
            Preferences.Save();
        }
        var keyFile = Directory.GetFiles(_player.PathOf("keys"), "*.xml").Single();
        // A draft is named after its target file, followed by 32 hexadecimal digits and ".tmp".
        string[] drafts = [$"{PreferencesPath}.{Guid.NewGuid():N}.tmp", _player.PathOf($"protected.json.{Guid.NewGuid():N}.tmp"), $"{keyFile}.{Guid.NewGuid():N}.tmp"];
        // Near misses that must stay: no digits, another suffix, and a draft's name with something
        // after it.
        string[] others = [_player.PathOf("notes.tmp"), $"{PreferencesPath}.unreadable-1", _player.PathOf($"preferences.json.{Guid.NewGuid():N}.tmp.bak")];
        foreach (var path in drafts.Concat(others))
            File.WriteAllText(path, "{ \"cut");

        using var run = Start();
        Assert.Equal((1, "密碼"), (Preferences.GetInt("count"), ProtectedStorage.Get("pin")));

        // The expected pairs list the others first and then the drafts, in the order in which the
        // paths are joined below.
        Assert.Equal([.. others.Select(path => (path, true)), .. drafts.Select(path => (path, false))],
            others.Concat(drafts).Select(path => (path, File.Exists(path))));
        Assert.Empty(run.Errors);
    }

    private TestRun Start() => new(new() { PersistentFolder = _player.Root });
}
