namespace Tamberlin.Engine;

/// <summary>What a text download brought: the text, or why there is none.</summary>
public sealed record TextDownloadResult(string? Text, string? Error)
{
    public bool Succeeded => Error is null;

    public static TextDownloadResult Success(string text) => new(text, null);

    public static TextDownloadResult Failure(string error) => new(null, error);
}
