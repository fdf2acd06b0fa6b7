namespace Tamberlin.Desktop.Input;

/// <summary>
/// The mouse buttons' clicks as the system saw them, whatever raylib made of them; a stand-in takes its
/// place in tests.
/// </summary>
internal interface IQuickClickSource : IDisposable
{
    /// <summary>
    /// Reads, without waiting, what arrived since the last call: the <see cref="RawInput"/> button bits
    /// that were pressed and lifted again within it.
    /// </summary>
    int TakeClicks();
}
