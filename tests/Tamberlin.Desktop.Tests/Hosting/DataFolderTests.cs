/*
 * Checks how the data folder is chosen and made. Resolve prefers the command line, then an
 * absolute XDG_DATA_HOME, then a path under HOME, while Prepare creates the folder and returns its
 * path or throws a HostStartException.
 */
using Tamberlin.Desktop.Hosting;

namespace Tamberlin.Desktop.Tests.Hosting;

public sealed class DataFolderTests
{
    private static Func<string, string?> Env(params (string key, string value)[] vars) =>
        key => vars.FirstOrDefault(v => v.key == key).value;

    [Fact]
    public void The_command_line_folder_wins()
    {
        // A relative folder is accepted here and taken from the current directory, unlike a
        // relative XDG_DATA_HOME.
        var path = DataFolder.Resolve("some/where", Env(("XDG_DATA_HOME", "/xdg"), ("HOME", "/home/p")));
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
        // Two levels are missing, so the parent has to be created too; the GUID keeps runs apart.
        var root = Path.Combine(Path.GetTempPath(), "tamberlin-df-" + Guid.NewGuid().ToString("N"), "nested");
        try
        {
            Assert.Equal(root, DataFolder.Prepare(root));
            Assert.True(Directory.Exists(root));
        }
        finally
        {
            // Deletes the parent, which takes the nested folder with it.
            Directory.Delete(Path.GetDirectoryName(root)!, recursive: true);
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_a_clear_start_failure()
    {
        // A path below a plain file cannot become a folder, whatever rights the user has.
        var file = Path.GetTempFileName();
        try
        {
            var error = Assert.Throws<HostStartException>(() => DataFolder.Prepare(Path.Combine(file, "sub")));
            Assert.Equal(HostExitCodes.DataFolder, error.ExitCode);
            Assert.Contains("data folder", error.Message);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
