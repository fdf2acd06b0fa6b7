/*
 * Hands the arguments and three ways to run to HostCommandLine.Run, whose result becomes the exit
 * code.
 */
using Tamberlin.Desktop.Bench;
using Tamberlin.Desktop.Hosting;
using Tamberlin.Desktop.Soak;

namespace Tamberlin.Desktop;

internal static class Program
{
    private static int Main(string[] args) => HostCommandLine.Run(args, options => new DesktopHost(options).Run(), bench: BenchCommand.Run, soak: SoakCommand.Run);
}
