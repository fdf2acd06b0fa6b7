namespace Tamberlin.Engine;

/// <summary>The store file opened but is not ours or not whole: wrong layout or a failed integrity check.</summary>
internal sealed class PreferenceFileDamagedException(string reason) : Exception(reason);
