/*
 * Runs install_packages from the setup script in a real bash, with a fake dpkg-query and apt-get
 * first on its PATH. The test and the fakes talk through files in one temporary folder: "held"
 * counts down the calls that find the lock taken, and "calls" collects those that got through. The
 * constructor must write the fakes before the script starts.
 */
using System.Diagnostics;

namespace Qmr.Dev.Tests;

/// <summary>scripts/setup.sh installing packages while another program holds the package manager, with stand-ins for its commands.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class SetupScriptTests : IDisposable
{
    private const string LockHeld =
        "E: Could not get lock /var/lib/dpkg/lock-frontend. It is held by process 4242 (unattended-upgr)";

    private readonly TemporaryFolder _folder = new();

    public SetupScriptTests()
    {
        // Nothing is installed, and apt-get finds the lock held for as many calls as the file "held" says.
        _folder.Write("bin/dpkg-query", "#!/bin/sh\nexit 1\n");
        // With two dollar signs only the doubled braces are filled in by C#, so the shell's own
        // single braces stay as they are. A refused call lowers the count, prints the lock message
        // and exits with 100.
        _folder.Write("bin/apt-get", $$"""
            #!/bin/bash
            held=$(cat "$FAKE/held")
            if ((held > 0)); then echo $((held - 1)) > "$FAKE/held"; echo "{{LockHeld}}"; exit 100; fi
            echo "$*" >> "$FAKE/calls"
            """);
        // Without the execute bit the shell would pass over the fakes and find the real commands
        // further along the PATH.
        foreach (var command in new[] { "dpkg-query", "apt-get" })
            File.SetUnixFileMode(_folder.PathOf($"bin/{command}"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// With 2 held calls the count goes 2, 1, 0, and the third call gets through to update and then
    /// install. With 1000 the lock outlasts the wait of 2 seconds, so nothing is called and the
    /// script exits with 1.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 0, "update -qq|install -y -qq --no-install-recommends rsync", "")]
    [InlineData(1000, 2, 1, "", "Another program has held the package manager's lock for 2 seconds, so nothing could be installed.")]
    public void A_held_lock_is_waited_for_a_while_and_then_named_as_the_reason(
        int heldCalls, int waitSeconds, int exitCode, string calls, string lastLine)
    {
        _folder.Write("held", heldCalls.ToString());
        var setup = new ProcessStartInfo("bash", ["-c", $"source '{Repository.PathOf("scripts/setup.sh")}' && install_packages rsync"])
        {
            RedirectStandardError = true,
            Environment =
            {
                ["PATH"] = $"{_folder.PathOf("bin")}:{Environment.GetEnvironmentVariable("PATH")}",
                ["FAKE"] = _folder.Root,
                ["QMR_PACKAGE_LOCK_WAIT"] = waitSeconds.ToString(),
            },
        };
        using var run = Process.Start(setup)!;
        var errors = run.StandardError.ReadToEnd().TrimEnd().Split('\n');
        run.WaitForExit();

        Assert.Equal(exitCode, run.ExitCode);
        Assert.Contains("Another program is installing packages; waiting up to", errors[1]);
        // An empty lastLine makes an empty slice and passes, so only the failing case checks the
        // final line.
        Assert.StartsWith(lastLine, errors[^1][..lastLine.Length]);
        // The fake makes this file at its first successful call, so a missing file means that none
        // was made. Line breaks become bars to fit the expected text on one line.
        var made = File.Exists(_folder.PathOf("calls")) ? File.ReadAllText(_folder.PathOf("calls")).Trim().Replace('\n', '|') : "";
        Assert.Equal(calls, made);
    }
}
