using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Text.Json;
using Tamberlin.Desktop.Tests.EndToEnd;
using Tamberlin.Desktop.Tests.Packaging;

namespace Tamberlin.Desktop.Tests.Release;

/// <summary>
/// The Linux archive as a player gets it: unpacked in a folder of its own outside the checkout and
/// started with no .NET on the PATH (a PATH of a folder holding only the font finder the game asks)
/// and no DOTNET_ROOT, so only what the archive carries can run it.
/// </summary>
public sealed class LinuxReleaseTests : IDisposable
{
    private const string Runtime = "linux-x64";

    // A first start: the loading screen, the consent over the menu, accepted, then the menu itself.
    private const string ToTheMenu = """
        3 wait Consent/Card/Accept
        3.5 click Consent/Card/Accept
        4 wait Store Button
        6 shot main-menu.png
        """;

    private readonly TempDataFolder place = new();

    private string Folder => Path.Combine(place.Path, ReleaseArchive.Name(Runtime));

    private void Unpack()
    {
        using var file = File.OpenRead(ReleaseArchive.PathOf(Runtime));
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        TarFile.ExtractToDirectory(gzip, place.Path, overwriteFiles: false);
    }

    public void Dispose() => place.Dispose();

    [ReleaseFact(Runtime)]
    public void The_archive_holds_the_game_its_launcher_icon_and_install_note()
    {
        Unpack();
        var executable = Path.Combine(Folder, "Tamberlin");
        Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(executable).HasFlag(UnixFileMode.UserExecute), "Tamberlin is not executable");
        var desktop = File.ReadAllLines(Path.Combine(Folder, "tamberlin.desktop"));
        Assert.Equal("[Desktop Entry]", desktop[0]);
        Assert.Contains("Type=Application", desktop);
        Assert.Contains("Name=Tamberlin", desktop);
        Assert.Contains("Exec=Tamberlin", desktop);
        Assert.Contains("Icon=tamberlin", desktop);
        Assert.Contains($"X-Tamberlin-Version={Checkout.Version}", desktop);
        var icon = PngImage.Load(Path.Combine(Folder, "tamberlin.png"));
        Assert.Equal((256, 256), (icon.Width, icon.Height));
        Assert.Contains("~/.local/share/applications", File.ReadAllText(Path.Combine(Folder, "INSTALL")), StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(Folder, "libraylib.so")));
        // Self-contained: the runtime is inside, named by the runtime configuration, not looked for on the machine.
        Assert.True(File.Exists(Path.Combine(Folder, "libcoreclr.so")));
        Assert.Contains("\"includedFrameworks\"", File.ReadAllText(Path.Combine(Folder, "Tamberlin.runtimeconfig.json")), StringComparison.Ordinal);
        Assert.DoesNotContain(Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories), f => Path.GetFileName(f) is "raylib.dll" or "libraylib.dylib");
    }

    [ReleaseFact(Runtime)]
    public void Started_without_dotnet_it_prints_its_version()
    {
        Unpack();
        var run = Start(Path.Combine(Folder, "Tamberlin"), ["--version"], display: false);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(Checkout.Version, run.Output.Trim());
    }

    [ReleaseFact(Runtime, window: true)]
    public void Started_without_dotnet_it_opens_on_the_loading_screen_and_reaches_the_main_menu()
    {
        Unpack();
        var script = place.File("menu.txt");
        File.WriteAllText(script, ToTheMenu);
        var shot = place.File("main-menu.png");
        var dump = place.File("menu.json");
        var run = Start(Path.Combine(Folder, "Tamberlin"),
            ["--data-dir", place.File("data"), "--size", "1280x720", "--input-script", script, "--dump-ui", dump, "--quit-after", "20"], display: true);
        Assert.True(run.ExitCode == 0, run.ToString());

        var png = PngImage.Load(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        // A drawn menu, not a black or single-colour window: many colours, sand and sky among them.
        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = 0; y < png.Height; y += 4)
        {
            for (int x = 0; x < png.Width; x += 4) colours.Add(png[x, y]);
        }
        Assert.True(colours.Count > 500, $"only {colours.Count} colours in the menu shot");

        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var last = json.RootElement.GetProperty("shots").EnumerateArray().Last();
        var uncovered = last.GetProperty("widgets").EnumerateArray()
            .Where(w => !w.TryGetProperty("covered", out var covered) || !covered.GetBoolean())
            .Select(w => w.GetProperty("path").GetString()!).ToList();
        Assert.Contains("Canvas/MainMenu/Play Button", uncovered);
        Assert.Contains("Canvas/MainMenu/Store Button", uncovered);
    }

    // The executable itself, its PATH a folder with nothing but fc-match (the font lookup), DOTNET_ROOT unset;
    // under a virtual display of its own when asked.
    private GameRun Start(string executable, string[] arguments, bool display)
    {
        var bin = Directory.CreateDirectory(place.File("bin")).FullName;
        if (FindOnPath("fc-match") is { } fcMatch && !File.Exists(Path.Combine(bin, "fc-match"))) File.CreateSymbolicLink(Path.Combine(bin, "fc-match"), fcMatch);
        var start = new ProcessStartInfo(display ? "xvfb-run" : "/usr/bin/env")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = place.Path,
        };
        if (display)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1400x900x24", "/usr/bin/env" }) start.ArgumentList.Add(a);
        }
        foreach (var a in new[] { "-u", "DOTNET_ROOT", "-u", "DOTNET_HOST_PATH", $"PATH={bin}", "LIBGL_ALWAYS_SOFTWARE=1", executable }) start.ArgumentList.Add(a);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"The released game did not end within 90 s:\n{error.Result}");
        }
        return new GameRun(process.ExitCode, output.Result, error.Result, clock.Elapsed);
    }

    private static string? FindOnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Select(d => Path.Combine(d, tool)).FirstOrDefault(File.Exists);
}
