/*
 * Checks the Unix file modes of the player's folder and which paths count as lying inside it. A
 * TestRun is pointed at a folder below a temporary one, then preferences, a secret and a
 * screenshot are written through the engine. The modes on disk are compared with those
 * PlayerFolder declares.
 */
namespace Qmr.Engine.Tests;

public sealed class PlayerFolderTests : IDisposable
{
    private readonly TemporaryFolder _player = new();

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_user_can_open_the_players_folder_and_what_it_holds(bool wasMadeOpen)
    {
        // Unix file modes cannot be read on Windows, so there the test ends here.
        if (OperatingSystem.IsWindows())
            return;
        var folder = _player.PathOf("遊戲");
        if (wasMadeOpen)
        {
            // As an older version left it.
            _player.Write("遊戲/preferences.json", """{ "count": { "int": 1 } }""");
            File.SetUnixFileMode(folder, File.GetUnixFileMode(_player.Root) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        }

        // The run is disposed before the modes are read, so whatever it writes while closing is
        // checked too.
        using (new TestRun(new() { PersistentFolder = folder }))
        {
            Preferences.SetInt("count", 2);
            ProtectedStorage.Set("pin", "密碼");
            Preferences.Save();
            AtomicFile.Write(Path.Combine(folder, "ScreenShots/1.png"), [1]);
        }

        Assert.Equal(PlayerFolder.FolderMode, File.GetUnixFileMode(folder));
        var entries = Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories);
        // Makes sure a key file was really written; otherwise the loop below could pass without
        // having looked at one.
        Assert.Contains(entries, entry => entry.StartsWith(Path.Combine(folder, "keys", "key-")));
        // The path is part of both tuples so that a failure names the entry at fault.
        foreach (var entry in entries)
            Assert.Equal((entry, Directory.Exists(entry) ? PlayerFolder.FolderMode : PlayerFolder.FileMode), (entry, File.GetUnixFileMode(entry)));
    }

    [Fact]
    public void Files_outside_it_keep_the_usual_modes()
    {
        using var run = new TestRun(new() { PersistentFolder = _player.PathOf("遊戲") });
        var site = _player.PathOf("site/index.txt");

        AtomicFile.Write(site, "公開"u8);

        Assert.False(PlayerFolder.Holds(site));
        Assert.True(PlayerFolder.Holds(_player.PathOf("遊戲")));
        // A sibling whose name merely begins with the folder's name must not count, so comparing
        // bare string prefixes is not enough.
        Assert.False(PlayerFolder.Holds(_player.PathOf("遊戲2/x")));
        if (!OperatingSystem.IsWindows())
            Assert.True(File.GetUnixFileMode(site).HasFlag(UnixFileMode.OtherRead));
    }
}
