/*
 * Checks that settings survive from one client run to the next. Each test starts several runs one
 * after another on the same persistent folder, which lives as long as the test. A run is disposed
 * before the next starts, so what a later run sees has come through the stored files.
 */
namespace Qmr.Client.Tests;

public sealed class ConfigMgrTests : IDisposable
{
    private readonly TemporaryFolder _player = new();

    /// <summary>
    /// Looked up on each use, so that it reaches the instance of the run that is open now.
    /// </summary>
    private static ConfigMgr Config => ConfigMgr.Instance;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Defaults_are_written_once_and_leave_the_players_choices_alone()
    {
        using (Start())
        {
            Assert.Equal([5, 6, 7, 8, 9], Enumerable.Range(1, 11).Where(Config.GetConfigVarBool));
            Config.SetConfigVarBool(ConfigVar.UserBGM, false);
            Config.SetConfigVarInt(ConfigVar.UserSE, 2);
            Config.SetConfigVarBool("10", true);
        }

        using (Start())
        {
            // 5 and 6 have left the list: one was set to false, the other to the number 2, which
            // does not read as true. The rest of the defaults stand, and 10 is stored as the
            // number 1.
            Assert.Equal([7, 8, 9, 10], Enumerable.Range(1, 11).Where(Config.GetConfigVarBool));
            Assert.Equal(1, Preferences.GetInt("QMRConf_10"));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_password_survives_in_no_file_in_the_clear(bool isFromEarlierVersion)
    {
        using (Start())
        {
            // The first branch writes the plain text directly under the key of variable 4, going
            // round ConfigMgr, as an earlier version would have left it.
            if (isFromEarlierVersion)
                Preferences.SetString("QMRConf_4", "open sesame");
            else
                Config.SetConfigVarStrbyStr("4", "open sesame");
        }

        using (Start())
        {
            Assert.Equal("open sesame", Config.GetConfigVarStr(ConfigVar.Login_Pwd));
            Assert.All(
                Directory.GetFiles(_player.Root, "*", SearchOption.AllDirectories),
                file => Assert.DoesNotContain("sesame", File.ReadAllText(file)));
            Assert.Equal("open sesame", Config.GetConfigVarStrbyStr("4"));
            Config.DeleteConfigVar(ConfigVar.Login_Pwd);
        }

        using (Start())
            Assert.Equal("", Config.GetConfigVarStr(ConfigVar.Login_Pwd));
    }

    private TestRun Start() => new(new() { PersistentFolder = _player.Root });
}
