namespace Tamberlin.Engine;

/// <summary>Saves what the window shows as a PNG file.</summary>
public interface IScreenshotService
{
    /// <summary>Captures the frame being drawn to <paramref name="path"/>, <paramref name="superSize"/> times the window's resolution.</summary>
    void Capture(string path, int superSize = 1);
}
