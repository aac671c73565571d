/*
 * Runs the developer's command line, partly inside the test process and partly as real child
 * processes. Wrong arguments and packing go through CommandLine.Run, where the exit code and the
 * error text are the whole result. The packed player and the servers are started as programs,
 * since their exit codes, output streams and response to signals are what is tested.
 */
using System.Diagnostics;

namespace Qmr.Dev.Tests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("frobnicate", "frobnicate")]
    [InlineData("pack --out x", "--patch-url")]
    [InlineData("pack --out x --patch-url ftp://localhost", "http or https")]
    [InlineData("serve --port 70000", "70000")]
    [InlineData("serve --site-url http://127.0.0.1:8000", "--out")]
    [InlineData("play --project /nowhere", "no project.json")]
    public void A_wrong_command_fails_with_one_line(string arguments, string expected)
    {
        var errors = new StringWriter();
        // Zero would mean success. Assert.Single then holds the error to one line, so a stack
        // trace or a usage page fails the test.
        Assert.NotEqual(0, CommandLine.Run(arguments.Split(' '), TextWriter.Null, errors));
        Assert.Contains(expected, Assert.Single(errors.ToString().TrimEnd().Split('\n')));
    }

    [Fact]
    public async Task The_sample_packs_to_a_package_that_stands_alone()
    {
        using var folder = new TemporaryFolder();

        Assert.Equal(0, PackSample(folder));

        var package = GameProject.FilesIn(folder.PathOf("package")).ToDictionary(file => file.Name, file => new FileInfo(file.Path));
        // Assert.Superset takes the smaller set first: these files must be there, and others may
        // be.
        Assert.Superset(
            new HashSet<string> { "Qmr", "Qmr.Client.dll", "Data/BuiltIn/Fonts/Default.ttc", "Data/BuiltIn/Fonts/Default-licence.txt" },
            package.Keys.ToHashSet());
        // A link would point at something outside the package and break once the package is copied
        // elsewhere.
        Assert.DoesNotContain(package, file => file.Value.LinkTarget is not null || file.Key.Contains("Skia"));

        // Without a display the player says so in one line. The video driver is named, so no other kind of screen is tried.
        var player = new ProcessStartInfo(package["Qmr"].FullName) { RedirectStandardError = true, RedirectStandardOutput = true };
        (player.Environment["SDL_VIDEO_DRIVER"], player.Environment["DISPLAY"], player.Environment["WAYLAND_DISPLAY"]) = ("x11", null, null);
        using var started = Process.Start(player)!;
        // Both streams are read at the same time. If one were left until the other had ended, a
        // full pipe could block the player and the test with it.
        var errors = started.StandardError.ReadToEndAsync();
        await started.StandardOutput.ReadToEndAsync();
        await started.WaitForExitAsync();
        Assert.Equal((1, "There is no display to open the game's window on."), (started.ExitCode, (await errors).TrimEnd()));

        // Asked, it says what it is and where the player's files are.
        var asked = new ProcessStartInfo(package["Qmr"].FullName, ["--help"]) { RedirectStandardOutput = true };
        using var helped = Process.Start(asked)!;
        var help = await helped.StandardOutput.ReadToEndAsync();
        await helped.WaitForExitAsync();
        Assert.Equal(0, helped.ExitCode);
        Assert.StartsWith("青冥錄: the player's program.", help);
        // DoNotVerify gives the path even where the folder does not exist. Without it the result
        // would be empty on a fresh machine, and the check would only look for the game's name.
        Assert.Contains(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "青冥錄"), help);
    }

    [Fact]
    public void A_pack_refuses_folders_that_it_did_not_write()
    {
        using var folder = new TemporaryFolder();
        // The pack did not write this file, so it must stop with 1 and leave the file where it is.
        var precious = folder.Write("site/index.html", "mine");
        Assert.Equal(1, PackSample(folder));
        Assert.True(File.Exists(precious));
    }

    [Fact]
    public async Task Two_servers_run_side_by_side_and_tidy_up_when_they_are_stopped()
    {
        using var game = TestGame.CopyOf(TestGame.SmallestGame);
        // A proxy set in the environment must not come between the test and a server on this
        // machine.
        using var web = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        string[] arguments = [Path.Combine(AppContext.BaseDirectory, "Qmr.Dev.dll"), "serve", "--project", game.Project.Root];
        // Both servers are started before either is asked for anything, so they really share the
        // project at the same time.
        Process[] servers = [Start(), Start()];
        try
        {
            foreach (var server in servers)
            {
                string line;
                // Other lines may come before the one with the address, which is its second word.
                // A null line means that the server has ended, and without the exception the loop
                // would have no way out.
                do
                    line = await server.StandardError.ReadLineAsync() ?? throw new IOException("The server ended.");
                while (!line.StartsWith("Serving "));
                Assert.Contains("<Patch ", await web.GetStringAsync($"{line.Split(' ')[1]}/patch/Official/PatchHostList.xml"));
            }
        }
        finally
        {
            foreach (var server in servers)
            {
                // The kill command sends SIGTERM, which a server can catch to tidy up.
                // Process.Kill would end it at once, and neither the exit code 0 nor the empty
                // runs folder could be expected.
                Process.Start("sh", ["-c", $"kill {server.Id}"]).Dispose();
                await server.WaitForExitAsync();
            }
        }

        Assert.All(servers, server => Assert.Equal(0, server.ExitCode));
        Assert.Empty(Directory.GetDirectories(game.Project.WorkPath("runs")));

        Process Start() => Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true })!;
    }

    /// <summary>
    /// Both outputs are thrown away, so callers can judge a pack only by its exit code and its
    /// files.
    /// </summary>
    private static int PackSample(TemporaryFolder folder) =>
        CommandLine.Run(["pack", "--out", folder.Root, "--patch-url", "http://localhost/"], TextWriter.Null, TextWriter.Null);
}
