using System.Xml.Linq;

namespace Tamberlin.Desktop.Tests.Packaging;

/// <summary>The checkout the tests were built from, found upwards from the test's folder.</summary>
internal static class Checkout
{
    public static string Root { get; } = Find();

    /// <summary>The version set once for the whole build, in Directory.Build.props.</summary>
    public static string Version =>
        XDocument.Load(Path.Combine(Root, "Directory.Build.props")).Descendants("Version").Single().Value;

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tamberlin.slnx"))) return folder.FullName;
        }
        throw new DirectoryNotFoundException($"No Tamberlin.slnx above {AppContext.BaseDirectory}");
    }
}
