using Tamberlin.Engine;

namespace Tamberlin.Game.Tests.Support;

/// <summary>A system opener that records every address asked of it and hands it over, or not, as told.</summary>
internal sealed class RecordingUrlOpener(bool takes) : IUrlOpener
{
    public readonly List<string> Asked = [];

    public bool Open(string url)
    {
        Asked.Add(url);
        return takes;
    }
}
