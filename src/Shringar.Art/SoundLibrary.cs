namespace Shringar.Art;

/// <summary>
/// Every sound of the game, synthesised at start-up (mono 16-bit PCM), deterministic. Sounds are mixed by
/// loudness, not by peak: each is scaled so its loudest 100 ms reaches its own RMS level, and a soft limiter
/// keeps every peak under −3 dBFS. The win fanfare is the high point; a loss is clearly quieter.
/// Names: click, coin, whoosh, sparkle, celebrate, fail1, fail2, shutter, task1, task2, task3, hub_loop.
/// </summary>
public static class SoundLibrary
{
    private const double Ceiling = 0.69, Knee = 0.45; // −3.2 dBFS peaks; the limiter bends from −6.9 dBFS

    /// <summary>Each sound and the RMS of its loudest 100 ms, in dBFS.</summary>
    private static readonly Dictionary<string, (Func<Synth, double[]> Make, double Loudness)> s_sounds = new(StringComparer.Ordinal)
    {
        ["click"] = (Click, -23),
        ["coin"] = (Coin, -18),
        ["whoosh"] = (Whoosh, -21),
        ["sparkle"] = (Sparkle, -19),
        ["celebrate"] = (Celebrate, -12),
        ["fail1"] = (s => Fail(s, [392.0, 311.1], 0.32), -20),
        ["fail2"] = (s => Fail(s, [349.2, 329.6, 293.7, 246.9], 0.2), -20),
        ["shutter"] = (Shutter, -21),
        ["task1"] = (s => Voice(s, [(0.00, 260, 'a'), (0.32, 330, 'a')], 0.45), -18),
        ["task2"] = (s => Voice(s, [(0.00, 300, 'o'), (0.18, 300, 'o'), (0.22, 390, 'e'), (0.45, 420, 'e')], 0.55), -18),
        ["task3"] = (s => Voice(s, [(0.00, 280, 'e'), (0.16, 280, 'e'), (0.2, 350, 'a'), (0.34, 350, 'a'), (0.38, 440, 'i'), (0.62, 470, 'i')], 0.7), -18),
        ["hub_loop"] = (HubLoop, -20),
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
        var samples = make.Make(new Synth(sampleRate));
        if (!IsLooping(name)) Synth.Fade(samples, sampleRate, 0.004, 0.012);
        return Synth.ToPcm(samples, Math.Pow(10, make.Loudness / 20) / LoudestRms(samples, sampleRate));
    }

    /// <summary>The RMS of the loudest 100 ms (the whole sound when shorter), as a fraction of full scale.</summary>
    public static double LoudestRms(ReadOnlySpan<short> pcm, int sampleRate)
    {
        var x = new double[pcm.Length];
        for (int i = 0; i < x.Length; i++) x[i] = pcm[i] / 32768.0;
        return LoudestRms(x, sampleRate);
    }

    private static double LoudestRms(ReadOnlySpan<double> x, int sampleRate)
    {
        int w = Math.Max(1, Math.Min(x.Length, sampleRate / 10));
        double sum = 0, best = 0;
        for (int i = 0; i < x.Length; i++)
        {
            sum += x[i] * x[i];
            if (i >= w) sum -= x[i - w] * x[i - w];
            if (i >= w - 1) best = Math.Max(best, sum);
        }
        return Math.Sqrt(Math.Max(best, 0) / w) + 1e-12;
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
    /// Forty-eight seconds in four phrases: A, A with a rising close, B higher up over a soft tabla pulse, and A
    /// coming home. Under them a tanpura-like drone on Sa and Pa swells over the whole loop; the melody is a
    /// santoor-like pluck in a major pentatonic. Every drone partial completes whole cycles in the loop and the
    /// last phrase rests before the end, so the seam is silent of clicks.
    /// </summary>
    private static double[] HubLoop(Synth s)
    {
        const double beat = 0.5;
        // Sa Re Ga Pa Dha across two octaves (C major pentatonic); -1 rests.
        double[] scale = [261.63, 293.66, 329.63, 392.00, 440.00, 523.25, 587.33, 659.25, 784.00];
        int[][] phrases =
        [
            [5, 4, 3, 4, 5, -1, 7, 6, 5, 3, 4, -1, 2, 3, 4, 3, 2, 1, 0, -1, 3, 2, 0, -1],
            [5, 4, 3, 4, 5, -1, 7, 6, 5, 3, 4, -1, 5, 6, 7, 8, 7, 6, 5, -1, 4, 3, 2, -1],
            [7, 8, 7, 6, 7, -1, 5, 6, 7, 6, 5, -1, 4, 5, 6, 5, 4, 3, 4, -1, 5, 4, 3, -1],
            [5, 4, 3, 4, 5, -1, 7, 6, 5, 3, 4, -1, 2, 3, 4, 3, 2, 1, 0, -1, 1, 0, -1, -1],
        ];
        int beats = phrases[0].Length;
        double length = phrases.Length * beats * beat;
        var buf = s.Buffer(length, exact: true);
        int n = buf.Length;
        double period = n / (double)s.Rate;
        double Snap(double f) => Math.Round(f * period) / period;

        // The drone: oscillators turned sample by sample (a sine per partial per sample would dominate start-up).
        var partials = new List<(Synth.Osc Osc, double Amp)>();
        for (int h = 1; h <= 6; h++)
        {
            partials.Add((new Synth.Osc(Snap(130.81 * h), s.Rate), 1 / (h * 1.3)));
            partials.Add((new Synth.Osc(Snap(196.00 * h), s.Rate), 0.6 / (h * 1.5)));
        }
        var high = new Synth.Osc(Snap(261.63), s.Rate);
        var swell = new Synth.Osc(4 / period, s.Rate);
        var shimmer = new Synth.Osc(12 / period, s.Rate);
        for (int i = 0; i < n; i++)
        {
            double v = 0;
            foreach (var (osc, amp) in partials) v += osc.Next() * amp;
            v += 0.25 * (0.5 + 0.5 * shimmer.Next()) * high.Next();
            buf[i] = v * 0.18 * (0.8 + 0.2 * swell.Next());
            if ((i & 4095) == 4095) { foreach (var (osc, _) in partials) osc.Settle(); high.Settle(); swell.Settle(); shimmer.Settle(); }
        }

        for (int p = 0; p < phrases.Length; p++)
        {
            var phrase = phrases[p];
            for (int k = 0; k < beats; k++)
            {
                double at = (p * beats + k) * beat;
                if (p == 2 && k % 2 == 0) Tabla(s, buf, at, k % 8 == 0 ? 0.16 : 0.09, k % 4 == 2);
                if (phrase[k] < 0) continue;
                double room = length - 0.05 - at;
                s.Pluck(buf, at, scale[phrase[k]], Math.Min(1.1, room), 0.42, strictEnd: true);
                if (k % 4 == 0) s.Pluck(buf, at, scale[phrase[k]] / 2, Math.Min(1.4, room), 0.2, strictEnd: true);
            }
        }
        return buf;
    }

    /// <summary>A soft tabla stroke: the bayan's low thump falling in pitch, or the dayan's bright ring.</summary>
    private static void Tabla(Synth s, double[] buf, double at, double amp, bool bright)
    {
        int i0 = (int)(at * s.Rate), len = (int)(0.35 * s.Rate);
        double phase = 0;
        for (int i = 0; i < len && i0 + i < buf.Length; i++)
        {
            double t = i / (double)s.Rate;
            double f = bright ? 660 : 90 + 70 * Math.Exp(-t * 25);
            phase += 2 * Math.PI * f / s.Rate;
            double env = Math.Min(1, t / 0.002) * Math.Exp(-t * (bright ? 22 : 11));
            buf[i0 + i] += (Math.Sin(phase) + (bright ? 0.4 * Math.Sin(2.7 * phase) : 0)) * env * amp;
        }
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
            Span<double> decay = stackalloc double[5], level = stackalloc double[5];
            var osc = new Osc[5];
            for (int h = 1; h <= 5; h++)
            {
                osc[h - 1] = new Osc(freq * h, Rate);
                decay[h - 1] = Math.Exp(-(3 + h * 2.5) / Rate);
                level[h - 1] = 1.0 / h;
            }
            for (int i = 0; i < len && i0 + i < buf.Length; i++)
            {
                double t = i / (double)Rate;
                double v = 0;
                for (int h = 0; h < 5; h++) { v += osc[h].Next() * level[h]; level[h] *= decay[h]; }
                double release = strictEnd ? Math.Min(1, (len - i) / (0.03 * Rate)) : 1;
                buf[i0 + i] += v * Math.Min(1, t / 0.003) * amp * release;
            }
        }

        /// <summary>A sine turned by one rotation a sample: sin(2π f t) from t = 0, without a sine call per sample.</summary>
        public sealed class Osc(double freq, int rate)
        {
            private readonly double _c = Math.Cos(2 * Math.PI * freq / rate), _s = Math.Sin(2 * Math.PI * freq / rate);
            private double _x = 1, _y;

            public double Next()
            {
                double y = _y;
                (_x, _y) = (_x * _c - _y * _s, _x * _s + _y * _c);
                return y;
            }

            /// <summary>Pulls the radius back to 1 against rounding over a long run.</summary>
            public void Settle()
            {
                double r = Math.Sqrt(_x * _x + _y * _y);
                _x /= r;
                _y /= r;
            }
        }

        public static void Fade(double[] buf, int rate, double fadeIn, double fadeOut)
        {
            int a = Math.Min(buf.Length, (int)(fadeIn * rate)), b = Math.Min(buf.Length, (int)(fadeOut * rate));
            for (int i = 0; i < a; i++) buf[i] *= i / (double)a;
            for (int i = 0; i < b; i++) buf[buf.Length - 1 - i] *= i / (double)b;
        }

        /// <summary>Scales by <paramref name="gain"/>; what would pass the knee bends smoothly towards the ceiling.</summary>
        public static short[] ToPcm(double[] buf, double gain)
        {
            var pcm = new short[buf.Length];
            for (int i = 0; i < buf.Length; i++)
            {
                double v = buf[i] * gain, a = Math.Abs(v);
                if (a > Knee) v = Math.Sign(v) * (Knee + (Ceiling - Knee) * Math.Tanh((a - Knee) / (Ceiling - Knee)));
                pcm[i] = (short)Math.Clamp(Math.Round(v * 32767), -32767, 32767);
            }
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
