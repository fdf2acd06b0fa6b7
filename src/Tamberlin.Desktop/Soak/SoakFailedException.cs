namespace Tamberlin.Desktop.Soak;

/// <summary>The game threw or stopped making progress during a soak.</summary>
internal sealed class SoakFailedException(string message, Exception inner) : Exception(message, inner);
