/*
 * Checks how the data folder is chosen, how it is created, and how a folder that cannot be used
 * ends the start. Resolve is given an environment made by Env and Prepare works on real temporary
 * paths, while the last test starts the game itself to see the exit code and the message a player
 * gets.
 */
using Tamberlin.Desktop.Hosting;
using Tamberlin.Desktop.Tests.EndToEnd;

namespace Tamberlin.Desktop.Tests.Hosting;

public sealed class DataFolderTests
{
    private static Func<string, string?> Env(params (string key, string value)[] vars) =>
        key => vars.FirstOrDefault(v => v.key == key).value;

    [Fact]
    public void The_command_line_folder_wins()
    {
        var path = DataFolder.Resolve("some/where", Env(("XDG_DATA_HOME", "/xdg"), ("HOME", "/home/p")));
        // A relative folder is taken from the current directory and made absolute, and it wins
        // although both variables are set.
        Assert.Equal(Path.GetFullPath("some/where"), path);
    }

    [LinuxFact]
    public void On_linux_the_xdg_data_home_is_used_and_a_relative_one_ignored()
    {
        Assert.Equal("/xdg/tamberlin", DataFolder.Resolve(null, Env(("XDG_DATA_HOME", "/xdg"), ("HOME", "/home/p"))));
        Assert.Equal("/home/p/.local/share/tamberlin", DataFolder.Resolve(null, Env(("XDG_DATA_HOME", "rel"), ("HOME", "/home/p"))));
        Assert.Equal("/home/p/.local/share/tamberlin", DataFolder.Resolve(null, Env(("HOME", "/home/p"))));
    }

    [Fact]
    public void Preparing_creates_the_folder_and_its_parents()
    {
        // Neither the unique parent nor "nested" exists yet, so Prepare has two levels to make.
        // The clean-up deletes the parent, which takes both away.
        var root = Path.Combine(Path.GetTempPath(), "tamberlin-df-" + Guid.NewGuid().ToString("N"), "nested");
        try
        {
            Assert.Equal(root, DataFolder.Prepare(root));
            Assert.True(Directory.Exists(root));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(root)!, recursive: true);
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_a_clear_start_failure()
    {
        var file = Path.GetTempFileName();
        try
        {
            // The parent is a plain file, so no user, not even root, can create a folder beneath
            // it.
            var error = Assert.Throws<HostStartException>(() => DataFolder.Prepare(Path.Combine(file, "sub")));
            Assert.Equal(HostExitCodes.DataFolder, error.ExitCode);
            Assert.Contains("data folder", error.Message);
        }
        finally
        {
            File.Delete(file);
        }
    }

    // The real process, as a player starts it: one line and its own code, before any window.
    [LinuxFact]
    public void A_data_folder_that_is_a_file_or_a_device_ends_the_game_with_exit_3_and_one_line()
    {
        var file = Path.GetTempFileName();
        try
        {
            // Four ways to be unusable: a file, a path beneath a file, a device, and a place where
            // the system lets nobody create folders.
            foreach (var folder in new[] { file, Path.Combine(file, "sub"), "/dev/null", "/proc/tamberlin" })
            {
                var run = GameProcess.Run(["--data-dir", folder, "--quit-after", "1"], timeout: TimeSpan.FromSeconds(60));
                Assert.True(run.ExitCode == HostExitCodes.DataFolder, $"{folder}: {run}");
                var lines = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
                // The pattern matches exactly one non-empty line, so a stack trace or a second
                // message fails.
                Assert.True(lines is [var line] && line.Contains("cannot use the data folder", StringComparison.Ordinal), $"{folder}: {run}");
            }
        }
        finally
        {
            File.Delete(file);
        }
    }
}
