namespace Tamberlin.Desktop.Platform.ScreenSleep;

/// <summary>One system's way of keeping the display on; called on one thread only, never the frame loop's.</summary>
internal interface IScreenAwakeLock
{
    /// <summary>Takes the lock; null once it is held, otherwise why this machine cannot keep its display on.</summary>
    string? Take();

    /// <summary>Gives back a lock that <see cref="Take"/> took.</summary>
    void Release();
}
