using System.Runtime.InteropServices;

namespace Tamberlin.Desktop.Input;

/// <summary>
/// X11: the pointer's raw button events (XInput2), on a connection of the game's own. Any client may have
/// them from the root window, and they come one by one whatever the timing, while raylib's own connection
/// folds a press and release that arrive together into nothing. Read without waiting, into one event
/// buffer made at the start.
/// </summary>
internal sealed unsafe partial class X11QuickClicks : IQuickClickSource
{
    private const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int AllDevices = 0;
    private const int RawButtonPress = 15, RawButtonRelease = 16;
    // Room for bits 0..31 of the event types; the two raw button events sit in the second and third byte.
    private const int MaskBytes = 4;

    private readonly IntPtr display;
    private readonly int extensionOpcode;
    private readonly XEvent* next;

    private X11QuickClicks(IntPtr display, int extensionOpcode)
    {
        this.display = display;
        this.extensionOpcode = extensionOpcode;
        next = (XEvent*)NativeMemory.AllocZeroed((nuint)sizeof(XEvent));
    }

    /// <summary>The connection, listening; null, with <paramref name="why"/>, where the display or XInput2 is missing.</summary>
    public static X11QuickClicks? Open(out string why)
    {
        // The event layouts below are those of 64-bit systems.
        if (IntPtr.Size != 8)
        {
            why = "the raw button events are read on 64-bit systems only";
            return null;
        }
        try
        {
            return Connect(out why);
        }
        catch (DllNotFoundException)
        {
            why = "libX11 or libXi is not installed";
            return null;
        }
        catch (EntryPointNotFoundException ex)
        {
            why = $"libX11 or libXi is too old ({ex.Message})";
            return null;
        }
    }

    public int TakeClicks()
    {
        // A press from an earlier poll was seen by raylib as well: only a click within this one is quick.
        int down = 0, clicked = 0;
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, next);
            if (next->type != GenericEvent || next->extension != extensionOpcode || XGetEventData(display, next) == 0) continue;
            try
            {
                int button = ButtonBit(next->data->detail);
                if (next->evtype == RawButtonPress) down |= button;
                else if (next->evtype == RawButtonRelease && (down & button) != 0)
                {
                    clicked |= button;
                    down &= ~button;
                }
            }
            finally
            {
                XFreeEventData(display, next);
            }
        }
        return clicked;
    }

    public void Dispose()
    {
        _ = XCloseDisplay(display);
        NativeMemory.Free(next);
    }

    private static X11QuickClicks? Connect(out string why)
    {
        var display = XOpenDisplay(null);
        if (display == IntPtr.Zero)
        {
            why = "there is no X display to read the pointer's events from";
            return null;
        }
        if (Listen(display, out int opcode) is { } refused)
        {
            why = refused;
            _ = XCloseDisplay(display);
            return null;
        }
        why = "";
        return new X11QuickClicks(display, opcode);
    }

    private static string? Listen(IntPtr display, out int opcode)
    {
        if (XQueryExtension(display, "XInputExtension", out opcode, out _, out _) == 0)
            return "the X server has no XInput extension";
        int major = 2, minor = 2;
        if (XIQueryVersion(display, &major, &minor) != 0 || major < 2)
            return "the X server has no XInput 2";
        byte* bits = stackalloc byte[MaskBytes];
        new Span<byte>(bits, MaskBytes).Clear();
        bits[RawButtonPress / 8] |= 1 << (RawButtonPress % 8);
        bits[RawButtonRelease / 8] |= 1 << (RawButtonRelease % 8);
        var mask = new EventMask { deviceId = AllDevices, length = MaskBytes, bits = bits };
        if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0)
            return "the X server refused the raw button events";
        _ = XFlush(display);
        return null;
    }

    // X's button 1 is the left, 3 the right; the middle one does nothing in the game.
    private static int ButtonBit(int button) => button switch
    {
        1 => RawInput.LeftButton,
        3 => RawInput.RightButton,
        _ => 0,
    };

    /// <summary>The parts of X's 192-byte event that a generic (extension) event and its cookie use.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XEvent
    {
        [FieldOffset(0)] public int type;
        [FieldOffset(32)] public int extension;
        [FieldOffset(36)] public int evtype;
        [FieldOffset(48)] public RawEvent* data;
    }

    /// <summary>A raw device event's button number, after its header, time and device ids.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct RawEvent
    {
        [FieldOffset(56)] public int detail;
    }

    /// <summary>Which device's events, and the bits of the event types selected.</summary>
    private struct EventMask
    {
        public int deviceId;
        public int length;
        public byte* bits;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(byte* name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(IntPtr display, XEvent* next);

    [LibraryImport(X11)]
    private static partial int XGetEventData(IntPtr display, XEvent* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(IntPtr display, XEvent* cookie);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(IntPtr display, int* major, int* minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(IntPtr display, nuint window, EventMask* masks, int count);
}
