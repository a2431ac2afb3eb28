/*
 * Measures the loudness of every wav file in the sounds folder and fails if one lies more than 1
 * dB from the median. Samples decodes a file, Loudness filters it twice through Biquad and
 * averages the power of its louder blocks, and the test compares the results.
 */
using Overtime.Tests.CrashSafety;

namespace Overtime.Tests.Assets;

/// <summary>
/// The sound effects in assets/ as a player hears them: one loudness for every clip, so no effect is lost under
/// another, measured the way the generator measures it (K-weighted 100 ms blocks, gated 10 dB under their mean).
/// </summary>
public sealed class SoundLevelTests
{
    const int Rate = 44100;

    [Fact]
    public void Every_effect_plays_at_one_loudness()
    {
        var levels = Directory.GetFiles(Path.Combine(GameProcess.RepoRoot, "assets", "sounds"), "*.wav")
            .ToDictionary(path => Path.GetFileNameWithoutExtension(path), path => Loudness(Samples(path)));
        // Guards against a pass on an empty or half-filled folder.
        Assert.True(levels.Count >= 17, $"only {levels.Count} clips found");
        // With 17 clips this is index 8, the middle one; with an even count it is the upper of the
        // two middle values.
        double median = levels.Values.Order().ElementAt(levels.Count / 2);
        var outliers = levels.Where(l => Math.Abs(l.Value - median) > 1.0).Select(l => $"{l.Key} {l.Value:F1} dB").ToList();
        Assert.True(outliers.Count == 0, $"more than 1 dB from the median {median:F1} dB: {string.Join(", ", outliers)}");
    }

    static double[] Samples(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Chunks start after the 12-byte RIFF header. Each has a 4-byte name and a 4-byte size, so
        // the next one is 8 bytes plus that size further on.
        int data = 12;
        while (System.Text.Encoding.ASCII.GetString(bytes, data, 4) != "data")
        {
            data += 8 + BitConverter.ToInt32(bytes, data + 4);
        }
        int count = BitConverter.ToInt32(bytes, data + 4) / 2;
        return Enumerable.Range(0, count).Select(i => BitConverter.ToInt16(bytes, data + 8 + 2 * i) / 32768.0).ToArray();
    }

    static double Loudness(double[] x)
    {
        // BS.1770's K-weighting: a high shelf, then a high-pass.
        var y = Biquad(Biquad(x, [1.53512485958697, -2.69169618940638, 1.19839281085285], [-1.69065929318241, 0.73248077421585]),
            [1.0, -2.0, 1.0], [-1.99004745483398, 0.99007225036621]);
        int block = Rate / 10, hop = Rate / 40;
        var power = new List<double>();
        // A clip shorter than one block still gets a single pass. Its sum is divided by the full
        // 4410 samples, so a clip of half that length measures about 3 dB lower.
        for (int start = 0; start + block <= Math.Max(y.Length, block); start += hop)
        {
            double sum = 0;
            for (int i = start; i < Math.Min(start + block, y.Length); i++)
            {
                sum += y[i] * y[i];
            }
            // 1e-7 is -70 dB; blocks at or below it are left out so that silence does not pull the
            // mean down.
            if (sum / block > 1e-7)
            {
                power.Add(sum / block);
            }
        }
        double gate = power.Average() / 10;
        return 10 * Math.Log10(power.Where(p => p > gate).Average());
    }

    static double[] Biquad(double[] x, double[] b, double[] a)
    {
        var y = new double[x.Length];
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (int i = 0; i < x.Length; i++)
        {
            // The leading 1 of the feedback coefficients is left out of a, so a[0] belongs to the
            // previous output.
            y[i] = b[0] * x[i] + b[1] * x1 + b[2] * x2 - a[0] * y1 - a[1] * y2;
            (x2, x1, y2, y1) = (x1, x[i], y1, y[i]);
        }
        return y;
    }
}
