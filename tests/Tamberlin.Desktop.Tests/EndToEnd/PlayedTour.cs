namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>A tour played at one window size: its data folder, which holds the dump and the shots, and how the game ended.</summary>
internal sealed record PlayedTour(Tour Tour, string Size, TempDataFolder Data, GameRun Run)
{
    public string Dump => Tour.DumpOf(Data);
}
