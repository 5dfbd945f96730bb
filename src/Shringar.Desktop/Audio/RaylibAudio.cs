using System.Runtime.InteropServices;
using Raylib_cs;
using Shringar.Art;
using Shringar.Engine;

namespace Shringar.Desktop.Audio;

/// <summary>
/// The game's sounds on raylib's mixer. The device opens and the sounds are synthesised on a worker
/// (together about half a second, which the first frame does not wait for); a sound asked for before
/// the worker has made it is made on the spot. One-shots play on a few aliases each so overlapping
/// plays of one clip don't cut each other off; looping clips stream from an in-memory WAV. Without an
/// audio device everything here is a quiet no-op.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    private const int Voices = 4;
    private const int Rate = 44100;

    private sealed class Clip
    {
        public Sound Sound;
        public Sound[] Aliases = [];
        public int Next;
        public readonly int[] Owner = new int[Voices];
    }

    private sealed class Loop
    {
        public Music Music;
        public void* Wav;
        public int Owner;
    }

    private readonly Dictionary<string, Clip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Loop> _loops = new(StringComparer.Ordinal);
    private readonly HashSet<string> _unknown = new(StringComparer.Ordinal);
    private int _nextHandle;

    // Each sound's samples, made once by whichever asks first: the worker or a play.
    private readonly Dictionary<string, Lazy<short[]>> _pcm = new(StringComparer.Ordinal);
    private readonly Task<bool> _opening;
    private bool? _ready;

    private float? _masterVolume;

    /// <summary>Whether a sound device is open; asking waits for the device to open.</summary>
    public bool Ready
    {
        get
        {
            if (_ready is { } known) return known;
            _ready = _opening.GetAwaiter().GetResult();
            if (_ready.Value && _masterVolume is { } v) Raylib.SetMasterVolume(v);
            return _ready.Value;
        }
    }

    public RaylibAudio()
    {
        foreach (var name in SoundLibrary.Names)
            _pcm[name] = new Lazy<short[]>(() => SoundLibrary.Synthesize(name, Rate), LazyThreadSafetyMode.ExecutionAndPublication);
        _opening = Task.Run(Open);
    }

    private bool Open()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("Audio: no sound device could be opened; the game runs silent.");
            return false;
        }
        // The samples only: raylib's sounds are made on the game's thread, as it plays them or between frames.
        _ = Task.Run(() =>
        {
            foreach (var pcm in _pcm.Values)
            {
                try { _ = pcm.Value; }
                catch (Exception e) when (e is ArgumentException or InvalidOperationException) { }
            }
        });
        return true;
    }

    /// <summary>Turns the samples of one sound into raylib's, made now if the worker has not yet.</summary>
    private void Make(string name)
    {
        if (!_pcm.Remove(name, out var pcm)) return;
        try
        {
            if (SoundLibrary.IsLooping(name)) _loops[name] = MakeLoop(pcm.Value);
            else _clips[name] = MakeClip(pcm.Value);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Log.Warning($"Audio: could not make '{name}' ({e.Message}).");
        }
        if (_pcm.Count == 0) Log.Info($"Audio: {_clips.Count} clips and {_loops.Count} loops ready.");
    }

    private static Clip MakeClip(short[] pcm)
    {
        Sound sound;
        fixed (short* p = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = Rate, SampleSize = 16, Channels = 1, Data = p };
            // raylib copies the samples into its own buffer.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        var clip = new Clip { Sound = sound, Aliases = new Sound[Voices] };
        clip.Aliases[0] = sound;
        for (var i = 1; i < Voices; i++) clip.Aliases[i] = Raylib.LoadSoundAlias(sound);
        return clip;
    }

    private static Loop MakeLoop(short[] pcm)
    {
        // The stream decodes from this memory for as long as it plays, so it lives outside the GC heap.
        var bytes = WavFile(pcm);
        var mem = NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(mem, bytes.Length));
        var ext = ".wav"u8;
        sbyte* e = stackalloc sbyte[5];
        for (var i = 0; i < 4; i++) e[i] = (sbyte)ext[i];
        e[4] = 0;
        var music = Raylib.LoadMusicStreamFromMemory(e, (byte*)mem, bytes.Length);
        music.Looping = true;
        return new Loop { Music = music, Wav = mem };
    }

    internal static byte[] WavFile(short[] pcm)
    {
        var data = pcm.Length * 2;
        var bytes = new byte[44 + data];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        BitConverter.TryWriteBytes(s[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BitConverter.TryWriteBytes(s[16..], 16);
        BitConverter.TryWriteBytes(s[20..], (short)1);
        BitConverter.TryWriteBytes(s[22..], (short)1);
        BitConverter.TryWriteBytes(s[24..], Rate);
        BitConverter.TryWriteBytes(s[28..], Rate * 2);
        BitConverter.TryWriteBytes(s[32..], (short)2);
        BitConverter.TryWriteBytes(s[34..], (short)16);
        "data"u8.CopyTo(s[36..]);
        BitConverter.TryWriteBytes(s[40..], data);
        MemoryMarshal.AsBytes(pcm.AsSpan()).CopyTo(s[44..]);
        return bytes;
    }

    public int Play(string clip, float volume, bool loop)
    {
        var handle = ++_nextHandle;
        if (!Ready) return handle;
        Make(clip);
        volume = Math.Clamp(volume, 0f, 1f);
        if (_loops.TryGetValue(clip, out var l))
        {
            Raylib.StopMusicStream(l.Music);
            Raylib.SetMusicVolume(l.Music, volume);
            Raylib.PlayMusicStream(l.Music);
            l.Owner = handle;
            return handle;
        }
        if (_clips.TryGetValue(clip, out var c))
        {
            var i = c.Next;
            c.Next = (c.Next + 1) % Voices;
            Raylib.SetSoundVolume(c.Aliases[i], volume);
            Raylib.PlaySound(c.Aliases[i]);
            c.Owner[i] = handle;
            return handle;
        }
        if (_unknown.Add(clip)) Log.Warning($"Audio: no clip named '{clip}'.");
        return handle;
    }

    public void SetVolume(int handle, float volume)
    {
        if (handle == 0 || !Ready) return;
        volume = Math.Clamp(volume, 0f, 1f);
        foreach (var l in _loops.Values)
            if (l.Owner == handle) { Raylib.SetMusicVolume(l.Music, volume); return; }
        foreach (var c in _clips.Values)
            for (var i = 0; i < Voices; i++)
                if (c.Owner[i] == handle) { Raylib.SetSoundVolume(c.Aliases[i], volume); return; }
    }

    public void Stop(int handle)
    {
        if (handle == 0 || !Ready) return;
        foreach (var l in _loops.Values)
            if (l.Owner == handle) { Raylib.StopMusicStream(l.Music); l.Owner = 0; return; }
        foreach (var c in _clips.Values)
            for (var i = 0; i < Voices; i++)
                if (c.Owner[i] == handle) { Raylib.StopSound(c.Aliases[i]); c.Owner[i] = 0; return; }
    }

    public bool IsPlaying(int handle)
    {
        if (handle == 0 || !Ready) return false;
        foreach (var l in _loops.Values)
            if (l.Owner == handle) return Raylib.IsMusicStreamPlaying(l.Music);
        foreach (var c in _clips.Values)
            for (var i = 0; i < Voices; i++)
                if (c.Owner[i] == handle) return Raylib.IsSoundPlaying(c.Aliases[i]);
        return false;
    }

    public void SetMasterVolume(float volume)
    {
        // Before the device has opened the level is kept, and set as it opens: nothing waits for it.
        _masterVolume = Math.Clamp(volume, 0f, 1f);
        if (_ready is null && !_opening.IsCompleted) return;
        if (Ready) Raylib.SetMasterVolume(_masterVolume.Value);
    }

    /// <summary>Feeds the streaming loops; call once a frame.</summary>
    public void Update()
    {
        if (_ready is null && !_opening.IsCompleted) return;
        if (!Ready) return;
        // One sound a frame whose samples the worker has made, so their managed copies go soon.
        foreach (var (name, pcm) in _pcm)
        {
            if (!pcm.IsValueCreated) continue;
            Make(name);
            break;
        }
        foreach (var l in _loops.Values)
            if (l.Owner != 0) Raylib.UpdateMusicStream(l.Music);
    }

    public void Dispose()
    {
        if (!Ready) return;
        _pcm.Clear();
        foreach (var l in _loops.Values)
        {
            Raylib.UnloadMusicStream(l.Music);
            NativeMemory.Free(l.Wav);
        }
        foreach (var c in _clips.Values)
        {
            for (var i = 1; i < Voices; i++) Raylib.UnloadSoundAlias(c.Aliases[i]);
            Raylib.UnloadSound(c.Sound);
        }
        _loops.Clear();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
