/*
 * Reads each macOS zip in place, without unpacking it, and follows the names in Info.plist to the
 * entries they promise. Both tests go through Check, which turns the plist into a dictionary with
 * Plist and then looks up the executable and the icon by the values found there. A renamed file
 * and a stale plist therefore fail alike.
 */
using System.IO.Compression;
using System.Xml.Linq;
using Tamberlin.Desktop.Tests.Packaging;

namespace Tamberlin.Desktop.Tests.Release;

/// <summary>The macOS archives: a Tamberlin.app whose Info.plist parses and names the executable and the icon it holds.</summary>
public sealed class MacReleaseTests
{
    private const string Contents = "Tamberlin.app/Contents/";

    // A plist dict's keys and the element after each.
    private static Dictionary<string, XElement> Plist(Stream stream)
    {
        // A plist dict is a flat run of siblings, key then value, so the pairs are made by
        // position: elements 0 and 1, then 2 and 3.
        var dict = XDocument.Load(stream, LoadOptions.None).Root!.Element("dict")!.Elements().ToList();
        var keys = new Dictionary<string, XElement>(StringComparer.Ordinal);
        for (int i = 0; i + 1 < dict.Count; i += 2)
        {
            Assert.Equal("key", dict[i].Name.LocalName);
            // Add throws on a repeated key, so a plist that gives one key twice fails the test.
            keys.Add(dict[i].Value, dict[i + 1]);
        }
        return keys;
    }

    [ReleaseFact("osx-x64")]
    public void The_intel_bundle_names_what_it_holds() => Check("osx-x64");

    [ReleaseFact("osx-arm64")]
    public void The_apple_silicon_bundle_names_what_it_holds() => Check("osx-arm64");

    private static void Check(string runtime)
    {
        using var zip = ZipFile.OpenRead(ReleaseArchive.PathOf(runtime));
        var plistEntry = zip.GetEntry(Contents + "Info.plist") ?? throw new FileNotFoundException("Info.plist is not in the bundle");
        Dictionary<string, XElement> plist;
        // XDocument.Load reads to the end, so the entry's stream can be closed before the values
        // are used.
        using (var stream = plistEntry.Open()) plist = Plist(stream);

        Assert.Equal("com.tamberlin.game", plist["CFBundleIdentifier"].Value);
        Assert.Equal("APPL", plist["CFBundlePackageType"].Value);
        Assert.Equal(Checkout.Version, plist["CFBundleShortVersionString"].Value);
        Assert.Equal(Checkout.Version, plist["CFBundleVersion"].Value);

        var executable = zip.GetEntry(Contents + "MacOS/" + plist["CFBundleExecutable"].Value);
        Assert.NotNull(executable);
        Assert.Equal("Tamberlin", executable.Name);
        // Unix mode in the high half of the attributes: the executable must stay executable.
        Assert.NotEqual(0, (executable.ExternalAttributes >> 16) & 0b001_001_001);
        // The plist value is used as it stands, so it must include the icon file's extension.
        Assert.NotNull(zip.GetEntry(Contents + "Resources/" + plist["CFBundleIconFile"].Value));
        Assert.NotNull(zip.GetEntry(Contents + "MacOS/libraylib.dylib"));
        Assert.DoesNotContain(zip.Entries, e => e.Name is "raylib.dll" or "libraylib.so");
    }
}
