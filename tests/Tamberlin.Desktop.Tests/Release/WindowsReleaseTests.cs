/*
 * Opens the Windows zip and inspects its entries in memory, so these checks do not need to run on
 * Windows. Entry fetches a file's bytes, PeResources splits the executable into resources, and
 * VersionResource reads the strings out of the version one. The expected values come from the
 * checkout: its icon file and its version.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Tamberlin.Desktop.Tests.Packaging;

namespace Tamberlin.Desktop.Tests.Release;

/// <summary>The Windows archive: Tamberlin.exe with the game's icon and its version resource, and raylib's DLL beside it.</summary>
public sealed class WindowsReleaseTests
{
    private const string Runtime = "win-x64";

    private static byte[] Entry(ZipArchive zip, string name)
    {
        // Zip entries are looked up by full name with forward slashes, so the archive's top folder
        // has to be part of it.
        var entry = zip.GetEntry($"{ReleaseArchive.Name(Runtime)}/{name}") ?? throw new FileNotFoundException($"{name} is not in the archive");
        using var stream = entry.Open();
        var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    [ReleaseFact(Runtime)]
    public void The_executable_carries_the_icon_and_the_product_and_version()
    {
        using var zip = ZipFile.OpenRead(ReleaseArchive.PathOf(Runtime));
        var resources = PeResources.Read(Entry(zip, "Tamberlin.exe"));

        var group = Assert.Single(resources.ByType[PeResources.GroupIcon]);
        // The icon group starts like an .ico file, with three 16-bit fields, the third being the
        // picture count. That is why byte 4 of the .ico, the count's low byte, can be compared
        // with it.
        int count = BinaryPrimitives.ReadUInt16LittleEndian(group.AsSpan(4));
        var icons = resources.ByType[PeResources.Icon];
        Assert.Equal(File.ReadAllBytes(Path.Combine(Checkout.Root, "packaging", "icon", "tamberlin.ico"))[4], count);
        Assert.Equal(count, icons.Count);
        // The .ico's pictures are PNGs, and they go into the executable as they are.
        Assert.All(icons, icon => Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], icon[..4]));

        var strings = VersionResource.Strings(Assert.Single(resources.ByType[PeResources.Version]));
        Assert.Equal("Tamberlin", strings["ProductName"]);
        Assert.Equal(Checkout.Version, strings["ProductVersion"]);
        Assert.StartsWith(Checkout.Version, strings["FileVersion"], StringComparison.Ordinal);
    }

    [ReleaseFact(Runtime)]
    public void Raylib_goes_as_the_windows_dll_only()
    {
        using var zip = ZipFile.OpenRead(ReleaseArchive.PathOf(Runtime));
        Assert.True(Entry(zip, "raylib.dll").Length > 100_000);
        Assert.DoesNotContain(zip.Entries, e => e.Name.StartsWith("libraylib", StringComparison.Ordinal));
        // With everything under one top folder, unpacking does not scatter files into the player's
        // current folder.
        Assert.All(zip.Entries, e => Assert.StartsWith(ReleaseArchive.Name(Runtime) + "/", e.FullName, StringComparison.Ordinal));
    }
}
