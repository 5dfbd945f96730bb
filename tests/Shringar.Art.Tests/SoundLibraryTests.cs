namespace Shringar.Art.Tests;

public class SoundLibraryTests
{
    private const int MaxPeak = 23197; // −3 dBFS

    public static TheoryData<string> Names() => new(SoundLibrary.Names);

    // Each sound at 44.1 kHz is made once for the checks that only read it (the hub loop takes a second);
    // the check that synthesis repeats itself makes its own second copy.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<short[]>> s_made = new();

    private static short[] Made(string name) => s_made.GetOrAdd(name, n => new Lazy<short[]>(() => SoundLibrary.Synthesize(n))).Value;

    [Fact]
    public void Library_has_the_game_sounds()
    {
        string[] expected = ["click", "coin", "whoosh", "sparkle", "celebrate", "fail1", "fail2", "shutter", "task1", "task2", "task3", "hub_loop"];
        Assert.Equal(expected.Order(), SoundLibrary.Names.Order());
        Assert.Equal(["hub_loop"], SoundLibrary.Names.Where(SoundLibrary.IsLooping));
        Assert.Throws<ArgumentException>(() => SoundLibrary.Synthesize("nope"));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Sound_is_audible_never_clips_and_starts_and_ends_quietly(string name)
    {
        var pcm = Made(name);
        Assert.True(pcm.Length > 44100 / 50, $"{name} too short");
        int peak = pcm.Max(v => Math.Abs((int)v));
        Assert.InRange(peak, 3000, MaxPeak);
        Assert.InRange(Math.Abs((int)pcm[0]), 0, 400);
        Assert.InRange(Math.Abs((int)pcm[^1]), 0, 400);
        Assert.Equal(pcm, SoundLibrary.Synthesize(name));
    }

    [Fact]
    public void Hub_loop_is_long_and_joins_without_a_step()
    {
        foreach (int rate in new[] { 44100, 48000, 22050 })
        {
            var pcm = rate == 44100 ? Made("hub_loop") : SoundLibrary.Synthesize("hub_loop", rate);
            Assert.InRange(pcm.Length / (double)rate, 40, 64);
            // The jump across the seam should be no bigger than an ordinary step inside the loop.
            int seam = Math.Abs(pcm[0] - pcm[^1]);
            int typical = 0;
            for (int i = 1; i < pcm.Length; i++) typical = Math.Max(typical, Math.Abs(pcm[i] - pcm[i - 1]));
            Assert.True(seam <= typical, $"seam step {seam} > largest step {typical} at {rate} Hz");
            Assert.True(seam < 800, $"seam step {seam} at {rate} Hz");
        }
        // Its quarters are not one phrase tiled: each differs from the first by much of the music's level.
        var tune = Made("hub_loop");
        int q = tune.Length / 4;
        var level = SoundLibrary.LoudestRms(tune, 44100);
        for (int k = 1; k < 4; k++)
        {
            var diff = new short[q];
            for (int i = 0; i < q; i++) diff[i] = (short)Math.Clamp(tune[k * q + i] - tune[i], -32767, 32767);
            Assert.True(SoundLibrary.LoudestRms(diff, 44100) > level * 0.3, $"quarter {k} repeats the first");
        }
    }

    [Fact]
    public void The_mix_is_by_loudness_with_the_win_on_top_and_a_loss_well_below_it()
    {
        static double Db(string name) => 20 * Math.Log10(SoundLibrary.LoudestRms(Made(name), 44100));
        var win = Db("celebrate");
        foreach (var other in SoundLibrary.Names.Where(n => n != "celebrate"))
            Assert.True(Db(other) <= win - 3, $"{other} at {Db(other):F1} dBFS rivals the win fanfare at {win:F1}");
        foreach (var loss in new[] { "fail1", "fail2" })
            Assert.True(Db(loss) <= win - 6, $"{loss} at {Db(loss):F1} dBFS against the win at {win:F1}");
    }
}
