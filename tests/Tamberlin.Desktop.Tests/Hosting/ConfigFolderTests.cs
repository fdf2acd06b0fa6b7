/*
 * Checks where the player's configuration file is looked for and what reading it does to
 * GameConfiguration.Current, which is static and so shared by the whole process. Some tests go
 * through Run, with a full command line, and others call ConfigFolder directly with a made-up
 * environment from Env. The class is its own log sink: the constructor registers it, lines gathers
 * the messages, and Dispose unregisters it and puts the defaults back. xUnit makes a new instance
 * for each test, so lines and folder start out empty.
 */
using System.CommandLine;
using Tamberlin.Desktop.Hosting;
using Tamberlin.Engine;
using Tamberlin.Game.Services.Configuration;

namespace Tamberlin.Desktop.Tests.Hosting;

public sealed class ConfigFolderTests : IDisposable, ILogSink
{
    private const string GoodFile = """{ "store": { "brindlewickUrl": "https://games.example/brindlewick" } }""";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tamberlin-configfolder-");
    private readonly List<string> lines = [];

    public ConfigFolderTests() => Log.AddSink(this);

    public void Dispose()
    {
        Log.RemoveSink(this);
        // Current outlives this instance, so values set by one test would otherwise be in force in
        // the next.
        GameConfiguration.Current = GameConfiguration.Defaults;
        folder.Delete(recursive: true);
    }

    void ILogSink.Write(LogLevel level, string message) => lines.Add(message);

    /// <summary>
    /// An unlisted name finds no pair, and the default pair has a null value, which is also what an
    /// unset variable gives.
    /// </summary>
    private static Func<string, string?> Env(params (string key, string value)[] vars) =>
        key => vars.FirstOrDefault(v => v.key == key).value;

    private string Write(string name, string text)
    {
        var path = Path.Combine(folder.FullName, name);
        // The name may hold a folder, as "tamberlin/config.json" does, and WriteAllText does not
        // create folders.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    private static (int code, HostOptions? options, string output) Run(params string[] args)
    {
        HostOptions? seen = null;
        var output = new StringWriter();
        var config = new InvocationConfiguration { Output = output, Error = output };
        // The callback takes the place of playing. It returns 9 when Apply hands back an error,
        // which sets a refused file apart from success, and seen stays null when the command line
        // is refused before the callback runs.
        int code = HostCommandLine.Run(args, o => { seen = o; return ConfigFolder.Apply(o.ConfigFile, Env()) is null ? 0 : 9; }, config);
        return (code, seen, output.ToString());
    }

    [LinuxFact]
    public void On_linux_the_file_lives_under_xdg_config_home_and_a_relative_one_is_ignored()
    {
        Assert.Equal("/xdg/tamberlin/config.json", ConfigFolder.ResolveFile(Env(("XDG_CONFIG_HOME", "/xdg"), ("HOME", "/home/p"))));
        // The relative "rel" must lead to the same path as no XDG_CONFIG_HOME at all, which the
        // next line checks.
        Assert.Equal("/home/p/.config/tamberlin/config.json", ConfigFolder.ResolveFile(Env(("XDG_CONFIG_HOME", "rel"), ("HOME", "/home/p"))));
        Assert.Equal("/home/p/.config/tamberlin/config.json", ConfigFolder.ResolveFile(Env(("HOME", "/home/p"))));
    }

    [Fact]
    public void A_file_named_on_the_command_line_reaches_the_configuration_in_force()
    {
        var path = Write("mine.json", GoodFile);

        var (code, options, _) = Run("--config", path);

        Assert.Equal(0, code);
        Assert.Equal(path, options!.ConfigFile);
        Assert.Equal("https://games.example/brindlewick", GameConfiguration.Current.Store.BrindlewickUrl);
        Assert.Empty(lines);
    }

    [Fact]
    public void A_missing_file_named_on_the_command_line_is_a_bad_command_line()
    {
        var missing = Path.Combine(folder.FullName, "nowhere.json");

        var (code, options, output) = Run("--config", missing);

        Assert.Equal(HostExitCodes.BadCommandLine, code);
        // Null shows that the callback never ran, so the file was missed while the command line
        // was checked.
        Assert.Null(options);
        Assert.Contains($"--config: there is no file \"{missing}\"", output);
        Assert.Contains("Usage", output);
    }

    [LinuxFact]
    public void The_players_own_file_is_read_and_its_faults_are_logged()
    {
        var env = Env(("XDG_CONFIG_HOME", folder.FullName), ("HOME", "/nonexistent"));
        var path = Write("tamberlin/config.json", """{ "store": { "moreAppsUrl": "file:///etc/passwd", "quillonmarshUrl": "https://games.example/q" } }""");

        // Null although one address is refused: a bad entry costs only that entry and a log line,
        // while the good one beside it is taken over.
        Assert.Null(ConfigFolder.Apply(null, env));

        Assert.Equal("https://games.example/q", GameConfiguration.Current.Store.QuillonmarshUrl);
        Assert.Equal(GameConfiguration.Defaults.Store.MoreAppsUrl, GameConfiguration.Current.Store.MoreAppsUrl);
        Assert.Contains("store.moreAppsUrl", Assert.Single(lines));
        // The single line has to name both the entry and the file, so that the player can find
        // what to mend.
        Assert.Contains(path, lines[0]);
    }

    [LinuxFact]
    public void A_broken_players_file_leaves_the_built_in_values_in_force_and_returns_the_error_to_show()
    {
        // Starting from values other than the defaults lets the Same check below tell a real reset
        // from nothing having happened.
        GameConfiguration.Current = GameConfiguration.Defaults with { Support = new() { FeedbackEmail = "old@games.example" } };
        var env = Env(("XDG_CONFIG_HOME", folder.FullName));
        Write("tamberlin/config.json", "{ \"store\": ");

        var error = ConfigFolder.Apply(null, env);

        Assert.Same(GameConfiguration.Defaults, GameConfiguration.Current);
        Assert.NotNull(error);
        Assert.Contains("broken at line 1", error);
        // The returned error is also the one line logged, word for word.
        Assert.Equal([error], lines);
    }

    [LinuxFact]
    public void Without_a_players_file_the_built_in_values_are_in_force_and_nothing_is_said()
    {
        GameConfiguration.Current = GameConfiguration.Defaults with { Notifications = new() { Hours = 3 } };

        Assert.Null(ConfigFolder.Apply(null, Env(("XDG_CONFIG_HOME", folder.FullName))));

        Assert.Same(GameConfiguration.Defaults, GameConfiguration.Current);
        Assert.Empty(lines);
        // Looking for the file must not create it or its folder.
        Assert.Empty(folder.EnumerateFileSystemInfos());
    }
}
