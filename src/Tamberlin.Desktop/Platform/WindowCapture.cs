using Raylib_cs;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Platform;

/// <summary>Saves what has been drawn into the window's back buffer this frame as a PNG.</summary>
internal static class WindowCapture
{
    /// <summary>Call after the frame is drawn and before it is shown; null when the file was written, else why not.</summary>
    public static string? SaveBackBuffer(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                // The native writer opens the path it is given; it gets a fresh file of ours.
                return AtomicFile.Replace(path, ".png", temporary => Raylib.ExportImage(image, temporary)) ? null : "the picture could not be written";
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ex.Message;
        }
    }
}
