using System.Numerics;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>
/// How well a stretch of recorded sound matches some place in a loop: the best normalized
/// cross-correlation over every offset of the loop (1 = the same waveform, at any loudness).
/// </summary>
internal static class LoopMatch
{
    public static double Best(ReadOnlySpan<float> window, float[] loop)
    {
        int m = window.Length, l = loop.Length;
        int n = 1;
        while (n < l + m) n <<= 1;
        var a = new Complex[n];
        var b = new Complex[n];
        for (int i = 0; i < m; i++) a[i] = window[i];
        for (int i = 0; i < l + m; i++) b[i] = loop[i % l];
        Fft(a, inverse: false);
        Fft(b, inverse: false);
        for (int i = 0; i < n; i++) a[i] = Complex.Conjugate(a[i]) * b[i];
        Fft(a, inverse: true);

        double windowEnergy = 0;
        foreach (var s in window) windowEnergy += s * s;
        // Energy of the loop under the window at every offset, from running sums.
        var running = new double[l + m + 1];
        for (int i = 0; i < l + m; i++) running[i + 1] = running[i] + (double)loop[i % l] * loop[i % l];
        double best = 0;
        for (int k = 0; k < l; k++)
        {
            double loopEnergy = running[k + m] - running[k];
            if (loopEnergy <= 0) continue;
            best = Math.Max(best, a[k].Real / n / Math.Sqrt(windowEnergy * loopEnergy));
        }
        return best;
    }

    private static void Fft(Complex[] x, bool inverse)
    {
        int n = x.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (x[i], x[j]) = (x[j], x[i]);
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double angle = 2 * Math.PI / len * (inverse ? 1 : -1);
            var step = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (int i = 0; i < n; i += len)
            {
                var w = Complex.One;
                for (int j = 0; j < len / 2; j++)
                {
                    var u = x[i + j];
                    var v = x[i + j + len / 2] * w;
                    x[i + j] = u + v;
                    x[i + j + len / 2] = u - v;
                    w *= step;
                }
            }
        }
    }
}
