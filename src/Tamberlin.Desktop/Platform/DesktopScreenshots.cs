using Raylib_cs;
using Tamberlin.Desktop.Rendering;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Platform;

/// <summary>
/// The game's screenshot service. A capture asked for during a frame is taken once that frame is
/// drawn: at window size straight from the back buffer, larger by drawing the frame again off
/// screen. Relative paths land in the data folder's screenshot folder. A capture that cannot be saved
/// (a folder that refuses files, a file where the folder should be) is reported and the game goes on.
/// </summary>
internal sealed class DesktopScreenshots(string folder) : IScreenshotService
{
    /// <summary>Larger captures would outgrow what a GPU can hold in one texture.</summary>
    public const int MaxSuperSize = 8;

    private readonly Queue<(string path, int superSize)> pending = new();

    public string Folder { get; } = folder;

    /// <summary>A capture could not be saved: the message says where and why, for the player to read.</summary>
    public event Action<string>? Failed;

    public void Capture(string path, int superSize = 1)
    {
        var full = Path.IsPathRooted(path) ? path : Path.Combine(Folder, path);
        if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) full += ".png";
        pending.Enqueue((full, Math.Clamp(superSize, 1, MaxSuperSize)));
    }

    /// <summary>Call between drawing the frame and showing it.</summary>
    public void CapturePending(GameEngine engine, FrameRenderer renderer, int width, int height)
    {
        while (pending.TryDequeue(out var request))
        {
            string? reason = null;
            try
            {
                if (InFolder(request.path) && ForeignLink.Reason(Folder) is { } link)
                    throw new IOException($"the screenshot folder {Folder}: {link}");
                if (request.superSize == 1) reason = WindowCapture.SaveBackBuffer(request.path);
                else if (!SaveLarger(engine, renderer, width, height, request.path, request.superSize)) reason = "the picture could not be written";
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                reason = ex.Message;
            }
            if (reason is null)
            {
                Log.Info($"Screenshot saved to {request.path}");
                continue;
            }
            var message = $"Could not save the screenshot to {request.path}: {reason}";
            Log.Failure(message);
            Failed?.Invoke(message);
        }
    }

    private bool InFolder(string path) =>
        Path.GetFullPath(path).StartsWith(Path.TrimEndingDirectorySeparator(Path.GetFullPath(Folder)) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private static bool SaveLarger(GameEngine engine, FrameRenderer renderer, int width, int height, string path, int factor)
    {
        int w = width * factor, h = height * factor;
        var target = Raylib.LoadRenderTexture(w, h);
        if (!Raylib.IsRenderTextureValid(target)) return false;
        try
        {
            // The UI scales with the engine's screen size: let it see the larger picture while it is drawn.
            engine.ScreenWidth = w;
            engine.ScreenHeight = h;
            Raylib.BeginTextureMode(target);
            renderer.Draw(engine, w, h);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                // Render textures are stored bottom row first.
                Raylib.ImageFlipVertical(ref image);
                var folder = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                return AtomicFile.Replace(path, ".png", temporary => Raylib.ExportImage(image, temporary));
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            engine.ScreenWidth = width;
            engine.ScreenHeight = height;
            Raylib.UnloadRenderTexture(target);
        }
    }
}
