/*
 * Plays clips through an IAudioBackend and works out the volume each one gets. An AudioSource
 * keeps the handle of the clip it started and stays in Runtime.AudioSources while it is enabled.
 * Setting a level or the mute in AudioMix walks that list, so clips already playing change at
 * once, while AudioListener hands the master volume to the backend separately. The levels live in
 * Runtime.Current, so a runtime must exist before they are read or set.
 */
namespace Shringar.Engine;

/// <summary>Plays synthesised clips by name; the desktop backend mixes them, the headless one only records.</summary>
public interface IAudioBackend
{
    int Play(string clip, float volume, bool loop);
    void Stop(int handle);
    bool IsPlaying(int handle);
    void SetMasterVolume(float volume);
    /// <summary>Changes the volume of a clip that is playing (a slider moved under the music).</summary>
    void SetVolume(int handle, float volume);
}

public sealed class NullAudioBackend : IAudioBackend
{
    /// <summary>
    /// Incremented before use, so the first handle is 1 and 0 stays free for AudioSource to mean
    /// that it holds no clip.
    /// </summary>
    private int _next;
    public List<string> Played { get; } = [];
    private readonly HashSet<int> _looping = [];
    public float MasterVolume { get; private set; } = 1f;
    public int Play(string clip, float volume, bool loop)
    {
        Played.Add(clip);
        var h = ++_next;
        // Only loops are remembered, because nothing here measures time: a clip played once
        // reports IsPlaying as false straight away.
        if (loop) _looping.Add(h);
        return h;
    }
    public void Stop(int handle) => _looping.Remove(handle);
    public bool IsPlaying(int handle) => _looping.Contains(handle);
    public void SetMasterVolume(float volume) => MasterVolume = volume;
    public Dictionary<int, float> Volumes { get; } = [];
    public void SetVolume(int handle, float volume) => Volumes[handle] = volume;
}

public sealed class AudioSource : Behaviour
{
    public string? clip;
    public bool loop;
    public bool playOnAwake;
    public float volume = 1f;
    public bool mute;
    private int _handle;

    public bool isPlaying => _handle != 0 && Runtime.Current.Audio.IsPlaying(_handle);

    protected override void OnEnable()
    {
        if (!Runtime.Current.AudioSources.Contains(this)) Runtime.Current.AudioSources.Add(this);
        if (playOnAwake) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        Runtime.Current.AudioSources.Remove(this);
    }

    /// <summary>The volume the mix gives this source: looping sources are music, the others sound effects.</summary>
    private float Mixed(float v) => mute ? 0 : AudioMix.Level(loop) * v;

    public void Play()
    {
        if (string.IsNullOrEmpty(clip)) return;
        Stop();
        // The volume is mixed at this moment. Writing the volume or mute field later changes
        // nothing until the next Play or an AudioMix setter.
        _handle = Runtime.Current.Audio.Play(clip, Mixed(volume), loop);
    }

    public void PlayOneShot(string oneShot, float volumeScale = 1f)
    {
        // The handle is not kept, so a one-shot overlaps the current clip, and neither Stop nor
        // Remix reaches it. It takes the effects level even when this source loops.
        if (!string.IsNullOrEmpty(oneShot)) Runtime.Current.Audio.Play(oneShot, mute ? 0 : AudioMix.Level(false) * volume * volumeScale, false);
    }

    internal void Remix()
    {
        if (_handle != 0) Runtime.Current.Audio.SetVolume(_handle, Mixed(volume));
    }

    public void Stop()
    {
        if (_handle == 0) return;
        Runtime.Current.Audio.Stop(_handle);
        _handle = 0;
    }
}

/// <summary>The player's mix: music and sound-effect levels and a mute, over the master volume that popups may lower.</summary>
public static class AudioMix
{
    public static float music { get => Runtime.Current.MusicVolume; set { Runtime.Current.MusicVolume = Math.Clamp(value, 0f, 1f); Remix(); } }
    public static float effects { get => Runtime.Current.EffectsVolume; set { Runtime.Current.EffectsVolume = Math.Clamp(value, 0f, 1f); Remix(); } }
    public static bool muted { get => Runtime.Current.Muted; set { Runtime.Current.Muted = value; Remix(); } }

    internal static float Level(bool music)
    {
        var rt = Runtime.Current;
        // With MusicVolume 0.5, a looping source of volume 0.8 plays at 0.4; when muted, the level
        // is 0 whatever the kind.
        return rt.Muted ? 0 : music ? rt.MusicVolume : rt.EffectsVolume;
    }

    private static void Remix()
    {
        foreach (var s in Runtime.Current.AudioSources) s.Remix();
    }
}

public static class AudioListener
{
    /// <summary>Master volume, 0..1, applied to every clip.</summary>
    public static float volume
    {
        get => Runtime.Current.MasterVolume;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            Runtime.Current.MasterVolume = v;
            Runtime.Current.Audio.SetMasterVolume(v);
        }
    }
}
