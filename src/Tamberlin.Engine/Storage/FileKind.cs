using System.Runtime.InteropServices;

namespace Tamberlin.Engine;

/// <summary>
/// What a path names, asked without opening it: opening a FIFO for reading waits until something
/// writes to it, which may be never. Linux only, where statx's layout is the same on every machine.
/// </summary>
public static class FileKind
{
    private const int CurrentFolder = -100;
    private const uint WantType = 0x1;
    private const int ModeOffset = 28;
    private const int TypeBits = 0xF000;

    /// <summary>Why the path cannot be read as a plain file (a FIFO, a device, a socket); null when it can, or when it is not known.</summary>
    public static string? NotRegularReason(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var status = new byte[256];
        try
        {
            if (Statx(CurrentFolder, path, 0, WantType, status) != 0) return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
        return (BitConverter.ToUInt16(status, ModeOffset) & TypeBits) switch
        {
            0x8000 => null,
            0x4000 => "it is a folder, not a file",
            0x1000 => "it is a pipe (FIFO), not a file, and reading it could wait for ever",
            0x2000 or 0x6000 => "it is a device, not a file",
            0xC000 => "it is a socket, not a file",
            _ => "it is not a plain file",
        };
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);
}
