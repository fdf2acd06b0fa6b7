namespace Tamberlin.Engine;

/// <summary>One load request of an ad, with its string extras (the game sends "npa").</summary>
public sealed class AdRequest
{
    private readonly Dictionary<string, string> extras = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Extras => extras;

    public AdRequest AddExtra(string name, string value)
    {
        extras[name] = value;
        return this;
    }
}
