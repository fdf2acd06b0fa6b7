using Tamberlin.Desktop.Tests.EndToEnd;

namespace Tamberlin.Desktop.Tests.Soak;

/// <summary>
/// One five-minute soak in the window, under an X server of its own, shared by the test that starts
/// it (run first) and the one that judges it (run last), so the other tests run while it plays.
/// </summary>
internal static class WindowSoakRun
{
    public const int Minutes = 5;

    private static readonly Lazy<Task<GameRun>> Run = new(() => Task.Run(() => GameProcess.Run(
        ["soak", "--window", "--minutes", Minutes.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "4"],
        timeout: TimeSpan.FromMinutes(Minutes + 4), ownScreen: "1280x1024x24")));

    public static Task<GameRun> Shared => Run.Value;
}
