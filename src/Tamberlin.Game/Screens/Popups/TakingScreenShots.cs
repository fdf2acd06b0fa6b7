namespace Tamberlin.Game.Screens.Popups;

/// <summary>
/// Developer tool: the right mouse button or F12 saves what the window shows, larger than the
/// window, as "level ScreenShot N.png" in the data folder's screenshots folder, never over an
/// earlier one.
/// </summary>
public sealed class TakingScreenShots : Behaviour
{
    public const string FolderName = "screenshots";
    public const string FilePrefix = "level ScreenShot";

    /// <summary>
    /// The phone tool took six times the screen; on the desktop that is 3240 × 5760 from the usual
    /// window, which stalls the frame for seconds while it is drawn again and written out. Twice the
    /// window gives store-sized pictures in a fraction of a second.
    /// </summary>
    public const int SuperSize = 2;

    public int current;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(1) || Input.GetKeyDown(KeyCode.F12)) TakeScreenShot();
    }

    private void TakeScreenShot()
    {
        var dataFolder = Application.DataFolder;
        if (string.IsNullOrEmpty(dataFolder))
        {
            Log.Warning("Screenshot not taken: the game was started without a data folder to keep it in");
            return;
        }
        var folder = Path.Combine(dataFolder, FolderName);
        var path = PathFor(folder, current);
        while (File.Exists(path)) path = PathFor(folder, ++current);
        GameEngine.Current.Services.Screenshots.Capture(path, SuperSize);
        current++;
        Log.Info($"Next screenshot number: {current}");
    }

    private static string PathFor(string folder, int number) => Path.Combine(folder, $"{FilePrefix}{number}.png");
}
