/*
 * Captures what a PulseAudio sink plays by running parec and copying its raw output into memory in
 * the background. Recording begins in the constructor; Stop ends the process and converts the
 * bytes to samples, and must come before Dispose, which releases the buffer.
 */
using System.Diagnostics;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>Records the null sink's monitor with parec, as 16-bit mono at a fixed rate, until disposed.</summary>
internal sealed class SinkRecorder : IDisposable
{
    private readonly Process process;
    private readonly MemoryStream buffer = new();
    private readonly Task copying;

    public SinkRecorder(string sink, int sampleRate)
    {
        SampleRate = sampleRate;
        var start = new ProcessStartInfo("parec")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-d", sink + ".monitor", "--raw", "--format=s16le", "--channels=1", $"--rate={sampleRate}", "--latency-msec=50" })
            start.ArgumentList.Add(a);
        process = Process.Start(start) ?? throw new InvalidOperationException("Could not start parec");
        // Runs until parec's output closes; the buffer should not be read before then.
        copying = process.StandardOutput.BaseStream.CopyToAsync(buffer);
    }

    public int SampleRate { get; }

    /// <summary>Stops recording and returns the samples from −1 to 1.</summary>
    public float[] Stop()
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
        // Lets the bytes still in the pipe reach the buffer, for at most five seconds.
        copying.Wait(TimeSpan.FromSeconds(5));
        var bytes = buffer.ToArray();
        var samples = new float[bytes.Length / 2];
        // Two bytes make a sample: -32768 becomes -1, and 32767 lands just under 1.
        for (int i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(bytes, 2 * i) / 32768f;
        return samples;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.Dispose();
        buffer.Dispose();
    }
}
