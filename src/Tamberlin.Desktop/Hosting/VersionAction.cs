using System.CommandLine;
using System.CommandLine.Invocation;

namespace Tamberlin.Desktop.Hosting;

/// <summary>What --version does: prints <see cref="GameVersion.Text"/> and nothing else.</summary>
internal sealed class VersionAction : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult)
    {
        parseResult.InvocationConfiguration.Output.WriteLine(GameVersion.Text);
        return 0;
    }
}
