namespace Tamberlin.Engine;

/// <summary>
/// How opening the saved data went, for the host to show once. <see cref="Message"/> is null when
/// all went well.
/// </summary>
/// <param name="Damaged">The file could not be read and was set aside (or could not even be moved).</param>
/// <param name="MovedTo">Where the unreadable file now lies, when it was moved.</param>
/// <param name="Message">One sentence for the player, the same line the log got.</param>
public sealed record StoreOpenReport(bool Damaged, string? MovedTo, string? Message)
{
    public static StoreOpenReport Fine { get; } = new(false, null, null);
}
