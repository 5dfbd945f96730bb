namespace Shringar.Art;

/// <summary>
/// Every sound of the game, synthesised at start-up (mono 16-bit PCM). One-shots peak at −6 dBFS and the
/// hub loop at −9 dBFS, so nothing clips and the mix stays gentle. Output is deterministic.
/// Names: click, coin, whoosh, sparkle, celebrate, fail1, fail2, shutter, task1, task2, task3, hub_loop.
/// </summary>
public static class SoundLibrary
{
    private const double OneShotPeak = 0.5;   // −6 dBFS
    private const double LoopPeak = 0.355;    // −9 dBFS

    private static readonly Dictionary<string, Func<Synth, double[]>> s_sounds = new(StringComparer.Ordinal)
    {
        ["click"] = Click,
        ["coin"] = Coin,
        ["whoosh"] = Whoosh,
        ["sparkle"] = Sparkle,
        ["celebrate"] = Celebrate,
        ["fail1"] = s => Fail(s, [392.0, 311.1], 0.32),
        ["fail2"] = s => Fail(s, [349.2, 329.6, 293.7, 246.9], 0.2),
        ["shutter"] = Shutter,
        ["task1"] = s => Voice(s, [(0.00, 260, 'a'), (0.32, 330, 'a')], 0.45),
        ["task2"] = s => Voice(s, [(0.00, 300, 'o'), (0.18, 300, 'o'), (0.22, 390, 'e'), (0.45, 420, 'e')], 0.55),
        ["task3"] = s => Voice(s, [(0.00, 280, 'e'), (0.16, 280, 'e'), (0.2, 350, 'a'), (0.34, 350, 'a'), (0.38, 440, 'i'), (0.62, 470, 'i')], 0.7),
        ["hub_loop"] = HubLoop,
    };

    private static readonly string[] s_names = [.. s_sounds.Keys];

    public static IReadOnlyList<string> Names => s_names;

    public static bool IsLooping(string name) => name == "hub_loop";

    /// <summary>Mono 16-bit PCM at the given rate; throws for an unknown name.</summary>
    public static short[] Synthesize(string name, int sampleRate = 44100)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!s_sounds.TryGetValue(name, out var make)) throw new ArgumentException($"No sound called '{name}'.", nameof(name));
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 8000);
        var samples = make(new Synth(sampleRate));
        bool loop = IsLooping(name);
        if (!loop) Synth.Fade(samples, sampleRate, 0.004, 0.012);
        return Synth.ToPcm(samples, loop ? LoopPeak : OneShotPeak);
    }

    private static double[] Click(Synth s)
    {
        var buf = s.Buffer(0.07);
        var rng = new Drawing.Rng(1);
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)s.Rate;
            buf[i] = Math.Sin(2 * Math.PI * 1750 * t) * Math.Exp(-t * 90) * 0.8
                   + Math.Sin(2 * Math.PI * 3400 * t) * Math.Exp(-t * 160) * 0.3
                   + (rng.F() * 2 - 1) * Math.Exp(-t * 600) * 0.35;
        }
        return buf;
    }

    private static double[] Coin(Synth s)
    {
        var buf = s.Buffer(0.75);
        s.Bell(buf, 0.00, 987.8, 0.55, 0.8);
        s.Bell(buf, 0.085, 1318.5, 0.65, 1.0);
        return buf;
    }

    private static double[] Whoosh(Synth s)
    {
        var buf = s.Buffer(0.5);
        var rng = new Drawing.Rng(2);
        double low = 0, band = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)buf.Length;
            // State-variable filter swept up then down gives the air-rush colour.
            double cutoff = 300 + 2600 * Math.Sin(Math.PI * t);
            double f = 2 * Math.Sin(Math.PI * cutoff / s.Rate);
            double x = rng.F() * 2 - 1;
            low += f * band;
            double high = x - low - 0.6 * band;
            band += f * high;
            buf[i] = band * Math.Pow(Math.Sin(Math.PI * Math.Pow(t, 0.7)), 2);
        }
        return buf;
    }

    private static double[] Sparkle(Synth s)
    {
        var buf = s.Buffer(0.8);
        var rng = new Drawing.Rng(3);
        double[] scale = [2093.0, 2349.3, 2637.0, 3136.0, 3520.0, 4186.0];
        for (int k = 0; k < 11; k++)
        {
            double start = k * 0.045 + rng.F() * 0.02;
            s.Bell(buf, start, scale[(k * 2 + rng.Int(3)) % scale.Length], 0.18 + rng.F() * 0.1, 0.5 * (1 - k / 14.0));
        }
        return buf;
    }

    private static double[] Celebrate(Synth s)
    {
        var buf = s.Buffer(1.6);
        double[] arp = [523.3, 659.3, 784.0, 1046.5, 1318.5, 1568.0];
        for (int i = 0; i < arp.Length; i++) s.Pluck(buf, i * 0.075, arp[i], 0.45, 0.6);
        foreach (var f in new[] { 523.3, 659.3, 784.0, 1046.5 }) s.Pluck(buf, 0.5, f, 1.05, 0.35);
        s.Bell(buf, 0.5, 2093.0, 0.9, 0.25);
        return buf;
    }

    private static double[] Fail(Synth s, double[] notes, double step)
    {
        var buf = s.Buffer(notes.Length * step + 0.45);
        for (int n = 0; n < notes.Length; n++)
        {
            bool last = n == notes.Length - 1;
            double dur = last ? step + 0.35 : step * 0.95;
            int i0 = (int)(n * step * s.Rate), len = (int)(dur * s.Rate);
            double phase = 0;
            for (int i = 0; i < len && i0 + i < buf.Length; i++)
            {
                double t = i / (double)s.Rate;
                double bend = last ? Math.Pow(2, -t * 0.5 / 12 * 4) : 1;
                double vib = 1 + 0.012 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, t * 4);
                phase += 2 * Math.PI * notes[n] * bend * vib / s.Rate;
                double env = Math.Min(1, t / 0.015) * Math.Exp(-t * (last ? 2.8 : 4)) * Math.Min(1, (len - i) / (0.02 * s.Rate));
                // Soft square-ish tone: odd harmonics falling away, a little muted trumpet.
                double v = Math.Sin(phase) + Math.Sin(3 * phase) / 5 + Math.Sin(5 * phase) / 14;
                buf[i0 + i] += v * env * 0.6;
            }
        }
        return buf;
    }

    private static double[] Shutter(Synth s)
    {
        var buf = s.Buffer(0.26);
        var rng = new Drawing.Rng(4);
        foreach (var (at, amp) in new[] { (0.0, 1.0), (0.085, 0.75) })
        {
            int i0 = (int)(at * s.Rate);
            double lp = 0;
            for (int i = 0; i < 0.07 * s.Rate && i0 + i < buf.Length; i++)
            {
                double t = i / (double)s.Rate;
                double x = rng.F() * 2 - 1;
                lp += (x - lp) * 0.35;
                buf[i0 + i] += (lp * 0.9 + Math.Sin(2 * Math.PI * 620 * t) * 0.4) * Math.Exp(-t * 70) * amp;
            }
        }
        return buf;
    }

    /// <summary>Formant-filtered buzz following a pitch/vowel contour: reads as a short sung syllable.</summary>
    private static double[] Voice(Synth s, (double At, double Pitch, char Vowel)[] contour, double length)
    {
        var buf = s.Buffer(length + 0.05);
        var (f1, f2, f3) = (new Synth.Resonator(), new Synth.Resonator(), new Synth.Resonator());
        double phase = 0;
        int total = (int)(length * s.Rate);
        for (int i = 0; i < total; i++)
        {
            double t = i / (double)s.Rate;
            int k = 0;
            while (k + 1 < contour.Length && contour[k + 1].At <= t) k++;
            var a = contour[k];
            var b = k + 1 < contour.Length ? contour[k + 1] : a;
            double u = b.At > a.At ? Math.Clamp((t - a.At) / (b.At - a.At), 0, 1) : 0;
            double pitch = a.Pitch + (b.Pitch - a.Pitch) * u;
            var fa = Formants(a.Vowel);
            var fb = Formants(b.Vowel);
            double vib = 1 + 0.01 * Math.Sin(2 * Math.PI * 6 * t);
            phase += pitch * vib / s.Rate;
            phase -= Math.Floor(phase);
            double source = (2 * phase - 1) - 0.5 * Math.Sin(2 * Math.PI * phase); // softened saw
            double v = f1.Run(source, fa.F1 + (fb.F1 - fa.F1) * u, 80, s.Rate)
                     + 0.6 * f2.Run(source, fa.F2 + (fb.F2 - fa.F2) * u, 110, s.Rate)
                     + 0.25 * f3.Run(source, 2800, 160, s.Rate);
            double env = Math.Min(1, t / 0.03) * Math.Min(1, (total - i) / (0.09 * s.Rate));
            buf[i] = v * env;
        }
        return buf;
    }

    private static (double F1, double F2) Formants(char vowel) => vowel switch
    {
        'a' => (800, 1200),
        'o' => (480, 850),
        'e' => (500, 1900),
        'i' => (320, 2300),
        _ => (600, 1400),
    };

    /// <summary>
    /// Twelve seconds: a tanpura-like drone on Sa and Pa with a slow swell, and a santoor-like melody in a
    /// major pentatonic. Every drone partial completes whole cycles in the loop and the melody rests before
    /// the end, so the seam is silent of clicks.
    /// </summary>
    private static double[] HubLoop(Synth s)
    {
        const double length = 12.0, beat = 0.5;
        var buf = s.Buffer(length, exact: true);
        int n = buf.Length;
        double period = n / (double)s.Rate;
        static double Snap(double f, double p) => Math.Round(f * p) / p;
        double sa = Snap(130.81, period), pa = Snap(196.00, period), saHigh = Snap(261.63, period);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)s.Rate;
            double swell = 0.8 + 0.2 * Math.Sin(2 * Math.PI * 3 * t / period);
            double shimmer = 0.5 + 0.5 * Math.Sin(2 * Math.PI * 6 * t / period);
            double v = 0;
            for (int h = 1; h <= 6; h++)
            {
                v += Math.Sin(2 * Math.PI * sa * h * t) / (h * 1.3);
                v += 0.6 * Math.Sin(2 * Math.PI * pa * h * t) / (h * 1.5);
            }
            v += 0.25 * shimmer * Math.Sin(2 * Math.PI * saHigh * t);
            buf[i] = v * 0.18 * swell;
        }

        // Sa Re Ga Pa Dha across two octaves (C major pentatonic).
        double[] scale = [261.63, 293.66, 329.63, 392.00, 440.00, 523.25, 587.33, 659.25, 784.00];
        int[] phrase = [5, 4, 3, 4, 5, -1, 7, 6, 5, 3, 4, -1, 2, 3, 4, 3, 2, 1, 0, -1, 3, 2, 0, -1];
        for (int k = 0; k < phrase.Length; k++)
        {
            if (phrase[k] < 0) continue;
            double at = k * beat;
            double room = length - 0.05 - at;
            s.Pluck(buf, at, scale[phrase[k]], Math.Min(1.1, room), 0.42, strictEnd: true);
            if (k % 4 == 0) s.Pluck(buf, at, scale[phrase[k]] / 2, Math.Min(1.4, room), 0.2, strictEnd: true);
        }
        return buf;
    }

    private sealed class Synth(int rate)
    {
        public int Rate { get; } = rate;

        public double[] Buffer(double seconds, bool exact = false) => new double[exact ? (int)Math.Round(seconds * Rate) : (int)(seconds * Rate) + 1];

        /// <summary>Bell partials (1, 2.76, 5.4) with quick strike and exponential ring.</summary>
        public void Bell(double[] buf, double at, double freq, double dur, double amp)
        {
            int i0 = (int)(at * Rate), len = (int)(dur * Rate);
            for (int i = 0; i < len && i0 + i < buf.Length; i++)
            {
                double t = i / (double)Rate;
                double env = Math.Min(1, t / 0.002) * Math.Exp(-t * 6 / dur);
                double v = Math.Sin(2 * Math.PI * freq * t) + 0.35 * Math.Sin(2 * Math.PI * freq * 2.76 * t) * Math.Exp(-t * 12)
                         + 0.15 * Math.Sin(2 * Math.PI * freq * 5.4 * t) * Math.Exp(-t * 25);
                buf[i0 + i] += v * env * amp * Math.Min(1, (len - i) / (0.01 * Rate));
            }
        }

        /// <summary>Plucked string: harmonic stack with brighter partials dying first.</summary>
        public void Pluck(double[] buf, double at, double freq, double dur, double amp, bool strictEnd = false)
        {
            int i0 = (int)(at * Rate), len = (int)(dur * Rate);
            for (int i = 0; i < len && i0 + i < buf.Length; i++)
            {
                double t = i / (double)Rate;
                double v = 0;
                for (int h = 1; h <= 5; h++) v += Math.Sin(2 * Math.PI * freq * h * t) * Math.Exp(-t * (3 + h * 2.5)) / h;
                double release = strictEnd ? Math.Min(1, (len - i) / (0.03 * Rate)) : 1;
                buf[i0 + i] += v * Math.Min(1, t / 0.003) * amp * release;
            }
        }

        public static void Fade(double[] buf, int rate, double fadeIn, double fadeOut)
        {
            int a = Math.Min(buf.Length, (int)(fadeIn * rate)), b = Math.Min(buf.Length, (int)(fadeOut * rate));
            for (int i = 0; i < a; i++) buf[i] *= i / (double)a;
            for (int i = 0; i < b; i++) buf[buf.Length - 1 - i] *= i / (double)b;
        }

        public static short[] ToPcm(double[] buf, double peak)
        {
            double max = 1e-9;
            foreach (var v in buf) max = Math.Max(max, Math.Abs(v));
            double gain = peak / max * 32767;
            var pcm = new short[buf.Length];
            for (int i = 0; i < buf.Length; i++) pcm[i] = (short)Math.Clamp(Math.Round(buf[i] * gain), -32767, 32767);
            return pcm;
        }

        /// <summary>Two-pole resonant band-pass whose centre can move every sample.</summary>
        public sealed class Resonator
        {
            private double _y1, _y2;

            public double Run(double x, double freq, double bandwidth, int rate)
            {
                double r = Math.Exp(-Math.PI * bandwidth / rate);
                double c = 2 * r * Math.Cos(2 * Math.PI * freq / rate);
                double y = (1 - r) * x + c * _y1 - r * r * _y2;
                _y2 = _y1;
                _y1 = y;
                return y;
            }
        }
    }
}
