/*
 * Speaks just enough D-Bus over a unix socket to act as the screensaver service. The constructor
 * logs in, says Hello and claims the name, reading the answers on the caller's thread; only then
 * does the Serve thread take over the socket. From there Receive parses each message, Serve
 * answers Inhibit and UnInhibit through Reply, and the notes go to the test through Calls. Send
 * and Receive share one layout: 16 fixed bytes, the header fields padded to a multiple of 8, then
 * the body.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Globalization;
using System.Net.Sockets;
using System.Text;

namespace Tamberlin.Desktop.Tests.Platform.ScreenSleep;

/// <summary>
/// A stand-in org.freedesktop.ScreenSaver on a session bus, spoken to in the bus's own wire format: it
/// owns the name, answers Inhibit with cookies from 42 on and UnInhibit with an empty reply, and notes
/// each call it takes as a line ("inhibit|app|reason|cookie", "uninhibit|cookie"). Only what these
/// calls need is read and written: little-endian messages, strings and 32-bit numbers.
/// </summary>
internal sealed class ScreenSaverStandIn : IDisposable
{
    private const byte MethodCall = 1, MethodReturn = 2;
    private const byte FieldPath = 1, FieldInterface = 2, FieldMember = 3, FieldReplySerial = 5, FieldDestination = 6, FieldSender = 7, FieldSignature = 8;

    private readonly Socket socket = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    private readonly Thread serving;
    /// <summary>
    /// Raised before each use, so the first message carries 1; the protocol does not allow 0. It
    /// needs no lock, as the constructor stops sending before the Serve thread starts.
    /// </summary>
    private uint serial;
    private uint nextCookie = 42;

    public ScreenSaverStandIn(string address)
    {
        const string prefix = "unix:path=";
        // The bus may add its guid after a comma, so "unix:path=/tmp/x/bus,guid=..." is cut down
        // to the path.
        var path = address.Split(',')[0];
        if (!path.StartsWith(prefix, StringComparison.Ordinal)) throw new ArgumentException($"not a unix socket address: {address}");
        socket.Connect(new UnixDomainSocketEndPoint(path[prefix.Length..]));
        Authenticate();
        // The bus accepts no other call from a connection before Hello.
        Call("Hello", "", []);
        var name = String("org.freedesktop.ScreenSaver");
        // The number after the name must start at a multiple of 4. This name takes 4 + 27 + 1 = 32
        // bytes and needs no padding; one of 30 would get 2.
        Call("RequestName", "su", [.. name, .. new byte[(4 - name.Length % 4) % 4], .. UInt(0)]);
        serving = new Thread(Serve) { IsBackground = true, Name = "Screensaver stand-in" };
        serving.Start();
    }

    /// <summary>
    /// Filled by the Serve thread and drained by the test, which can block on it until a call
    /// comes.
    /// </summary>
    public BlockingCollection<string> Calls { get; } = [];

    public void Dispose()
    {
        // Closing the socket is what ends the blocked read in Serve, so it must come before the
        // join.
        socket.Dispose();
        serving.Join(TimeSpan.FromSeconds(5));
    }

    private void Authenticate()
    {
        // The login wants the user id's decimal digits as hex of their ASCII codes: 1000 becomes
        // 31303030.
        var uid = Encoding.ASCII.GetBytes(Uid().ToString(CultureInfo.InvariantCulture));
        // The protocol starts with a single zero byte ahead of the login text.
        socket.Send([0]);
        socket.Send(Encoding.ASCII.GetBytes($"AUTH EXTERNAL {Convert.ToHexString(uid)}\r\n"));
        var answer = ReadLine();
        if (!answer.StartsWith("OK", StringComparison.Ordinal)) throw new InvalidOperationException($"the bus refused the login: {answer}");
        socket.Send("BEGIN\r\n"u8.ToArray());
    }

    // The real user id, as the bus checks it on the socket.
    private static uint Uid() =>
        uint.Parse(File.ReadLines("/proc/self/status").First(l => l.StartsWith("Uid:", StringComparison.Ordinal))
            .Split(['\t', ' '], StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads byte by byte so that nothing after the line break is taken from the socket. A closed
    /// connection ends the line early.
    /// </summary>
    private string ReadLine()
    {
        var line = new StringBuilder();
        var one = new byte[1];
        while (socket.Receive(one) == 1 && one[0] != '\n') line.Append((char)one[0]);
        return line.ToString().TrimEnd('\r');
    }

    // A call to the bus itself, and its answer awaited (signals before it are passed over).
    private void Call(string member, string signature, byte[] body)
    {
        uint sent = Send(MethodCall, [
            (FieldPath, "o", "/org/freedesktop/DBus"), (FieldInterface, "s", "org.freedesktop.DBus"),
            (FieldMember, "s", member), (FieldDestination, "s", "org.freedesktop.DBus"), .. signature.Length > 0 ? [(FieldSignature, "g", signature)] : Array.Empty<(byte, string, string)>()],
            body);
        // Messages without a reply serial keep 0, which no sent serial equals, so they are
        // skipped; a closed connection ends the wait too.
        while (Receive() is { } message && message.ReplySerial != sent) { }
    }

    private void Serve()
    {
        try
        {
            while (Receive() is { } message)
            {
                // The bus also sends signals to its clients, and these get no answer.
                if (message.Type != MethodCall) continue;
                if (message.Member == "Inhibit")
                {
                    var (app, at) = ReadString(message.Body, 0);
                    var (reason, _) = ReadString(message.Body, at);
                    uint cookie = nextCookie++;
                    // The answer goes out before the call is noted, so a test that sees the note
                    // knows the reply was sent.
                    Reply(message, "u", UInt(cookie));
                    Calls.Add($"inhibit|{app}|{reason}|{cookie}");
                }
                else if (message.Member == "UnInhibit")
                {
                    Reply(message, "", []);
                    Calls.Add($"uninhibit|{BinaryPrimitives.ReadUInt32LittleEndian(message.Body)}");
                }
            }
        }
        catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
        {
            // The test is over: the socket was closed under the read.
        }
    }

    private void Reply(Message to, string signature, byte[] body)
    {
        // Field values travel as text, numbers included; Send parses them back for kind "u".
        List<(byte, string, string)> fields =
            [(FieldReplySerial, "u", to.Serial.ToString(CultureInfo.InvariantCulture)), (FieldDestination, "s", to.Sender)];
        if (signature.Length > 0) fields.Add((FieldSignature, "g", signature));
        Send(MethodReturn, [.. fields], body);
    }

    private uint Send(byte type, (byte Code, string Kind, string Value)[] fields, byte[] body)
    {
        // Little-endian mark, message type, no flags, protocol version 1.
        var m = new List<byte> { (byte)'l', type, 0, 1 };
        m.AddRange(UInt((uint)body.Length));
        m.AddRange(UInt(++serial));
        var array = new List<byte>();
        foreach (var (code, kind, value) in fields)
        {
            // Each field is an 8-aligned struct of its code and a variant; 16 bytes precede the array.
            while ((16 + array.Count) % 8 != 0) array.Add(0);
            array.Add(code);
            // The variant's own signature: its length 1, the kind letter and a nul.
            array.Add(1);
            array.AddRange(Encoding.ASCII.GetBytes(kind));
            array.Add(0);
            if (kind == "g")
            {
                // A signature has a one-byte length and no alignment, unlike a string with its
                // four-byte length at a multiple of 4.
                array.Add((byte)value.Length);
                array.AddRange(Encoding.ASCII.GetBytes(value));
                array.Add(0);
            }
            else
            {
                while ((16 + array.Count) % 4 != 0) array.Add(0);
                array.AddRange(kind == "u" ? UInt(uint.Parse(value, CultureInfo.InvariantCulture)) : String(value));
            }
        }
        // The count leaves out the padding added after the array, which Receive has to work out
        // again.
        m.AddRange(UInt((uint)array.Count));
        m.AddRange(array);
        while (m.Count % 8 != 0) m.Add(0);
        m.AddRange(body);
        socket.Send(m.ToArray());
        return serial;
    }

    private Message? Receive()
    {
        var head = ReadExactly(16);
        if (head is null) return null;
        uint bodyLength = BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(4)), fieldsLength = BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(12));
        // Rounds the end of the fields up to a multiple of 8, counted from the message's start: 61
        // bytes of fields end at 77, padded to 80, so 64 are read.
        int padded = (int)((16 + fieldsLength + 7) / 8 * 8) - 16;
        var fields = ReadExactly(padded);
        var body = ReadExactly((int)bodyLength);
        if (fields is null || body is null) return null;
        var message = new Message { Type = head[1], Serial = BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(8)), Body = body };
        int at = 0;
        while (at < fieldsLength)
        {
            // Offsets here are 16 less than in the message, hence the shift: a field ending at 45
            // is followed by one at 48.
            at = (at + 16 + 7) / 8 * 8 - 16;
            byte code = fields[at];
            int signatureLength = fields[at + 1];
            char kind = (char)fields[at + 2];
            at += 3 + signatureLength;
            if (kind == 'g')
            {
                // Steps over the length byte, the text and its nul: "su" takes 4 bytes.
                at += fields[at] + 2;
                continue;
            }
            at = (at + 16 + 3) / 4 * 4 - 16;
            if (kind == 'u')
            {
                uint value = BinaryPrimitives.ReadUInt32LittleEndian(fields.AsSpan(at));
                if (code == FieldReplySerial) message.ReplySerial = value;
                at += 4;
            }
            else
            {
                var (text, next) = ReadString(fields, at);
                if (code == FieldMember) message.Member = text;
                if (code == FieldSender) message.Sender = text;
                at = next;
            }
        }
        return message;
    }

    /// <summary>
    /// One receive may bring only part of what was asked, so it loops until count bytes are in.
    /// Null means the other side closed; a count of 0 gives an empty array without touching the
    /// socket.
    /// </summary>
    private byte[]? ReadExactly(int count)
    {
        var buffer = new byte[count];
        for (int got = 0; got < count;)
        {
            int n = socket.Receive(buffer, got, count - got, SocketFlags.None);
            if (n == 0) return null;
            got += n;
        }
        return buffer;
    }

    // A string at a 4-aligned offset of a body or field array laid out from an 8-aligned start; returns the offset after its nul.
    private static (string Text, int Next) ReadString(byte[] data, int at)
    {
        // The first string in a body may end off the grid: "abcd" takes 9 bytes, so the next is
        // read from 12.
        at = (at + 3) / 4 * 4;
        int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(at));
        return (Encoding.UTF8.GetString(data, at + 4, length), at + 4 + length + 1);
    }

    private static byte[] UInt(uint value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, value);
        return bytes;
    }

    private static byte[] String(string value)
    {
        // The length counts UTF-8 bytes, not characters, and leaves out the closing nul. Padding
        // is up to the caller.
        var text = Encoding.UTF8.GetBytes(value);
        return [.. UInt((uint)text.Length), .. text, 0];
    }

    /// <summary>
    /// Fields absent from a message keep these defaults, so Serve and Call can compare them without
    /// null checks.
    /// </summary>
    private sealed class Message
    {
        public byte Type;
        public uint Serial;
        public uint ReplySerial;
        public string Member = "";
        public string Sender = "";
        public byte[] Body = [];
    }
}
